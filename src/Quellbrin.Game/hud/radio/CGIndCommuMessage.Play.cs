/*
 * Drives the radio frame by frame: Update times the line on show and, once it is over, lets
 * PlayNext walk the candidates in list order and Play the first that passes. m_Step tells the two
 * states apart, INIT for seeking a line and MAIN for showing one; in NONE no line is sought.
 * Reactions hang on the check flags, which IsCond spends as it tests them and Update counts down,
 * so asking for a condition can change state.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Choosing and playing the radio's next line.</summary>
public sealed partial class CGIndCommuMessage
{
    /// <summary>The conditions of the reaction lines, from the level up to the life below 30 %.</summary>
    private const int FirstReactionCond = 6, LastReactionCond = 11;

    /// <summary>A boss at or below this share of life (percent) raises condition 12.</summary>
    private const float BossLowLife = 30f;

    private static readonly int[] SsEnemyTutorialPages =
        [(int)CStringParam.eSTRING.TUTORIAL_TITLE_SSENEMY_1, (int)CStringParam.eSTRING.TUTORIAL_TITLE_SSENEMY_2];

    protected override void Update()
    {
        bool ended = false;
        if (m_Step == eSTEP.MAIN)
        {
            // Unscaled time lets the line run down during a pause. A voiced line starts at 0, so
            // it ends when its voice stops.
            m_DispTime -= libdef.GetUnscaledTimeCount();
            if (m_DispTime <= 0f && !CSoundManager.IsPlayVoice())
            {
                EndLine();
                ended = true;
            }
        }

        // EndLine has set the step back to INIT, so a following line can start in this same frame
        // without the face and caption closing in between. They close only when a line has ended
        // and no other follows.
        if (m_Step == eSTEP.INIT && !PlayNext() && ended)
        {
            CGIndCaption.ClearCaption();
            CGIndPlayerHUD.CloseCommu();
        }

        foreach (CCheckFlag flag in m_CheckFlagArray)
        {
            flag.Update();
        }
    }

    /// <summary>Whether a condition of the radio table holds now.</summary>
    public bool IsCond(int cond, int param)
    {
        bool radioOff = CGameManager.GameData.GetFlag(CGameManager.eFLAG.COMMMSG_OFF1);
        // For 6 to 11, a successful Check starts the trigger's rest, so asking again at once gives
        // false. radioOff is tested before Check, so a muted radio doesn't spend the trigger; 8
        // ignores that setting. In 1, param is in hundredths of the distance: 2.5 passes with a
        // param of 250.
        return cond switch
        {
            0 => true,
            1 => CCharaManager.GetSSEnemyDist(out float d) && d * 100f <= param,
            2 => CChara.GetControlChara() is { } player && player.tstPRGFLG(CChara.PRG_FLAG.ATTACKEND) != 0,
            3 => CChara.GetObjectFromId(param) is { } hurt && hurt.tstACTFLG(CChara.ACT_FLAG.DAMAGE) != 0,
            4 => !radioOff && IsSquadRolled(),
            5 => !radioOff && CChara.GetObjectFromId(param) is { m_bFloorAbsorbDamage: true },
            6 => !radioOff && Check(eCHECKFLAG.LVUP),
            7 => !radioOff && Check(eCHECKFLAG.ENEMYDESTROY),
            8 => Check(eCHECKFLAG.DEAD),
            9 => !radioOff && Check(eCHECKFLAG.LIFERECOVER),
            10 => !radioOff && Check(eCHECKFLAG.LIFE50PAR),
            11 => !radioOff && Check(eCHECKFLAG.LIFE30PAR),
            12 => IsBossLow(),
            _ => false,
        };
    }

    /// <summary>
    /// Rows in this range are grouped by condition and may play again; rows outside it are marked
    /// as played.
    /// </summary>
    private static bool IsReaction(int cond) => cond is >= FirstReactionCond and <= LastReactionCond;

    private bool Check(eCHECKFLAG flag) => m_CheckFlagArray[(int)flag].Check();

    private void EndLine()
    {
        // m_Tutorial is cleared only when PlayTutorial succeeds; otherwise it stays, and the end
        // of the next line tries again.
        if (m_Tutorial == (int)CGameManager.eFLAG.TUTORIAL_SSENEMY && CSceneManager.PlayTutorial())
        {
            foreach (int page in SsEnemyTutorialPages)
            {
                CSceneManager.AddTutorial(page);
            }

            m_Tutorial = NoFlag;
        }

        m_Step = eSTEP.INIT;
    }

    /// <summary>Plays the first candidate whose tests pass; false when none does.</summary>
    private bool PlayNext()
    {
        CGameData data = CGameManager.GameData;
        foreach (CCommuMessage message in m_CommuMessageList)
        {
            if (message.m_bFlag)
            {
                continue;
            }

            // The first row decides for its whole group: its condition and flags are tested, and
            // its m_OnFlag is set, even when Play then picks another row to show.
            CCommuParamData first = message.m_Param[0];
            if (!IsCond(first.m_Cond, first.m_CondParam) || (first.m_Flag != NoFlag && !data.GetFlag(first.m_Flag))
                || (first.m_NotFlag != NoFlag && data.GetFlag(first.m_NotFlag)))
            {
                continue;
            }

            Play(message, first, data);
            return true;
        }

        return false;
    }

    private void Play(CCommuMessage message, CCommuParamData first, CGameData data)
    {
        // m_bFlag drops the message from the present list, and the index keeps its row out when
        // the list is built again.
        if (IsPlayedListVoice(first))
        {
            message.m_bFlag = true;
            m_PlayedCommuIndexList.Add(message.m_Index);
        }

        if (first.m_OnFlag != NoFlag)
        {
            // Tested before SetFlag below, so the tutorial is queued only while its flag is still
            // clear. The pages themselves wait for EndLine.
            if (first.m_OnFlag == (int)CGameManager.eFLAG.TUTORIAL_SSENEMY && !data.GetFlag(first.m_OnFlag))
            {
                m_Tutorial = first.m_OnFlag;
            }

            data.SetFlag(first.m_OnFlag, true);
        }

        CCommuParamData row = message.m_Param.Count >= 2 ? message.m_Param[GameObject.World.Random.Range(0, message.m_Param.Count)] : first;
        m_Step = eSTEP.MAIN;
        CGIndPlayerHUD.OpenCommu(row.m_CharaId);
        CGIndCaption.SetCaption(row.GetMessage());
        // NoFlag also stands for "no voice" here. With the interface off the voice is skipped too,
        // and DISPTIME times the line.
        if (CGIndHelper.IsUiOn() && row.m_VoiceId != NoFlag)
        {
            CSoundManager.PlayVoice(row.m_VoiceId, Vector3.Zero);
            m_DispTime = 0f;
        }
        else
        {
            m_DispTime = DISPTIME;
        }
    }

    private static bool IsSquadRolled()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_AIType == CChara.eAITYPE.SQUAD && !libdef.IsDelta(c.m_RollZ, 0f))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Exactly 30 percent counts as low. The state may last, but condition 12 lies outside the
    /// reactions, so its line is marked as played and doesn't repeat every turn.
    /// </summary>
    private static bool IsBossLow()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bBoss && c.GetLifePercent(100f) <= BossLowLife)
            {
                Log.Info("boss life 30 percent");
                return true;
            }
        }

        return false;
    }
}
