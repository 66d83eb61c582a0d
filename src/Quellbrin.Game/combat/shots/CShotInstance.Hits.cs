using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Combat;

/// <summary>Counting the hits a shot makes, the ring of attack ids that decoys keep, and the damage it deals.</summary>
public sealed partial class CShotInstance
{
    /// <summary>Power never falls below this however often a weakening shot hits.</summary>
    private const float MinPowRate = 0.1f;

    /// <summary>No more arrows stick in one character once this many are in it.</summary>
    private const int MaxStuckArrows = 8;

    /// <summary>The field a gravity shot becomes on its first hit: radius 3.2, hitting again every 8 frames.</summary>
    private const float GravityFieldRadius = 3.2f, GravityFieldRenew = 8f;

    /// <summary>Counts a hit on a character (none for a decoy) at a node index, -1 when it was not a damage node.</summary>
    public void SetAttackResult(CChara? tChara, Vector3 HitPos, int HitNodeIdx)
    {
        float renewDelay = m_AttackIdUpdateCounterMax;
        m_AttackIdUpdateCounter = renewDelay;
        if (m_HitSubRate != 1f)
        {
            m_AtkPowRate = MathF.Max(m_AtkPowRate * m_HitSubRate, MinPowRate);
            m_TecPowRate = MathF.Max(m_TecPowRate * m_HitSubRate, MinPowRate);
        }

        if (m_Ref > 0)
        {
            m_Ref--;
            if (m_Ref == 0 && HitNodeIdx != -1 && tChara != null && m_MoveType is eMOVTYPE.ARROW or eMOVTYPE.ARROW_LIMIT
                && CountStuckArrows(tChara.m_UniqueId) < MaxStuckArrows)
            {
                StickInChara(tChara, HitPos, HitNodeIdx);
            }
        }
        else if (m_MoveType == eMOVTYPE.GRAVITY && renewDelay == 0f)
        {
            BecomeGravityField();
        }

        CEffectHitTrigger.Trigger(GameObject);
    }

    private static int CountStuckArrows(uint uniqueId)
    {
        int count = 0;
        if (CShotManager.Instance is not { } manager)
        {
            return count;
        }

        foreach (CShotInstance s in manager.m_InstanceList)
        {
            if (s.m_MoveType is eMOVTYPE.ARROW or eMOVTYPE.ARROW_LIMIT && s.m_TargetCharaUniqueId == uniqueId)
            {
                count++;
            }
        }

        return count;
    }

    private void StickInChara(CChara tChara, Vector3 hitPos, int nodeIdx)
    {
        m_bMoveUpdate = false;
        m_TargetCharaUniqueId = tChara.m_UniqueId;
        m_TargetHitPosOffset = (hitPos - tChara.GetNodePosFromIdx(nodeIdx)) * 0.5f;
        m_HitNodeIdx = nodeIdx;
        m_HitBaseRot = Transform.EulerAngles;
        m_TargetHitBaseRot = tChara.GetNodeRotEftAngleFromIdx(nodeIdx);
        TrailOff();

        // A plain arrow in a character has no hits left and keeps its move type until the character goes, so its
        // trigger can never again meet the field to any effect: the physics need not test it every frame. A timed
        // arrow keeps it, since its blast reacts to the field.
        if (m_MoveType == eMOVTYPE.ARROW && GameObject.GetComponent<Collider>() is { } trigger)
        {
            trigger.Enabled = false;
        }
    }

    private void BecomeGravityField()
    {
        m_AttackTimeStart = NoWindow;
        m_AttackTimeEnd = NoWindow;
        m_NowPos = GetNowPos();
        m_bNowPos = true;
        m_NowPosObjectName = null;
        m_bHitCheck = true;
        m_bIgnoreHitZPos = true;
        m_AtkPowRate = 1f;
        m_TecPowRate = 1f;
        m_Radius = GravityFieldRadius;
        m_AttackIdUpdateCounter = GravityFieldRenew;
        m_AttackIdUpdateCounterMax = GravityFieldRenew;
    }

    /// <summary>Records an attack id that has hit this shot; false when it already had.</summary>
    public bool SetAttackId(uint attackId) => AttackIdTable.Add(m_AttackIdTbl, ref m_AttackIdTblOfs, attackId);

    public bool IsAttackId(uint attackId) => AttackIdTable.Contains(m_AttackIdTbl, attackId);
}
