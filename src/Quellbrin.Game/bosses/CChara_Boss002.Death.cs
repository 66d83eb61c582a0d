using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The finisher's victim: the serpent brought down to a short chain over the arena, a last roar, and its head
/// exploding joint by joint until the rest goes up at once.
/// </summary>
public partial class CChara_Boss002
{
    [FigureClip] private const string CLIP_DESTROYDAMAGE = "destroydamage";

    /// <summary>Where it hangs for the finisher.</summary>
    private const float StageX = -5f, StageY = 7.665488f;

    private const float DestroyClipFrame = 157f, LastRoarFrame = 190f, FirstBlastFrame = 347f, BlastEvery = 10f, FinalFrame = 407f;
    private const int Blasts = 6, ShortChain = 6;

    private static readonly Vector3 LastRoarOffset = new(5.5f, -1f, 0f), ThrustDrop = new(0f, -0.9f, 0f), HeadStep = new(-3f, 0f, 0f);

    /// <summary>The camera's last shake and the offset it keeps from the head.</summary>
    private static readonly Vector3 FinalShake = new(0f, 0.525f, 0f), FinalShakeStep = new(0f, 45f, 0f), FinalShakeDecay = new(0f, 0.95f, 0f), FinalCamera = new(3f, 2f, -38f);
    private const float FinalShakeTime = 90f;

    protected override bool ActDestroyDamage()
    {
        if (m_ActStep == 0)
        {
            CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
            CShotManager.ClearCharaUniqueIdInstance(m_UniqueId);
            ClearShotsAt(SecondId);
            ClearShotsAt(ThirdId);
            SetRoll(0f);
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
            SetFloat();
            orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
            PlayAnimNotBaseMtxUpdate(CLIP_STAND);
            ResetSpdAll();
            var stage = new Vector3(StageX, StageY, Transform.Position.Z);
            Transform.Position = stage;
            m_OldPos = stage;
            m_ZanType = eZANTYPE.NORMAL;
            ResetZanPos(0f);
            FixJoint();
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 1 when IsActionTime(DestroyClipFrame):
                PlayAnim(CLIP_DESTROYDAMAGE);
                AddActStep();
                break;
            case 2 when IsActionTime(LastRoarFrame):
                EFT_Howling(NODE_JOINT0, LastRoarOffset, CSoundManager.eID.ENEMYVOICE4);
                CCameraHelper.ClearBlur();
                AddActStep();
                break;
            case >= 3 and < 3 + Blasts when IsActionTime(FirstBlastFrame + ((m_ActStep - 3) * BlastEvery)):
                ActDestoryDamage_Explosion();
                AddActStep();
                break;
            case 3 + Blasts when IsActionTime(FinalFrame) && tstFLG(FLAG.DESTROY) == 0:
                CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, FirstJointPos(), Quaternion.Identity);
                CGIndPlayerGauge.SetShake();
                CCameraHelper.SetShake(FinalShake, Vector3.Zero, FinalShakeStep, FinalShakeDecay, FinalShakeTime);
                CCameraHelper.SetPGCameraParamVec(FinalCamera);
                PlayDuckedSE(CSoundManager.eID.EXPLOSION2);
                DirectDropItem(Vector3.Zero);
                orFLG(FLAG.DESTROY);
                break;
        }

        if (IsAnimEnd())
        {
            PlayAnim(CLIP_STAND);
        }

        return true;
    }

    private static void ClearShotsAt(int id)
    {
        if (GetObjectFromId(id) is { } c)
        {
            CShotManager.ClearFromTargetCharaUniqueId(c.m_UniqueId);
        }
    }

    /// <summary>The chain cut down for the finisher: the head and the five joints behind it, and the tail.</summary>
    public void FixJoint()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        foreach (CCollision d in m_DamageCollision)
        {
            d.m_bEnable = false;
        }

        for (int i = 0; i < JointNum - 1; i++)
        {
            int node = body.GetNodeIndexFromName(JointNodes[i], 0);
            if (node < 0)
            {
                continue;
            }

            body.SetNodeVisibilityFromIdx(node, i < ShortChain);
            if (i < ShortChain && m_DamageCollision.Find(d => d.m_NodeIdx == node) is { } sphere)
            {
                sphere.m_bEnable = true;
            }
        }
    }

    /// <summary>The lowest joint still shown, or -1 when none is.</summary>
    public int ActDestroyDamage_GetEnableJoint()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return -1;
        }

        for (int i = 0; i < JointNum; i++)
        {
            if (body.IsNodeVisibilityFromName(JointNodes[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first joint still shown; the serpent's own place once none is (the tail may have broken off).</summary>
    private Vector3 FirstJointPos()
    {
        int j = ActDestroyDamage_GetEnableJoint();
        return j >= 0 ? GetNodePos(JointNodes[j]) : Transform.Position;
    }

    /// <summary>The head blows apart; the next joint becomes the head about where the old second joint was.</summary>
    public void ActDestoryDamage_Explosion()
    {
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        int j = ActDestroyDamage_GetEnableJoint();
        Vector3 at = FirstJointPos();
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, at, Quaternion.Identity);
        CEffectManager.Create(CEffectManager.eEFTID.EXCEED_THRUST, at + ThrustDrop, Quaternion.Euler(0f, 0f, 180f));
        if (j >= 0)
        {
            GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(JointNodes[j], false, false);
        }

        CSoundManager.SetSeInstanceVolume(ExplosionDuck);
        PlaySE(CSoundManager.eID.EXPLOSION1, false);
        PlaySE(CSoundManager.eID.SLASH2, false);
        Transform.Position += HeadStep;
        ResetZanPos(0f);
    }
}
