/*
 * Shoots the mission select's detail pane in two separate sessions, one with the scores and flags
 * as booted and one with them filled in. Both reach the map through OpenMissionSelect, which
 * closes what lies over it, and then open a line of missions with OpenLine. The second walks every
 * enabled line, clicks its rows from the top and goes back to the map before the next line. The
 * menu is looked up by name in the session's world, so the lookups hold only while that session
 * lives.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Panels;

/// <summary>
/// The mission select's detail pane for every mission of the table: first the first mission of a new game, with no
/// score yet, then every mission on every line with a top rank and an eight-digit best score.
/// </summary>
public sealed partial class MenuShots
{
    private const string MissionMenu = "missionselectmenu";
    private const string JournalNotice = "journal/canvas/journal_detail/base/detail";
    private const int LongestBestScore = 99_999_999;
    private const int TopRank = 0;

    /// <summary>Frames that the map may take to come up, with the notices closed before it.</summary>
    private const int MapFrames = 900;

    public void MissionDetail()
    {
        using (GameSession session = Boot())
        {
            OpenMissionSelect(session);
            OpenLine(session, 0);
            Shoot(session, "mission-detail-no-score");
        }

        // Scores and flags are written before the mission select opens, so that its lines and rows
        // are built from them.
        using (GameSession session = Boot())
        {
            CGameData data = CGameManager.GameData;
            foreach (CMissionParamData row in CGameManager.MissionParam.m_Param)
            {
                for (int d = 0; d < (int)CGameData.eDIFFICULT.NUM; d++)
                {
                    CGameManager.MissionScoreBoard.SetMissionParam((CGameData.eDIFFICULT)d, row.m_Id, LongestBestScore, TopRank);
                }

                // A flag of -1 means that the mission has no condition; any other is set, so that
                // the mission is not held back by it.
                if (row.m_CondFlag != -1)
                {
                    data.SetFlag(row.m_CondFlag, true);
                }
            }

            OpenMissionSelect(session);
            for (int line = 0; line < (int)CMissionSelectMenu.eBTLINENO.NUM; line++)
            {
                if (!MissionMenuOf(session)!.IsBTLineEnable(line))
                {
                    continue;
                }

                OpenLine(session, line);
                CMissionSelectMenu menu = MissionMenuOf(session)!;
                // The buttons are gathered once for each line, after its pane has settled, and the
                // nth from the top is taken for the nth entry of the menu's list.
                List<GameObject> rows = RowButtons(session);
                for (int row = 0; row < menu.MissionIdxList.Count; row++)
                {
                    // With 5 missions and 4 buttons, row 4 has nothing to click: the shortfall is
                    // logged and the rest of the line is left out.
                    if (row >= rows.Count)
                    {
                        _steps.Log.WriteLine("line " + line + " shows " + rows.Count + " of its " + menu.MissionIdxList.Count + " missions");
                        break;
                    }

                    ClickAt(session, rows[row]);
                    Settle(session);
                    // The list holds indices into the mission table, so the picture is named by
                    // the id looked up there.
                    Shoot(session, "mission-detail-" + CGameManager.MissionParam.GetId(menu.MissionIdxList[row]));
                }

                // The next line's map icon belongs to the top menu, so the menu must be back there
                // and idle first.
                menu.OnClick_DetailBackButton();
                Until(session, () => MissionMenuOf(session) is { MenuType: CMissionSelectMenu.eMENUTYPE.TOP, Step: CMissionSelectMenu.eSTEP.MAIN });
                Settle(session);
            }
        }
    }

    /// <summary>The mission select's map, with the journal's notice and the first visit's tutorial closed.</summary>
    private void OpenMissionSelect(GameSession session)
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        // Each pass deals with one thing at most, the journal before the dialog, and then runs a
        // frame, so notices that come up one after another are closed in turn.
        for (int frame = 0; frame < MapFrames; frame++)
        {
            if (CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, m_bCheckJournal: true, SubStep: CGIndJournalMenu.eSTEP.MAIN })
            {
                Click(session, JournalNotice);
            }
            else if (CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN)
            {
                Click(session, DialogClose);
            }
            else if (MapIdle(session))
            {
                // The first visit's tutorial opens on the map's first idle frame.
                Settle(session);
                // Idle must hold both before and after the settle; if a dialog has opened
                // meanwhile, the loop goes on and closes it.
                if (MapIdle(session))
                {
                    return;
                }
            }

            session.Frame();
        }

        // Running out of passes is logged and not thrown, so the caller goes on with whatever is
        // on screen.
        _steps.Log.WriteLine("the mission select's map did not come up within " + MapFrames + " frames");
    }

    /// <summary>
    /// The menu's own step is not enough: a journal check still due or a running dialog also counts
    /// as not idle.
    /// </summary>
    private static bool MapIdle(GameSession session) =>
        MissionMenuOf(session) is { Step: CMissionSelectMenu.eSTEP.MAIN, MenuType: CMissionSelectMenu.eMENUTYPE.TOP }
        && !CGIndJournalMenu.CheckJournal() && !CGIndCommonDialog.IsRuning();

    /// <summary>The buttons of the list's rows on screen, from the top.</summary>
    private static List<GameObject> RowButtons(GameSession session)
    {
        var items = new List<CMissionSelectMenu_ScrollListItem_Mission>();
        session.World.FindComponents(items);
        var rows = new List<(float Top, GameObject Button)>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (CMissionSelectMenu_ScrollListItem_Mission item in items)
        {
            // Items without a button, or with one that is inactive, are passed over, so the count
            // can be lower than the number of missions.
            if (item.m_Button is { } button && button.GameObject.ActiveInHierarchy)
            {
                RectTransform.Of(button.GameObject).GetWorldCorners(corners);
                rows.Add((corners[1].Y, button.GameObject));
            }
        }

        // Y grows upwards, so the sort is descending: a row at 300 comes before one at 200,
        // whatever order the world gave them in.
        rows.Sort(static (a, b) => b.Top.CompareTo(a.Top));
        return rows.ConvertAll(static r => r.Button);
    }

    private void OpenLine(GameSession session, int line)
    {
        MissionMenuOf(session)!.OnClick_MapIconButton(line);
        Until(session, () => MissionMenuOf(session)!.IsPaneReady);
        Settle(session);
    }

    private static CMissionSelectMenu? MissionMenuOf(GameSession session) =>
        session.World.FindObject(MissionMenu)?.GetComponent<CMissionSelectMenu>();
}
