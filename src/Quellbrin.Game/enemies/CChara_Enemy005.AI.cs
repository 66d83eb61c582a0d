using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The bulwark's AI: missiles until the player has stayed close through more than seven of them, or twenty hits have
/// landed in the open; then the shield, a counter shot for every eighth hit it absorbs, and the slam after twenty
/// absorbed hits or twenty seconds. It never walks home, and behind its shield it never turns.
/// </summary>
public partial class CChara_Enemy005
{
    private const float CloseRange = 4f;

    /// <summary>More missiles than this with the player close raise the shield; so do this many hits in the open.</summary>
    private const int MissilesBeforeShield = 7, HitsBeforeShield = 20;

    /// <summary>More absorbed hits than this since the last counter bring the next; this many, or this long, the slam.</summary>
    private const int HitsBeforeCounter = 7, HitsBeforeSlam = 20;
    private const float ShieldTimeMax = 1200f;

    private const int MaxAttackers = 2;

    /// <summary>The three launches by a draw of 0 to 2: straight, turned up, turned down.</summary>
    private static readonly ePAD[] LaunchLevers = [ePAD.NONE, ePAD.UP, ePAD.DOWN];

    protected override bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (target == null || IsOutsideHomeArea(target))
        {
            return false;
        }

        if (!IsFront(target) && !m_bDirBodyExtrustion && !m_bEnemy005_GuardMode)
        {
            PressPad(ePAD.BACK);
            return true;
        }

        Vector3 v = target.Transform.Position - Transform.Position;
        float d = new Vector2(v.X, v.Z).Magnitude;
        if (IsAIChoiceFree())
        {
            m_AI.SetActionType(m_bEnemy005_GuardMode ? eACTIONTYPE.ATTACK_SP_1
                : (d < CloseRange && m_Enemy005_MainShotNum > MissilesBeforeShield) || m_Enemy005_ClearDamageNum >= HitsBeforeShield ? eACTIONTYPE.ATTACK_SP_0
                : d < CloseRange ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.ATTACK_M);
            if (m_AI.m_ActionType is eACTIONTYPE.ATTACK_SP_0 or eACTIONTYPE.ATTACK_SP_1)
            {
                m_AI.m_TimeOut = -1f;
            }
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                return LaunchIfFree(target, ePAD.Y | ePAD.DOWN);
            case eACTIONTYPE.ATTACK_M:
            case eACTIONTYPE.ATTACK_L:
                return LaunchIfFree(target, ePAD.Y | LaunchLevers[World.Current.Random.Range(0, LaunchLevers.Length)]);
            case eACTIONTYPE.ATTACK_SP_0 when !m_bEnemy005_GuardMode:
                if ((m_Pad.old & ePAD.X) == 0)
                {
                    PressPad(ePAD.X);
                }

                return true;
            case eACTIONTYPE.ATTACK_SP_0:
            case eACTIONTYPE.ATTACK_SP_1:
                m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_1);
                return Shielded();
            default:
                return true;
        }
    }

    /// <summary>A missile, unless it is blind, the target is held down or too many others are attacking.</summary>
    private bool LaunchIfFree(CChara target, ePAD bits)
    {
        if (IsAddEffBlindness() || target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) != 0 || GetAIAttackCharaNum() > MaxAttackers)
        {
            return false;
        }

        PressPad(bits);
        m_Enemy005_MainShotNum++;
        SetAIAttackChara(this);
        return false;
    }

    /// <summary>Behind the shield: the slam once it has held long enough, else a counter when enough hits have been absorbed.</summary>
    private bool Shielded()
    {
        if (m_Enemy005_GuardNum >= HitsBeforeSlam || m_Enemy005_GuardCounter >= ShieldTimeMax)
        {
            PressPad(ePAD.X);
            return false;
        }

        if (m_Enemy005_ClearGuardNum > HitsBeforeCounter)
        {
            PressPad(ePAD.Y);
        }

        return true;
    }
}
