/*
 * Runs the script commands that switch field objects and ice blocks, open and close HUD parts,
 * change mini-map icons, and book, clear and save missions. UpdateIndicatorCmd is the hub: its
 * first operand picks the action and the next two are parameters, so it steps 4 whichever case
 * runs. Commands that take strings read them first and act only while the fault flag is down. The
 * waits for a save and for the extra objective return -1 to hold the script until they are done.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The commands of the field's objects, the HUD's indicators, the mini-map and the extra objectives.</summary>
public sealed partial class CEventScripte
{
    /// <summary>The indicators of the indicator command.</summary>
    public enum eINDICATROTYPE
    {
        /// <summary>
        /// Scripts hold these numbers as operands, so a changed value would make existing scripts
        /// pick another action.
        /// </summary>
        ENEMYCONTACT = 0,
        COMBATEVAL = 1,
        PLAYERGAUGE_OPEN = 2,
        PLAYERGAUGE_CLOSE = 3,
        MISSIONTITLE = 4,
        EMERGENCY = 5,
        NAMEPLATE = 6,
        SETDEFAULTENEMYNAME = 7,
        NOISE_0 = 8,
        NOISE_1 = 9,
        MISSIONCLEAR = 10,
        ENABLEFLAG = 11,
        RESULTECHOOFF = 12,
        AUTOSAVE = 13,
        AUTOSAVEWAIT = 14,
        TROPHYPS4_ALLCLEAR = 15,
    }

    /// <summary>A wall object limits the camera this far inside it.</summary>
    private const float KabeCameraInset = 9f;

    private static int UpdateSetEnableFieldLockCollision(CEventScripte s, int p)
    {
        // Without a scene manager nothing is locked or freed, but the script still steps past the
        // four operands.
        CSceneManager.TryGetInstance()?.SetEnableFieldLockCollision(s.GetCmd(p + 1), s.GetCmd(p + 2), s.GetCmd(p + 3) == 1, s.GetCmd(p + 4) == 1);
        return p + 5;
    }

    private static int UpdateEnemyAnalyzeCmd(CEventScripte s, int p)
    {
        string code = s.GetString(p + 1);
        if (!s._fault)
        {
            // The enemy is marked as seen in the game data as well as shown on the HUD, both under
            // the same code.
            CGameManager.GameData.SetHaveSeenEnemyFlag(code, true);
            CGIndPlayerHUD.OpenMonster(code);
        }

        return p + 2;
    }

    private static int UpdateIndicatorCmd(CEventScripte s, int p)
    {
        // Both parameters are read for all indicators, including those that ignore them, because
        // the cells are present in the script either way.
        int param1 = s.GetCmd(p + 2);
        int param2 = s.GetCmd(p + 3);
        switch ((eINDICATROTYPE)s.GetCmd(p + 1))
        {
            case eINDICATROTYPE.ENEMYCONTACT:
                CGIndEnemyContact.Open(param1);
                break;
            case eINDICATROTYPE.COMBATEVAL:
                CGIndCombatEval.Open();
                break;
            case eINDICATROTYPE.PLAYERGAUGE_OPEN:
                CGIndPlayerGauge.Open();
                CGIndMinMap.Open();
                break;
            case eINDICATROTYPE.PLAYERGAUGE_CLOSE:
                // Closing takes the extra objective's display down too, though opening the gauge
                // does not bring it back; that needs the extra command.
                CGIndPlayerGauge.Close();
                CGIndMinMap.Close();
                CGIndExtra.Close();
                break;
            case eINDICATROTYPE.MISSIONTITLE:
                CGIndMissionTitle.Open();
                break;
            case eINDICATROTYPE.EMERGENCY:
                CGIndEmergency.Open();
                break;
            case eINDICATROTYPE.NAMEPLATE:
                CDemoNamePlate.Open(param1);
                break;
            case eINDICATROTYPE.SETDEFAULTENEMYNAME:
                CCharaHelper.SetDefaultEnemyName(param1);
                break;
            // During a skip the guard fails, no case matches and the script steps on without the
            // noise.
            case eINDICATROTYPE.NOISE_0 when !s.m_bSkip:
                CGIndNoise.Start(0);
                break;
            case eINDICATROTYPE.NOISE_1 when !s.m_bSkip:
                CGIndNoise.Start(1);
                break;
            case eINDICATROTYPE.MISSIONCLEAR:
                // A first parameter of 1 also shows the banner; with any other the mission is
                // cleared without it.
                MissionClear(param1 == 1);
                break;
            case eINDICATROTYPE.ENABLEFLAG:
                CGIndFlag.SetEanble(param1 == 1, param2);
                break;
            case eINDICATROTYPE.RESULTECHOOFF:
                // A mission booked here shows no result screen, so its clear bonus is handed over here, unannounced.
                CResult.SetResult();
                // The result is booked before the bonus is given, and the ranking is sent only if
                // the check after them allows it.
                CResult.GiveBonusItems(null);
                if (CResult.CheckOnlineScoreEntry())
                {
                    CResult.SetOnlineRanking();
                }

                break;
            case eINDICATROTYPE.AUTOSAVE:
                // The flags are set before the save is requested, so the game data already holds
                // them when the save is asked for.
                CGameManager.GameData.SetFlag(CGameManager.eFLAG.CLEARSAVE, true);
                CGameManager.GameData.SetFlag(CGameManager.eFLAG.CLEARCHARAMAKE, true);
                CSaveLoad.AutoSaveReq();
                break;
            case eINDICATROTYPE.AUTOSAVEWAIT:
                // A skip does not release this wait; it holds until all saving is done, whatever
                // the script's state.
                return CSaveLoad.IsDoneAll() ? p + 4 : -1;
        }

        return p + 4;
    }

    /// <summary>Nothing else clears a mission.</summary>
    private static void MissionClear(bool banner)
    {
        // Without a scene manager the clear itself is passed over, but the item pull still goes on
        // and the gauge and mini-map still close.
        CSceneManager.TryGetInstance()?.SetMissionClear();
        CChara.OnAdsorbItem();
        CGIndPlayerGauge.Close();
        CGIndMinMap.Close();
        if (banner)
        {
            CGIndMissionClear.Open();
        }
    }

    private static int UpdatePlayAnimObjectCmd(CEventScripte s, int p)
    {
        string name = s.GetString(p + 1);
        string anim = s.GetString(p + 2);
        // One check after both reads covers both strings, so a fault in either stops the
        // animation.
        if (!s._fault)
        {
            CAnimObjectHelper.PlayAnim(name, anim);
        }

        return p + 3;
    }

    private static int UpdateSetObjectActiveCmd(CEventScripte s, int p)
    {
        string name = s.GetString(p + 1);
        if (!s._fault)
        {
            // Only exactly 1 enables the object; any other value disables it.
            CField.SetObjectEnable(name, s.GetCmd(p + 2) == 1);
        }

        return p + 3;
    }

    private static int UpdateSetIceBlockActiveCmd(CEventScripte s, int p)
    {
        CField.SetIceBlockActive(s.GetCmd(p + 1), s.GetCmd(p + 2), s.GetCmd(p + 3) == 1, s.GetCmd(p + 4) == 1);
        return p + 5;
    }

    private static int UpdateSetObjectPosFromIceBlockCmd(CEventScripte s, int p)
    {
        string name = s.GetString(p + 1);
        if (!s._fault)
        {
            CField.SetObjectPosFromIceBlock(name, s.GetCmd(p + 2), s.GetCmd(p + 3), s.GetCmd(p + 4));
        }

        return p + 5;
    }

    private static int UpdateAddMinMapIconCmd(CEventScripte s, int p)
    {
        // The string at p + 2 is read ahead of the cell at p + 1, because the fault has to be
        // known before the call is made.
        string field = s.GetString(p + 2);
        if (!s._fault)
        {
            CGIndMinMap.AddIcon(s.GetCmd(p + 1), field, s.GetCmd(p + 3));
        }

        return p + 4;
    }

    private static int UpdateDelMinMapIconCmd(CEventScripte s, int p)
    {
        string field = s.GetString(p + 2);
        if (!s._fault)
        {
            CGIndMinMap.DelIcon(s.GetCmd(p + 1), field);
        }

        return p + 3;
    }

    private static int UpdateExtraOpenCmd(CEventScripte s, int p)
    {
        string text0 = s.GetString(p + 2);
        string text1 = s.GetString(p + 3);
        // Both texts have to be read without a fault before the objective opens; the script steps
        // 4 either way.
        if (!s._fault)
        {
            CGIndExtra.Open(s.GetCmd(p + 1), text0, text1);
        }

        return p + 4;
    }

    /// <summary>
    /// A skip passes even if the objective has not been achieved.
    /// </summary>
    private static int UpdateExtraWaitCmd(CEventScripte s, int p) => s.m_bSkip || CGIndExtra.IsAchevement() ? p + 1 : -1;

    /// <summary>Shows a wall object and keeps the camera 9 inside it on that side.</summary>
    private static int UpdateSetKabeObjectActiveCmd(CEventScripte s, int p)
    {
        string name = s.GetString(p + 1);
        // A fault returns -1 before any wall is shown, where the object commands above leave out
        // their call and still step on.
        if (s._fault)
        {
            return -1;
        }

        GameObject? wall = CField.SetObjectEnable(name, true);
        // If no object is found, the camera's limit stays as it was and the script goes on.
        if (wall != null)
        {
            bool right = s.GetCmd(p + 2) != 0;
            float x = wall.Transform.Position.X;
            // The inset points back into the room: a right wall at x 100 limits the camera to 91,
            // and a left wall at -100 limits it to -91.
            CCameraHelper.SetClipX(right, right ? x - KabeCameraInset : x + KabeCameraInset);
        }

        return p + 3;
    }
}
