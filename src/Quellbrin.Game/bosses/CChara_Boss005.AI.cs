using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The summoner's AI. Masked, it calls its shades when it is left alone and vanishes; unseen, it stalks the player with
/// two charms and a scythe. Unmasked, it cycles the charm, the scythe and the lightning, breathes every few choices,
/// goes to the arena's middle for its geyser rain, and still calls the shades back when it is alone. It never takes an
/// attack slot.
/// </summary>
public partial class CChara_Boss005
{
    /// <summary>Within this of the target it strikes where it is; the flights end this close, ignoring height above so far.</summary>
    private const float StrikeRange = 2f, NearArrive = 2.5f, NearHeight = 3.5f, FarArrive = 5f, FarHeight = 3f, MiddleArrive = 2f, MiddleHeight = 3f;

    /// <summary>The call waits this long before the AI gives up on it.</summary>
    private const float CallTimeOut = 600f;

    /// <summary>The counts at which the cycle turns: the geyser rain, the long flight, the breath.</summary>
    private const int GeyserAfter = 2, CycleLength = 2, BreathAfter = 3;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE1(),
        eAITYPE.TYPE2 => UpdateAIAction_TYPE2(),
        _ => false,
    };

    /// <summary>Only the summoner is left of its side.</summary>
    private static bool IsAlone() => CCharaManager.GetAreaNum(1, null) == 1;

    private bool IsBusy() =>
        tstPRGFLG(PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON) != 0 || IsDamageAction();

    private bool UpdateAIAction_TYPE1()
    {
        if (GetControlChara() is not { } target)
        {
            return false;
        }

        Vector3 d = target.Transform.Position - Transform.Position;
        d.Y = 0f;
        if (!IsBusy() && m_AI.m_ActionType == 0)
        {
            m_AI.SetActionType(!m_bBoss005_InvisibleMode ? eACTIONTYPE.ATTACK_S
                : d.Magnitude < StrikeRange && GetAIAttackCharaNum() == 0 ? eACTIONTYPE.ATTACK_M : eACTIONTYPE.MOVE_S);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S:
            case eACTIONTYPE.MOVE_M:
            case eACTIONTYPE.MOVE_L:
                FlyThen(target.GetFootPos(), NearArrive, NearHeight, eACTIONTYPE.ATTACK_M);
                return true;
            case eACTIONTYPE.ATTACK_S:
                return CallAndVanish();
            case eACTIONTYPE.ATTACK_M:
                if (m_Boss005_AttackCount > 1)
                {
                    PAD_SCYTHE();
                    m_Boss005_AttackCount = 0;
                }
                else
                {
                    PAD_SMILE();
                    m_Boss005_AttackCount++;
                }

                return false;
            default:
                return true;
        }
    }

    /// <summary>Alone, it calls its shades first and vanishes once the call has played; with shades about, it vanishes at once.</summary>
    private bool CallAndVanish()
    {
        if (m_AI.m_ActionTypeStep == 0)
        {
            m_AI.m_ActionTypeStep = 1;
            if (IsAlone())
            {
                m_AI.m_TimeOut = CallTimeOut;
                PAD_ENEMYCALL();
                return true;
            }
        }

        if (tstACTFLG(ACT_FLAG.ATTACK) != 0)
        {
            return true;
        }

        PAD_INVISIBLE();
        return false;
    }

    private bool UpdateAIAction_TYPE2()
    {
        if (GetControlChara() is not { } target)
        {
            return false;
        }

        Vector3 v = target.Transform.Position - Transform.Position;
        if (!IsBusy() && m_AI.m_ActionType == 0)
        {
            m_AI.SetActionType(IsAlone() ? eACTIONTYPE.ATTACK_S
                : m_Boss005_GeyserCount > GeyserAfter ? eACTIONTYPE.MOVE_L
                : (v.Magnitude < StrikeRange && GetAIAttackCharaNum() == 0) || m_Boss005_AttackCount == 0 ? eACTIONTYPE.ATTACK_M
                : m_Boss005_AttackCount > CycleLength || m_Boss005_AIBreathAttack > BreathAfter ? eACTIONTYPE.MOVE_M
                : eACTIONTYPE.MOVE_S);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S:
                FlyThen(target.GetFootPos(), NearArrive, NearHeight, eACTIONTYPE.ATTACK_M);
                return true;
            case eACTIONTYPE.MOVE_M:
                FlyThen(target.GetFootPos(), FarArrive, FarHeight, eACTIONTYPE.ATTACK_M);
                return true;
            case eACTIONTYPE.MOVE_L:
                FlyThen(GetGroundPos(ArenaMiddleAbove()), MiddleArrive, MiddleHeight, eACTIONTYPE.ATTACK_L);
                return true;
            case eACTIONTYPE.ATTACK_S:
                PAD_ENEMYCALL();
                return false;
            case eACTIONTYPE.ATTACK_M:
                NextSpell();
                return false;
            case eACTIONTYPE.ATTACK_L:
                PAD_GEYSER();
                m_Boss005_AIBreathAttack++;
                m_Boss005_GeyserCount = 0;
                return false;
            default:
                return true;
        }
    }

    /// <summary>The breath when its turn has come; otherwise the lightning that closes each cycle, or the charm or the scythe.</summary>
    private void NextSpell()
    {
        if (m_Boss005_AIBreathAttack > BreathAfter)
        {
            PAD_BREATH();
            m_Boss005_AIBreathAttack = 0;
            m_Boss005_GeyserCount++;
            return;
        }

        if (m_Boss005_AttackCount > CycleLength)
        {
            PAD_THUNDER();
            m_Boss005_AttackCount = 0;
        }
        else
        {
            if (m_Boss005_AttackCount <= 0)
            {
                PAD_SMILE();
            }
            else
            {
                PAD_SCYTHE();
            }

            m_Boss005_AttackCount++;
        }

        m_Boss005_AIBreathAttack++;
        m_Boss005_GeyserCount++;
    }

    /// <summary>A point over the middle of the lock area, a unit under the summoner, at its own depth.</summary>
    private Vector3 ArenaMiddleAbove()
    {
        CSceneManager? scene = CSceneManager.TryGetInstance();
        float x = scene == null ? Transform.Position.X : scene.m_LockAreaMin.X + (scene.m_LockAreaMax.X - scene.m_LockAreaMin.X) * 0.5f;
        return new Vector3(x, Transform.Position.Y - 1f, Transform.Position.Z);
    }

    private void FlyThen(Vector3 to, float arrive, float height, eACTIONTYPE next)
    {
        if (!m_AI.FreeMovePos(this, to, arrive, height))
        {
            m_AI.SetActionType(next);
        }
    }
}
