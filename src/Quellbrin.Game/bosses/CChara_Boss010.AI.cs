using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The spitter's choices. It never moves or turns: it only picks an attack and presses its buttons. A player who stays
/// within 13 units for three choices is blown away by the howl. Otherwise it mostly sweeps, slams now and then, and
/// spits missiles after every four attacks; from its second phase it adds the mouth laser after every three attacks
/// and the geysers after every four, and in its third it spits its young again whenever none of them is about.
/// </summary>
public partial class CChara_Boss010
{
    /// <summary>The howl at a player who lingers close.</summary>
    public const eACTIONTYPE HOWL = (eACTIONTYPE)1001;

    /// <summary>Closer than this along x, a choice counts toward the howl; three such choices bring it.</summary>
    private const float NearDistance = 13f;
    private const int NearChoices = 3;

    /// <summary>The counts at which the volley, the geysers and the laser are due.</summary>
    private const int VolleyAfter = 4, GeysersAfter = 4, LaserAfter = 3;

    /// <summary>Of eleven draws, up to 4 slam (never twice in a row) and up to 10 sweep; of ten, up to 5 spit missiles over mines.</summary>
    private const int ChoiceOf = 11, SlamChoices = 4, SweepChoices = 10, VolleyChoiceOf = 10, MissileChoices = 5;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE1(),
        eAITYPE.TYPE2 or eAITYPE.TYPE3 => UpdateAIAction_TYPE2(),
        _ => false,
    };

    private bool UpdateAIAction_TYPE1() => Decide(late: false);

    private bool UpdateAIAction_TYPE2() => Decide(late: true);

    /// <summary>One choice, carried out at once; the early phase knows only the tentacles, the howl and the missiles.</summary>
    private bool Decide(bool late)
    {
        if (!BeginChoice(out bool answer))
        {
            return answer;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(late ? ChooseLate()
                : m_Boss010_NearCount >= NearChoices ? HOWL : m_Boss010_AttackCount >= VolleyAfter ? eACTIONTYPE.ATTACK_L : PickTentacle());
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                PressPad(PAD_ARMATK);
                CountAttack(late);
                return false;
            case HOWL:
                PressPad(PAD_HOWLING);
                m_Boss010_NearCount = 0;
                return false;
            case eACTIONTYPE.ATTACK_M:
                PressPad(PAD_SIDEATK);
                CountAttack(late);
                return false;
            case eACTIONTYPE.ATTACK_L:
                PressPad(!late || RANDAI(VolleyChoiceOf) <= MissileChoices ? PAD_SPITMECH : PAD_SPITMINE);
                m_Boss010_AttackCount = 0;
                if (late)
                {
                    m_Boss010_AttackCount2++;
                    m_Boss010_AttackCount3++;
                }

                return false;
            case eACTIONTYPE.ATTACK_SP_0 when late:
                PressPad(PAD_UPATK);
                m_Boss010_AttackCount2 = 0;
                m_Boss010_AttackCount++;
                m_Boss010_AttackCount3++;
                return false;
            case eACTIONTYPE.ATTACK_SP_1 when late:
                PressPad(PAD_SPITENEMY);
                return false;
            case eACTIONTYPE.ATTACK_SP_2 when late:
                PressPad(PAD_LASER);
                m_Boss010_AttackCount3 = 0;
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// The player, and whether the spitter is free to choose; false with the frame's answer when it is not. A choice to
    /// come with the player close counts toward the howl.
    /// </summary>
    private bool BeginChoice(out bool answer)
    {
        Vector3 toTarget = Vector3.Zero;
        if (GetAITargetChara(ref toTarget, true) == null)
        {
            answer = false;
            return false;
        }

        answer = true;
        if (tstPRGFLG(ChoiceBusy) != 0 || IsDamageAction())
        {
            return false;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE && MathF.Abs(toTarget.X) < NearDistance)
        {
            m_Boss010_NearCount++;
        }

        return true;
    }

    private eACTIONTYPE ChooseLate()
    {
        if (m_Boss010_NearCount >= NearChoices)
        {
            return HOWL;
        }

        if (m_AIType == eAITYPE.TYPE3 && !IsMySpitEnemy())
        {
            return eACTIONTYPE.ATTACK_SP_1;
        }

        return m_Boss010_AttackCount3 >= LaserAfter ? eACTIONTYPE.ATTACK_SP_2
            : m_Boss010_AttackCount2 >= GeysersAfter ? eACTIONTYPE.ATTACK_SP_0
            : m_Boss010_AttackCount >= VolleyAfter ? eACTIONTYPE.ATTACK_L
            : PickTentacle();
    }

    /// <summary>The slam now and then, never twice running; mostly the sweep; seldom the howl.</summary>
    private eACTIONTYPE PickTentacle()
    {
        if (RANDAI(ChoiceOf) <= SlamChoices && !m_bBoss010_AttackS)
        {
            m_bBoss010_AttackS = true;
            return eACTIONTYPE.ATTACK_S;
        }

        if (RANDAI(ChoiceOf) <= SweepChoices)
        {
            m_bBoss010_AttackS = false;
            return eACTIONTYPE.ATTACK_M;
        }

        return HOWL;
    }

    /// <summary>A tentacle attack counts toward the volley, and from the second phase toward the geysers and the laser too.</summary>
    private void CountAttack(bool late)
    {
        m_Boss010_AttackCount++;
        if (late)
        {
            m_Boss010_AttackCount2++;
            m_Boss010_AttackCount3++;
        }
    }
}
