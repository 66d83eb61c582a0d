/*
 * Checks the skill tree as a board: where nodes are placed, how they are built over frames, how
 * dragging and the wheel move the view, and how leaving saves. The layout test calls the node
 * manager directly on small tables made by Table, while the rest open the real screen. Open
 * returns once the view is still and both the buttons and the node area take touches, which the
 * drags and clicks after it rely on. Pointer and wheel input goes into the shared InputState and
 * takes effect when a frame runs.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The skill tree's frame: its board of nodes, the view over it, and leaving, on a new Warden with the tutorials seen.</summary>
public sealed class SkillTreeTests : MenuTest
{
    private const string Buttons = "skilltreemenu/canvas_overlay/skill_button/base/";
    private const string SlotRight = "skilltreemenu/canvas_overlay/skill_status/base/status_2_base/Button_right";
    private const string DialogNo = "ind_common/CommonDialog/base/button_l";

    /// <summary>
    /// A tutorial still unseen could put its dialog over the board and take the input meant for it,
    /// so the constructor marks these as seen.
    /// </summary>
    private static readonly CGameManager.eFLAG[] Tutorials =
    [
        CGameManager.eFLAG.TUTORIAL_SKILLTREE, CGameManager.eFLAG.TUTORIAL_LVPOLICY_1, CGameManager.eFLAG.TUTORIAL_LVPOLICY_2,
        CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_1, CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_2, CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_3,
        CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_4, CGameManager.eFLAG.TUTORIAL_BOOSTSKILL_5, CGameManager.eFLAG.TUTORIAL_SKILLSLOT,
    ];

    public SkillTreeTests()
    {
        CGameManager.GameData.Init(false);
        foreach (CGameManager.eFLAG flag in Tutorials)
        {
            CGameManager.GameData.SetFlag(flag, true);
        }
    }

    private CSkillTreeMenu? Menu => TryFind(CSkillTreeMenu.SceneName)?.GetComponent<CSkillTreeMenu>();

    /// <summary>Opens the screen and waits until the tree and its buttons take touches.</summary>
    private CSkillTreeMenu Open()
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.SKILLTREEMENU);
        Until(() => Menu is { Step: CSkillTreeMenu.eSTEP.MAIN, SubStep: CSkillTreeMenu.eSTEP.MAIN, IsViewAnim: false } menu
            && menu.IsPanelTouch(CSkillTreeMenu.ePANEL.BUTTON) && menu.IsNodeContentTouch(), 900);
        return Menu!;
    }

    /// <summary>A table of rows given as (id, category, parent id), with its indices derived as the game derives them.</summary>
    private static CSkillParamData[] Table(params (int Id, CSkillParamData.eCATEGORY Category, int Parent)[] rows)
    {
        // Rows name their parents by id, with 0 for a root. The indices are derived only after the
        // last row is filled in, as the layout works on the derived rows.
        var table = new CSkillParam { m_Param = new CSkillParamData[rows.Length] };
        for (int i = 0; i < rows.Length; i++)
        {
            table.m_Param[i] = new CSkillParamData { m_Id = rows[i].Id, m_Category = (int)rows[i].Category, m_ParentId = rows[i].Parent };
        }

        table.DeriveIndices();
        return table.m_Param;
    }

    private const CSkillParamData.eCATEGORY Base = CSkillParamData.eCATEGORY.BASE, Attack = CSkillParamData.eCATEGORY.ATTACK,
        Boost = CSkillParamData.eCATEGORY.STATUSBOOST;

    /// <summary>
    /// Columns are 240 wide and rows 70 high, with attack skills to the right and base and boost
    /// skills to the left. In "branches", nodes 1, 2 and 4 share row 0. Node 6, the second child of
    /// 2, opens row 1 at -70. Node 3 must clear both rows of node 2's line and lands at -140, and
    /// root 5 follows at -210.
    /// </summary>
    public static TheoryData<string, (int, CSkillParamData.eCATEGORY, int)[], (float X, float Y)[]> Layouts => new()
    {
        {
            // Three base roots, then an attack chain on the right and a boost chain on the left that starts at its height.
            "chains",
            [(1, Base, 0), (2, Base, 0), (3, Base, 0), (4, Attack, 0), (5, Attack, 4), (6, Boost, 0), (7, Boost, 6)],
            [(-240, 0), (-240, -70), (-240, -140), (240, -210), (480, -210), (-240, -210), (-480, -210)]
        },
        {
            // A root's second child opens the row below its first child's whole line; the next root comes below both.
            "branches",
            [(1, Attack, 0), (2, Attack, 1), (3, Attack, 1), (4, Attack, 2), (5, Attack, 0), (6, Attack, 2)],
            [(240, 0), (480, 0), (480, -140), (720, 0), (240, -210), (720, -70)]
        },
    };

    /// <summary>
    /// The spans, how many rows a node's line takes, are counted first and fed to the layout. The
    /// table's name serves only as the message when the lengths differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rows_are_placed_by_their_side_and_no_two_share_a_place(string table, (int, CSkillParamData.eCATEGORY, int)[] rows, (float X, float Y)[] expected)
    {
        CSkillParamData[] param = Table(rows);
        Vector2[] pos = CSkillTreeNodeManager.LayoutRows(param, CSkillTreeNodeManager.CountRowSpans(param));
        Assert.True(expected.Length == pos.Length, table);
        for (int i = 0; i < pos.Length; i++)
        {
            Assert.Equal((expected[i].X, expected[i].Y), (pos[i].X, pos[i].Y));
        }
    }

    /// <summary>
    /// The batch is the row count divided by 20 in whole numbers. Both cases build 5 a frame: 100
    /// rows take 20 frames, and 105 take a 21st for the last five.
    /// </summary>
    [Theory]
    [InlineData(100, 20)]
    [InlineData(105, 21)]
    public void The_nodes_are_built_a_twentieth_of_the_table_a_frame(int rows, int frames)
    {
        // The skill table is static, so the finally block puts the shipped one back even when an
        // assert fails.
        CSkillParam shipped = CGameManager.SkillParam;
        var table = new (int, CSkillParamData.eCATEGORY, int)[rows];
        for (int i = 0; i < rows; i++)
        {
            // Ids start at 1, because a parent id of 0 means a root.
            table[i] = (i + 1, Base, 0);
        }

        CGameManager.SkillParam = new CSkillParam { m_Param = Table(table) };
        try
        {
            CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.SKILLTREEMENU);
            // The wait ends in the first frame that has nodes, so the first count is the first
            // batch. After that one count is taken a frame, and their number is the number of
            // building frames.
            Until(() => Menu?.TreeNodeManager is { m_NodeList.Count: > 0 }, 240);
            var counts = new List<int> { Menu!.TreeNodeManager!.m_NodeList.Count };
            // The bound on the counts ends the loop even if the manager never reports that it is
            // done.
            while (!Menu.TreeNodeManager.m_bInit && counts.Count < rows)
            {
                Session.Frame();
                counts.Add(Menu.TreeNodeManager.m_NodeList.Count);
            }

            Assert.Equal(frames, counts.Count);
            Assert.Equal(rows / 20, counts[0]);
            Assert.Equal(rows, counts[^1]);
            Assert.True(Menu.TreeNodeManager.m_bInit);
        }
        finally
        {
            CGameManager.SkillParam = shipped;
        }
    }

    /// <summary>A drag of the board by the pointer, in steps of a frame, far past the tree's edge.</summary>
    private void DragBoard(Vector2 by)
    {
        // The press gets a frame of its own before the pointer moves, so the drag starts from this
        // point.
        var from = new Vector2(800f, 360f);
        InputState.Current.SetPointer(from, true);
        Session.Frame();
        for (int step = 1; step <= 10; step++)
        {
            // Each step sets the position from the start, not from the last step, so step 10 lands
            // exactly on the full distance.
            InputState.Current.SetPointer(from + (by * (step / 10f)), true);
            Session.Frame();
        }

        // After the release, 60 frames let the board come to rest before its position is read.
        InputState.Current.SetPointer(from + by, false);
        Session.Frames(60);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void A_drag_past_the_tree_comes_to_rest_at_the_edge_of_the_scroll_range(float dx, float dy)
    {
        CSkillTreeMenu menu = Open();
        CUGUIScroller scroller = menu.Scroller!;
        // The distance lies far past the range on both axes. A drag to positive values must end
        // exactly at Max, and one to negative values at Min.
        DragBoard(new Vector2(dx * 9000f, dy * 16000f));

        Vector2 edge = dx > 0f ? scroller.Max : scroller.Min;
        Assert.Equal(edge.X, menu.ScrollCenter.X);
        Assert.Equal(edge.Y, menu.ScrollCenter.Y);
        // A huge move the other way is held at the opposite edge at once, with no frames in
        // between.
        menu.AddPos(new Vector3(-dx * 99999f, -dy * 99999f, 0f));
        Vector2 other = dx > 0f ? scroller.Min : scroller.Max;
        Assert.Equal((other.X, other.Y), (menu.ScrollCenter.X, menu.ScrollCenter.Y));
    }

    /// <summary>
    /// The first case keeps the zoom that the screen opens with. The second turns the wheel first,
    /// so the same pointer path is tried at another depth.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-8f)]
    public void A_dragged_board_stays_under_the_pointer_at_any_zoom(float wheel)
    {
        CSkillTreeMenu menu = Open();
        InputState.Current.AddScroll(wheel);
        Session.Frame();
        Camera camera = Find("UICamera3D").GetComponent<Camera>()!;
        Transform node = menu.TreeNodeManager!.GetNodeFromIdx(0)!.Transform;
        // The node's place on the screen is compared, not its place in the world, because the
        // ratio between the two changes with the zoom.
        Vector3 before = camera.WorldToScreenPoint(node.Position);

        var from = new Vector2(800f, 360f);
        InputState.Current.SetPointer(from, true);
        Session.Frame();
        for (int step = 1; step <= 4; step++)
        {
            InputState.Current.SetPointer(from + new Vector2(40f * step, -25f * step), true);
            Session.Frame();
        }

        // Measured while the button is still held, so that no movement after the release enters.
        // Four steps of (40, -25) make (160, -100), and the node must follow within 1.
        Vector3 after = camera.WorldToScreenPoint(node.Position);
        InputState.Current.SetPointer(from + new Vector2(160f, -100f), false);
        Assert.Equal(160f, after.X - before.X, 1f);
        Assert.Equal(-100f, after.Y - before.Y, 1f);
    }

    [Fact]
    public void Zoom_out_draws_the_view_back_and_the_wheel_zooms_only_within_its_range()
    {
        CSkillTreeMenu menu = Open();
        Assert.Equal(CSkillTreeMenu.DefTreeNodePosZ, menu.ZoomDepth);
        Click(Buttons + "button_zoomout");
        Until(() => !menu.IsViewAnim, 60);
        Assert.Equal(CSkillTreeMenu.eCAMMODE.ZOOMOUT, menu.CamMode);
        Assert.Equal(CSkillTreeMenu.ZoomOutDepth, menu.ZoomDepth);

        // The wheel is tried only once the content panel takes touches again after the zoom.
        Until(() => menu.IsPanelTouch(CSkillTreeMenu.ePANEL.CONTENT), 60);
        // Thirty notches are more than the range holds, so the depth stops at its minimum. The
        // same number back must stop at the maximum.
        InputState.Current.AddScroll(30f);
        Session.Frame();
        Assert.Equal(CSkillTreeMenu.ZoomDepthMin, menu.ZoomDepth);
        InputState.Current.AddScroll(-30f);
        Session.Frame();
        Assert.Equal(CSkillTreeMenu.ZoomDepthMax, menu.ZoomDepth);
    }

    /// <summary>Leaves by the back button and reads the record that the save file holds once the leaving's save, if any, is done.</summary>
    private CGameData LeaveAndReadSave(CSkillTreeMenu menu)
    {
        Click(Buttons + "button_back");
        // The sub-step must have moved on from 0 as well. Asked sooner, IsDoneAll could be true
        // merely because the leaving's save had not been requested yet.
        Until(() => menu.Step == CSkillTreeMenu.eSTEP.EXIT && menu.SubStep != 0, 60);
        Until(() => CSaveLoad.IsDoneAll(), 120);
        int request = CSaveLoad.LoadReq(CSaveLoad.eSAVEDATATYPE.DATA0);
        Until(() => CSaveLoad.IsDoneAll(), 120);
        // A separate record is filled, so the values come from the save and not from the game in
        // memory.
        var saved = new CGameData();
        saved.Init(false);
        Assert.True(saved.LoadGameData(CSaveLoad.GetLoadBuffer(request)!));
        return saved;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_saves_the_record_only_after_the_player_changed_it(bool changeSet)
    {
        // A first save fixes what the file holds. The money is then raised by 777 in memory only,
        // so the amount read back tells whether leaving wrote the file.
        CSaveLoad.AutoSaveReq();
        Until(() => CSaveLoad.IsDoneAll(), 120);
        int savedMoney = CGameManager.GameData.m_Money;
        CGameManager.GameData.m_Money = savedMoney + 777;
        CSkillTreeMenu menu = Open();
        if (changeSet)
        {
            Click(SlotRight);
        }

        CGameData saved = LeaveAndReadSave(menu);
        Assert.Equal(changeSet, menu.IsDirty);
        // With a changed set, the file has the extra 777 and slot 1. Without a change it still has
        // the old amount and slot 0.
        Assert.Equal(changeSet ? savedMoney + 777 : savedMoney, saved.m_Money);
        Assert.Equal(changeSet ? 1 : 0, saved.m_CurrentSkillDataSlotNo);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY, 120);
    }

    [Fact]
    public void The_back_key_answers_an_open_dialog_with_no_and_otherwise_leaves()
    {
        CSkillTreeMenu menu = Open();
        // Opens a yes-or-no dialog, so the first back key has something to answer.
        Click(Buttons + "button_removelink");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN, 120);
        Session.Frames(30);
        Back();
        Until(() => !CGIndCommonDialog.IsRuning(), 60);
        Session.Frames(2);
        // The key was used up by the dialog: the screen is still in its main step, and nothing
        // counts as changed.
        Assert.Equal(CSkillTreeMenu.eSTEP.MAIN, menu.Step);
        Assert.False(menu.IsDirty);

        // The second press waits until the buttons take touches again. With no dialog up, it now
        // leaves the screen.
        Until(() => menu is { SubStep: CSkillTreeMenu.eSTEP.MAIN } && menu.IsPanelTouch(CSkillTreeMenu.ePANEL.BUTTON), 120);
        Back();
        Assert.Equal(CSkillTreeMenu.eSTEP.EXIT, menu.Step);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.LOBBY, 120);
        Assert.Null(TryFind(CSkillTreeMenu.SceneName));
    }
}
