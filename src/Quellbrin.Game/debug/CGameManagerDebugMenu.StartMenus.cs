/*
 * Prepares and launches play from two sub-menus, one for a game or mission and one for the base.
 * In both, Menu is called with a cursor code: DRAW plus a line number prints that line, the bare
 * line number reads its lever, and OK passes the selected line to a private Ok method. The game
 * start menu keeps its choices in the scene manager, the game data and the character data, and
 * opens the pick menus of its owner to fill some of them. The base menu holds its mode and mission
 * limit itself and turns the mode into a counter-attack countdown at the start.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The start menus: set up a mission, a wave, a character, a field and a weapon set and start; or enter the base menu.</summary>
public sealed partial class CGameManagerDebugMenu
{
    public sealed class CGameStartMenu : CDebugMenu
    {
        /// <summary>
        /// The lines from GUNANDSWORD on must keep the order of WeaponSets, WeaponSetLabels and the
        /// equipment weapon types, because subtracting GUNANDSWORD gives the index into them: ARROW
        /// is 11 - 7 = 4, the fifth set. NUM is the line count passed to OpenBeside.
        /// </summary>
        public enum eMENUNO
        {
            START = 0, MISSION_START, DIFFCULT, CHARA, GENDER, FIELD, MISSION,
            GUNANDSWORD, DUALSWORD, LONGSWORD, DUALWIELD, ARROW, SHURIKEN, NUM,
        }

        /// <summary>Each weapon set's left and right equipment, and whether it acts in a mission or outside one.</summary>
        private static readonly (int Left, int Right, bool InGame)[] WeaponSets =
        [
            (10600, 10000, false), (10000, 10001, false), (0, 10400, true), (10600, 10600, true), (10800, 0, true), (0, 10900, true),
        ];

        private static readonly string[] WeaponSetLabels =
        [
            "装備を銃＆剣に設定", "装備を双剣に設定", "装備を大剣に設定", "装備を二挺拳銃に設定", "装備を弓に設定", "装備を手裏剣に設定",
        ];

        /// <summary>
        /// Holds only while this menu was opened with the root page as its parent, as RootOk does;
        /// any other parent makes the cast fail.
        /// </summary>
        private CGameManagerDebugMenu Owner => (CGameManagerDebugMenu)m_ParentMenu!;

        public void OpenMenu(CDebugMenu parent) => OpenBeside(this, parent, (int)eMENUNO.NUM, 360f);

        public override void Menu(int cursor)
        {
            // Fetched at each call and possibly null, so every use below checks for it.
            CSceneManager? scene = CSceneManager.GetInstance();
            if (cursor == (int)eMENU.TITLE)
            {
                PrintMenuRGBA("ゲーム開始メニュー", 1f, 1f, 1f, 1f);
            }
            else if (cursor is >= (int)eMENU.DRAW and < (int)eMENU.OK)
            {
                var line = (eMENUNO)(cursor - (int)eMENU.DRAW);
                (float r, float g, float b) = LineColour(line);
                PrintMenuRGBA(Label(line, scene), r, g, b, 1f);
            }
            else if (cursor == (int)eMENUNO.MISSION_START && scene != null)
            {
                // The wave is stored from 0 but shown from 1, so a stored 4 reads "WAVE5".
                LeverInt(ref scene.m_WaveNo, 0, 999, 20, 5, 1);
            }
            else if (cursor == (int)eMENUNO.DIFFCULT)
            {
                // The lever takes an int by reference, so the enum goes through a local and is
                // written back only on a change.
                int difficult = (int)GameData.m_Difficult;
                if (LeverInt(ref difficult, 0, 2, 1, 2, 3))
                {
                    GameData.m_Difficult = (CGameData.eDIFFICULT)difficult;
                }
            }
            else if (cursor == (int)eMENUNO.GENDER)
            {
                // The lever writes the sex directly into the character data; the matching body
                // parts and start character must then follow through SetBody.
                if (LeverInt(ref CharaData.m_Sex, 1, 2, 1, 2, 3))
                {
                    SetBody(CharaData.m_Sex, scene);
                }
            }
            else if (cursor == (int)eMENU.OK)
            {
                if (SubOk())
                {
                    Ok((eMENUNO)m_Cursor, scene);
                }
                else if (SubCancel())
                {
                    CloseSubMenu();
                }
            }
        }

        /// <summary>
        /// Gives every line some text even without a scene manager: the wave then reads 1, the
        /// character, field and mission id are blank, and the mission name is looked up for id 0.
        /// </summary>
        private static string Label(eMENUNO line, CSceneManager? scene) => line switch
        {
            eMENUNO.START => "開始",
            eMENUNO.MISSION_START => "ミッション開始[WAVE" + ((scene?.m_WaveNo ?? 0) + 1) + "]",
            eMENUNO.DIFFCULT => "難易度[" + GameData.m_Difficult + "]",
            eMENUNO.CHARA => "キャラ[" + scene?.m_ReqCharaName + "]",
            eMENUNO.GENDER => "性別[" + CharaData.GetSexCode() + "]",
            eMENUNO.FIELD => "フィールド[" + scene?.m_ReqStartFieldName + "]",
            eMENUNO.MISSION => "ミッション[M" + scene?.m_MissionId + ":" + MissionParam.GetName(scene?.m_MissionId ?? 0, true) + "]",
            _ => WeaponSetLabels[line - eMENUNO.GUNANDSWORD],
        };

        /// <summary>A weapon set's line is red while the saved character carries that set; every other line is white.</summary>
        public static (float R, float G, float B) LineColour(eMENUNO line) =>
            line >= eMENUNO.GUNANDSWORD && CharaData.m_EquipWeaponType == SetWeaponType(line) ? (0.8f, 0.1f, 0.1f) : (1f, 1f, 1f);

        /// <summary>The weapon sets' lines come in the order of the weapon types, from guns and sword on.</summary>
        private static CCharaData.eEQUIPWEAPONTYPE SetWeaponType(eMENUNO line) =>
            CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD + (line - eMENUNO.GUNANDSWORD);

        /// <summary>The head, body and accessories that go with each sex, and the character to start as.</summary>
        public static void SetBody(int sex, CSceneManager? scene)
        {
            CCharaData chara = CharaData;
            // Sex 1 takes the first set of parts and any other value the second; the lever offers
            // only 1 and 2.
            if (sex == 1)
            {
                (chara.m_AvatarHeadId, chara.m_AvatarBodyId, chara.m_AvatarAccesId1) = (100, 500, 800);
            }
            else
            {
                (chara.m_AvatarHeadId, chara.m_AvatarBodyId, chara.m_AvatarAccesId1, chara.m_AvatarAccesId2) = (300, 700, 908, 0);
            }

            if (scene != null)
            {
                // This replaces a character chosen earlier in the character menu, so a change of
                // sex has to come before that choice to keep it.
                scene.m_ReqCharaName = sex == 1 ? "human000" : "human001";
            }
        }

        private void Ok(eMENUNO line, CSceneManager? scene)
        {
            switch (line)
            {
                case eMENUNO.START:
                    // The menu is closed before the status changes, so it is not left open over
                    // the game.
                    CloseSubMenu();
                    if (scene != null)
                    {
                        scene.m_bNotRetire = false;
                        // The respawn limit is taken over only when the id is found in the mission
                        // table; a negative index means it is unknown, and the scene keeps its
                        // former limit.
                        if (MissionParam.GetIdxFromId(scene.m_MissionId) >= 0)
                        {
                            scene.m_RespawnMax = MissionParam.Get(scene.m_MissionId).m_RespawnMax;
                        }
                    }

                    // Requested even when there is no scene manager; only the mission preparation
                    // above is skipped then.
                    CGameManager.GetInstance()?.SetGameStatus(eGAMESTATUS.GAME);
                    break;
                case eMENUNO.MISSION_START:
                    // SetupMission takes a table index, so the stored id is converted first. The
                    // menu closes only if the setup succeeds; otherwise it stays open for another
                    // choice.
                    if (scene != null && CSceneManager.SetupMission(MissionParam.GetIdxFromId(scene.m_MissionId), false, true))
                    {
                        CloseSubMenu();
                    }

                    break;
                // The pick menus belong to the root page, but this menu is passed as their parent.
                case eMENUNO.CHARA: Owner.m_CharaMenu.OpenMenu(this); break;
                case eMENUNO.FIELD: Owner.m_FieldMenu.OpenMenu(this); break;
                case eMENUNO.MISSION: Owner.m_MissionMenu.OpenMenu(this); break;
                case >= eMENUNO.GUNANDSWORD and < eMENUNO.NUM: SetWeapons(WeaponSets[line - eMENUNO.GUNANDSWORD]); break;
            }
        }

        /// <summary>Fills the current weapons from the set's rows; a set acts only in a mission or only outside one.</summary>
        private static void SetWeapons((int Left, int Right, bool InGame) set)
        {
            // True only when a game manager exists and its status is GAME; with no manager the
            // game counts as outside a mission.
            bool inGame = CGameManager.GetInstance() is { m_GameStatus: eGAMESTATUS.GAME };
            CCharaData chara = CharaData;
            // Does nothing when the set's mission condition does not match or a weapon array is
            // missing. The long sword line, for example, acts only in the GAME status, the dual
            // sword line only outside it.
            if (inGame != set.InGame || chara.m_WeaponL is not { } left || chara.m_WeaponR is not { } right)
            {
                return;
            }

            // Both hands are filled in the slot in use, leaving the other slots as they are. An id
            // of 0 is looked up and applied like any other, so the hand does not simply keep its
            // old weapon.
            EquipParam.Get(set.Left).SetupEquipData(left[chara.m_CurrentWeaponSlot]);
            EquipParam.Get(set.Right).SetupEquipData(right[chara.m_CurrentWeaponSlot]);
            // Must come after both hands are filled, since the type depends on the pair;
            // LineColour compares that type to decide which line is red.
            chara.UpdateEquipWeaponType();
        }
    }

    public sealed class CBaseStartMenu : CDebugMenu
    {
        /// <summary>
        /// START to COUNTERATTACKCOUNT are the lines, and NUM is their count. START and JOURNAL
        /// answer to OK, the other three to the lever.
        /// </summary>
        public enum eMENUNO { START = 0, MODE, CLEARMISSION, JOURNAL, COUNTERATTACKCOUNT, NUM }

        /// <summary>
        /// Indexed directly by m_BaseMode, so the lever's limits of 0 and 2 must change along with
        /// this list.
        /// </summary>
        private static readonly string[] ModeNames = ["通常", "反攻作戦", "反攻作戦継続中"];

        public int m_BaseMode;
        public int m_ClearMission;

        public void OpenMenu(CDebugMenu parent) => OpenBeside(this, parent, (int)eMENUNO.NUM, 360f);

        public override void Menu(int cursor)
        {
            // Each line can appear twice here: with DRAW added it is printed, as a bare number it
            // reads the lever. The two ranges must not overlap.
            switch (cursor)
            {
                case (int)eMENU.TITLE: PrintMenuRGBA("拠点開始メニュー", 1f, 1f, 1f, 1f); break;
                case (int)eMENU.DRAW + (int)eMENUNO.START: PrintMenuRGBA("開始", 1f, 1f, 1f, 1f); break;
                case (int)eMENU.DRAW + (int)eMENUNO.MODE: PrintMenuRGBA("モード[" + ModeNames[m_BaseMode] + "]", 1f, 1f, 1f, 1f); break;
                case (int)eMENU.DRAW + (int)eMENUNO.CLEARMISSION: PrintMenuRGBA("クリアミッション[" + m_ClearMission + "]", 1f, 1f, 1f, 1f); break;
                case (int)eMENU.DRAW + (int)eMENUNO.JOURNAL: PrintMenuRGBA("ジャーナルフルオープン", 1f, 1f, 1f, 1f); break;
                case (int)eMENU.DRAW + (int)eMENUNO.COUNTERATTACKCOUNT: PrintMenuRGBA("反攻作戦カウンター[" + GameData.m_CounterAttackCount + "]", 1f, 1f, 1f, 1f); break;
                case (int)eMENUNO.MODE: LeverInt(ref m_BaseMode, 0, 2, 1, 2, 3); break;
                case (int)eMENUNO.CLEARMISSION:
                    if (LeverInt(ref m_ClearMission, 0, 300, 1, 10, 100))
                    {
                        // Runs at each change of the limit, so the scores up to it are drawn anew
                        // every time. Lowering the limit leaves the scores above it in place.
                        FillScores(m_ClearMission);
                    }

                    break;
                case (int)eMENUNO.COUNTERATTACKCOUNT: LeverInt(ref GameData.m_CounterAttackCount, 0, 1000, 1, 10, 20); break;
                case (int)eMENU.OK:
                    if (SubOk())
                    {
                        Ok((eMENUNO)m_Cursor);
                    }
                    else if (SubCancel())
                    {
                        CloseSubMenu();
                    }

                    break;
            }
        }

        private void Ok(eMENUNO line)
        {
            if (line == eMENUNO.START)
            {
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, Color.Black, 1f, false);
                // The mode takes effect only through the countdown: mode 0 gives the full time and
                // also sets the minus time, mode 1 gives a short remainder, and mode 2 a negative
                // value.
                switch (m_BaseMode)
                {
                    case 0:
                        GameData.m_CounterAttackMinusTime = 864000;
                        GameData.m_CounterAttackRemainingTime = CounterAttackTime;
                        break;
                    case 1:
                        GameData.m_CounterAttackRemainingTime = 3540f;
                        break;
                    default:
                        GameData.m_CounterAttackRemainingTime = -1f;
                        break;
                }

                // Comes after the countdown is set, so the base menu is entered with the chosen
                // mode's time.
                CGameManager.GetInstance()?.SetGameStatus(eGAMESTATUS.BASEMENU);
            }
            else if (line == eMENUNO.JOURNAL)
            {
                OpenJournal();
            }
        }

        /// <summary>Every journal entry, and every character that appears in a mission, as seen.</summary>
        public static void OpenJournal()
        {
            for (int i = 0; i < JournalParam.GetNum(); i++)
            {
                // Journal flags lie one after another from JOURNAL_0, so entry 3 uses JOURNAL_0 +
                // 3; the flag range must hold GetNum entries.
                GameData.SetFlag((int)eFLAG.JOURNAL_0 + i, true);
            }

            for (int i = 0; i < CharaParam.m_Param.Length; i++)
            {
                // A first mission of 0 or less marks a character with no appearance, which stays
                // unseen. The flag goes by table index, not by character code.
                if (CharaParam.m_Param[i].m_FirstAppMission > 0)
                {
                    GameData.SetHaveSeenEnemyFlagFromIdx(i, true);
                }
            }
        }

        /// <summary>Random ranks and scores on every difficulty for each mission up to that id; nothing is marked cleared.</summary>
        public static void FillScores(int clearMission)
        {
            var random = World.Current.Random;
            foreach (CMissionParamData row in MissionParam.m_Param)
            {
                // The limit is inclusive and compares ids, not positions: with 10, mission 10 is
                // filled and 11 is skipped. The whole table is walked, so its rows need not be
                // sorted.
                if (row.m_Id > clearMission)
                {
                    continue;
                }

                // Each of the three difficulties gets its own random draw, so one mission can show
                // different results on each.
                for (int d = 0; d < 3; d++)
                {
                    MissionScoreBoard.SetMissionParam((CGameData.eDIFFICULT)d, row.m_Id, random.Range(1500, 999999), random.Range(0, 6));
                }
            }
        }
    }
}
