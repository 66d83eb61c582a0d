using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The serpent's AI: each decision flies one route of locators, a plain flight or a charge by turns, steering toward
/// each locator at its turn rate. Some locators open a fast section; locator 15 hands the fight over.
/// </summary>
public partial class CChara_Boss002
{
    /// <summary>The routes of each AI type, from the first to one before the last.</summary>
    private const int Type1First = 0, Type1End = 6, Type2First = 6, Type2End = 8, Type3First = 8, Type3End = 10, Type4First = 11, Type4End = 14, EntryRoute = 10;

    /// <summary>The locator that hands the fight to the second serpent, and those that start a fast section.</summary>
    private const int HandOverLocator = 15;
    private static readonly int[] FastLocators = [11, 16, 17];

    /// <summary>A fast section: its speed and its turn rate.</summary>
    private const float FastSpeed = 1f, FastTurnRate = 360f;

    /// <summary>A locator is reached within this many frames of flight.</summary>
    private const float ReachFrames = 1.5f;

    private const PRG_FLAG ChoiceBusyFlags = PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE(Type1First, Type1End),
        eAITYPE.TYPE2 => UpdateAIAction_TYPE(Type2First, Type2End),
        eAITYPE.TYPE3 => UpdateAIAction_TYPE(Type3First, Type3End),
        eAITYPE.TYPE4 => UpdateAIAction_TYPE(Type4First, Type4End),
        eAITYPE.NPCTYPE1 => UpdateAIAction_TYPE(EntryRoute, EntryRoute + 1),
        eAITYPE.TYPE5 => UpdateAIAction_TYPE5(),
        _ => false,
    };

    /// <summary>Its part of the fight is over: it goes, as a character, so that the fight's counts no longer hold it.</summary>
    public bool UpdateAIAction_TYPE5()
    {
        SetActive(false);
        return false;
    }

    public bool UpdateAIAction_TYPE(int minPath, int maxPath)
    {
        if (GetControlChara() == null)
        {
            return false;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE && tstPRGFLG(ChoiceBusyFlags) == 0 && !IsDamageAction())
        {
            Decide(minPath, maxPath);
        }

        if (m_AI.m_ActionType is not (eACTIONTYPE.MOVE_S or eACTIONTYPE.MOVE_M or eACTIONTYPE.MOVE_L
            or eACTIONTYPE.ATTACK_S or eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L))
        {
            return true;
        }

        Vector3 target = Locator(GetPathLocatorId(m_PathTypeIdx, m_PathIdx));
        Vector3 u = Flat(target - Transform.Position), w = Flat(target - m_OldPos);
        if (u.Magnitude < m_XSpd * ReachFrames || Vector3.Dot(u, w) < 0f)
        {
            if (!Reach(GetPathLocatorId(m_PathTypeIdx, m_PathIdx), minPath, maxPath))
            {
                return false;
            }

            u = Locator(GetPathLocatorId(m_PathTypeIdx, m_PathIdx)) - Transform.Position;
        }

        Steer(MathF.Atan2(u.Y, u.X) * RadToDeg);
        PressFlight(m_AI.m_ActionType is eACTIONTYPE.ATTACK_S or eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L);
        return true;
    }

    /// <summary>A charge after a plain flight, a plain flight after a charge; only plain flights in the second type.</summary>
    private void Decide(int minPath, int maxPath)
    {
        if (m_AIType != eAITYPE.TYPE2 && m_Boss002_AttackCount >= 1f)
        {
            m_Boss002_AttackCount = 0f;
            m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
        }
        else
        {
            m_Boss002_AttackCount++;
            m_AI.SetActionType(eACTIONTYPE.MOVE_S);
        }

        if (m_AIType == eAITYPE.TYPE1)
        {
            m_Boss002_MoveAngle = 0f;
        }

        // A serpent whose type was set without a route of its own starts on the first route of its type.
        if (m_PathTypeIdx < minPath || m_PathTypeIdx >= maxPath)
        {
            m_PathTypeIdx = minPath;
        }

        m_PathIdx = 0;
        m_bBoss002_ChangeXSpd = false;
        m_AI.m_TimeOut = -1f;
    }

    /// <summary>The locator is reached: its effect, and the next entry of the route; false when the route has ended.</summary>
    private bool Reach(int locator, int minPath, int maxPath)
    {
        m_Boss002_NowLocator = locator;
        if (locator == HandOverLocator)
        {
            CSceneManager.AddCharaActReq(SecondId, eACT.STARTUP1);
            m_AIType = eAITYPE.TYPE5;
            return false;
        }

        if (Array.IndexOf(FastLocators, locator) >= 0)
        {
            if (!m_bBoss002_ChangeXSpd)
            {
                m_Boss002_XSpd_Bak = m_XSpd;
                m_Boss002_XAcc_Bak = m_XAcc;
                m_Boss002_AddDeltaRot_Bak = m_Boss002_AddDeltaRot;
                m_XSpd = FastSpeed;
                m_XAcc = 0f;
                m_Boss002_AddDeltaRot = FastTurnRate;
                m_bBoss002_ChangeXSpd = true;
            }
        }
        else if (m_bBoss002_ChangeXSpd)
        {
            m_XSpd = m_Boss002_XSpd_Bak;
            m_XAcc = m_Boss002_XAcc_Bak;
            m_Boss002_AddDeltaRot = m_Boss002_AddDeltaRot_Bak;
            m_bBoss002_ChangeXSpd = false;
        }

        m_PathIdx++;
        if (m_PathIdx < GetPathMax(m_PathTypeIdx))
        {
            return true;
        }

        EndRoute(minPath, maxPath);
        return false;
    }

    private void EndRoute(int minPath, int maxPath)
    {
        switch (m_AIType)
        {
            case eAITYPE.TYPE2:
                m_PathTypeIdx = Type3First;
                m_PathIdx = 0;
                m_AIType = eAITYPE.TYPE3;
                break;
            case eAITYPE.TYPE4:
                m_AIType = eAITYPE.TYPE5;
                break;
            case eAITYPE.NPCTYPE1:
                m_PathTypeIdx = 1;
                m_PathIdx = 0;
                m_AIType = eAITYPE.TYPE1;
                break;
            default:
                m_PathTypeIdx = m_PathTypeIdx + 1 >= maxPath ? minPath : m_PathTypeIdx + 1;
                break;
        }

        m_AI.SetActionType(eACTIONTYPE.NONE);
    }

    /// <summary>Turns the flight direction toward an angle by at most the turn rate.</summary>
    private void Steer(float wanted)
    {
        float limit = m_Boss002_AddDeltaRot * libdef.GetDeltaTimeCount();
        float gap = libdef.GapAngle(wanted * DegToRad, m_Boss002_MoveAngle * DegToRad) * RadToDeg;
        m_Boss002_MoveAngle += Math.Clamp(gap, -limit, limit);
        while (m_Boss002_MoveAngle > 360f)
        {
            m_Boss002_MoveAngle -= 360f;
        }

        while (m_Boss002_MoveAngle < -360f)
        {
            m_Boss002_MoveAngle += 360f;
        }
    }

    /// <summary>Points the pad along the flight direction and presses forward, and X for a charge.</summary>
    private void PressFlight(bool charge = false)
    {
        float a = m_Boss002_MoveAngle * DegToRad;
        m_Pad.analogx = MathF.Cos(a);
        m_Pad.analogy = -MathF.Sin(a);
        PressPad(charge ? ePAD.X | ePAD.FORWARD : ePAD.FORWARD);
    }

    private static Vector3 Locator(int id) => CSceneManager.GetField()?.GetLocator(id) ?? Vector3.Zero;

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);
}
