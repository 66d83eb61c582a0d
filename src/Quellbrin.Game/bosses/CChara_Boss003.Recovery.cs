using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The retreat into the back of the arena, the healing that regrows the arms, and the return.</summary>
public partial class CChara_Boss003
{
    [FigureClip] private const string CLIP_ZBACK_START = "zback_start";
    [FigureClip] private const string CLIP_ZBACK = "zback";
    [FigureClip] private const string CLIP_ZBACK_END = "zback_end";
    [FigureClip] private const string CLIP_LIFERECOVER = "liferecover";
    [FigureClip] private const string CLIP_ZFORWARD_START = "zforward_start";
    [FigureClip] private const string CLIP_ZFORWARD = "zforward";
    [FigureClip] private const string CLIP_ZFORWARD_END = "zforward_end";

    /// <summary>The arena's recovery point in x and y, the depth it retreats to and the one it returns to.</summary>
    private static readonly Vector2 RecoverPoint = new(-4.9829f, 8.6f);
    private const float RetreatDepth = 9f, ReturnDepth = 0.75f, RetreatFar = 9f, RetreatSpeed = 0.1f, RetreatFrames = 90f, ReturnSpeed = -0.1f;

    /// <summary>The heal comes 65 frames into the recovery clip.</summary>
    private const float HealAfter = 65f, HealShare = 0.5f;

    /// <summary>After a recovery the lightning comes at once.</summary>
    private const int ThunderReady = 5;

    /// <summary>The scratch slots: the retreat's direction and the start of the recovery clip.</summary>
    private const int RetreatXSlot = 0, RetreatYSlot = 1, RecoverStartSlot = 2;

    private const NOT_FLAG Untouchable = NOT_FLAG.BODY | NOT_FLAG.DAMAGE;

    protected override bool ActAttack6()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginRetreat();
                break;
            case 1:
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_ZBACK);
                }

                m_Pad.analogx = m_ScripteFTmp[RetreatXSlot];
                m_Pad.analogy = m_ScripteFTmp[RetreatYSlot];
                if (Transform.Position.Z + m_ZSpd >= RetreatDepth)
                {
                    SetXSpd(0f, 0f);
                    SetZSpd(0f, 0f);
                    Transform.Position = new Vector3(RecoverPoint.X, RecoverPoint.Y, RetreatDepth);
                    PlayAnim(CLIP_ZBACK_END);
                    AddActStep();
                }

                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_LIFERECOVER);
                m_ScripteFTmp[RecoverStartSlot] = m_ActionTime;
                CEffectManager.Create(CEffectManager.eEFTID.BOSS3_RECOVER, GetNodePos(NODE_BODY), Transform.Rotation);
                AddActStep();
                break;
            case 3 when IsActionTime(m_ScripteFTmp[RecoverStartSlot] + HealAfter):
                Heal();
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                PlayAnim(CLIP_ZFORWARD_START);
                SetZSpd(ReturnSpeed, 0f);
                AddActStep();
                break;
            case 5:
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_ZFORWARD);
                }

                if (Transform.Position.Z <= 0f)
                {
                    SetZSpd(0f, 0f);
                    Transform.Position = new Vector3(RecoverPoint.X, RecoverPoint.Y, ReturnDepth);
                    PlayAnim(CLIP_ZFORWARD_END);
                    clrNOTFLG(Untouchable);
                    AddActStep();
                }

                break;
            case 6 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                m_bNotZFix = false;
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Off toward the recovery point and into the depth, timed so that both are reached together.</summary>
    private void BeginRetreat()
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD | ACT_FLAG.ATTACK);
        setATKFLG(0);
        orNOTFLG(Untouchable);

        // Off the play plane for the retreat into the depth; it comes back onto it at the end.
        m_bNotZFix = true;
        Vector3 p = Transform.Position;
        var to = new Vector2(RecoverPoint.X - p.X, RecoverPoint.Y - p.Y);
        float m = to.Magnitude;
        Vector2 u = to.Normalized;
        m_ScripteFTmp[RetreatXSlot] = u.X;
        m_ScripteFTmp[RetreatYSlot] = -u.Y;
        SetXSpd(m > RetreatFar ? RetreatSpeed : m / RetreatFrames, 0f);
        SetYSpd(0f, 0f);
        SetZSpd((RetreatDepth - p.Z) / (m > RetreatFar ? m / RetreatSpeed : RetreatFrames), 0f);
        PlayAnim(CLIP_ZBACK_START);
        AddActStep();
    }

    /// <summary>Half of what it has lost comes back, the arms grow again and the next mark is halved.</summary>
    private void Heal()
    {
        if (CSceneManager.TryGetInstance()?.m_MissionId == CellMission)
        {
            CGameManager.GameData.SetFlag(RecoveredFlag, true);
        }

        AddLife((int)((GetTotalHp() - m_Life) * HealShare), false, true, GetFootPos(), CGIndScreenManager.eATKINFOSTRING.NONE);
        m_RecoverLifePoint = (int)(m_RecoverLifePoint * HealShare);
        int armLife = (int)(GetTotalHp() * ArmLifeShare);
        foreach (CCollision c in m_DamageCollision)
        {
            if (c.m_LifeMax > 0)
            {
                c.m_Life = armLife;
                c.m_LifeMax = armLife;
            }

            if (!c.m_bEnable)
            {
                c.m_bEnable = true;
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibility(c.m_NodeIdx, true, false);
            }
        }

        m_ThunderCount = ThunderReady;
        m_Boss003_SmlCount = 0;
        if (m_RecoverNum == 0)
        {
            m_ThunderMoveCount = 0;
        }

        PlaySE(CSoundManager.eID.PARAMUP, false);
        m_RecoverNum++;
        Boss003_UpdateScale();
    }
}
