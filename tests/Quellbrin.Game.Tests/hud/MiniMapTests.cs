/*
 * Checks the corner map and the full map that opens from it. The constructor loads the HUD scene
 * and sets mission 1, but leaves the map without a current world. A test then marks fields as
 * visited in the shared GameData, chooses the world with SetCurrentParam and opens a map, in that
 * order. Field turns a field code into its table index, and Shown reads the state of a node in the
 * current world.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The corner map of the HUD scene, read from the node names of its world maps.</summary>
public sealed class MiniMapTests : HudTest
{
    private readonly CGIndMinMap _map;

    public MiniMapTests()
    {
        AddTablelessGameManager();
        LoadHudScene();
        _map = CGIndMinMap.Instance!;
        CSceneManager.TryGetInstance()!.m_MissionId = 1;
    }

    private static int Field(string code) => CGameManager.FieldParam.GetIdx(code);

    /// <summary>
    /// Needs a current world. An unknown node name throws instead of returning false, so a misspelt
    /// name cannot pass as a hidden node.
    /// </summary>
    private bool Shown(string node)
    {
        foreach (CGIndMinMap.sParam2FieldIdx entry in _map.Entries(_map.CurrentWorld))
        {
            if (entry.m_Object.Name == node)
            {
                return entry.m_Object.ActiveSelf;
            }
        }

        throw new InvalidOperationException(node);
    }

    [Fact]
    public void The_map_of_the_current_field_shows_visited_areas_and_links_whose_both_ends_were_visited()
    {
        CGameManager.GameData.SetFieldFlag(Field("field_001_001"));
        CGameManager.GameData.SetFieldFlag(Field("field_001_002"));
        _map.SetCurrentParam(Field("field_001_002"));
        CGIndMinMap.Open();

        Assert.Equal(0, _map.CurrentWorld);
        // A link node is named after its two ends, joined by "@".
        Assert.True(Shown("field_001_002") && Shown("field_001_001@field_001_002"));
        Assert.False(Shown("field_001_003") || Shown("field_001_002@field_001_003"));
        // Two of the world's three areas are visited: 200 / 3 is 66.67, cut down to 66.
        Assert.Equal(66, _map.CalcCompleteRate());
        Assert.True(_map.TipButton!.ActiveSelf);
    }

    [Fact]
    public void Every_story_field_is_an_area_of_one_world_map()
    {
        var areas = new Dictionary<int, int>();
        for (int w = 0; w < CGIndMinMap.WorldNum; w++)
        {
            foreach (CGIndMinMap.sParam2FieldIdx entry in _map.Entries(w))
            {
                if (entry.m_Type == CGIndMinMap.sParam2FieldIdx.eTYPE.AREA)
                {
                    // The key is the field index, so TryAdd fails as soon as a second entry claims
                    // the same field.
                    Assert.True(areas.TryAdd(entry.m_Idx0, w), entry.m_Object.Name + " is an area of two world maps");
                }
            }
        }

        CFieldParam fields = CGameManager.FieldParam;
        Assert.True(fields.GetNum() > 40);
        // The codes are gathered rather than asserted one by one, so that a failure lists all the
        // missing fields.
        var missing = new List<string>();
        for (int i = 0; i < fields.GetNum(); i++)
        {
            // In "field_001_005" the zone's first digit is at index 6 and the number's first digit
            // at index 10. The length is tested before either is read, so a shorter code is
            // skipped and does not throw.
            string code = fields.GetCode(i);
            // The wave arenas (numbers from 100) are no part of a world map, nor the fields of no battle line (zones
            // from 100, such as the morning after the story).
            if (code.StartsWith("field_", StringComparison.Ordinal) && code.Length == 13 && code[10] != '1' && code[6] == '0' && !areas.ContainsKey(i))
            {
                missing.Add(code);
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void Loading_a_field_makes_its_world_map_current_and_marks_it_visited()
    {
        // -1 stands for no current world; here LoadField sets it, not the test.
        Assert.Equal(-1, _map.CurrentWorld);
        World.Current.FindObject("GameManager")!.AddComponent<CSceneLoader>();
        CSceneManager.TryGetInstance()!.LoadField("field_001_002");
        CGIndMinMap.Open();

        Assert.Equal(0, _map.CurrentWorld);
        Assert.True(Shown("field_001_002"));
        Assert.False(Shown("field_001_001"));

        // The player's mark waits for the field to be entered.
        Assert.False(_map.PlayerIcon!.ActiveSelf);
    }

    [Fact]
    public void A_person_s_icon_taken_off_counts_a_rescue_and_icons_of_another_world_are_refused()
    {
        _map.SetCurrentParam(Field("field_001_001"));
        CGIndExtra.Open((int)CGIndExtra.eTYPE.RESCUE, "enemy001", "2");

        // field_001_003 lies in the current world and field_001_004 does not, so only the first
        // icon is counted.
        CGIndMinMap.AddIcon((int)CGIndMinMap.eICONTYPE.HUMAN, "field_001_003", 0);
        CGIndMinMap.AddIcon((int)CGIndMinMap.eICONTYPE.BOSS, "field_001_004", 0);
        Assert.Equal(1, _map.IconCount);

        CGIndMinMap.DelIcon((int)CGIndMinMap.eICONTYPE.HUMAN, "field_001_003");
        // The second removal finds no icon, and so must not count another rescue.
        CGIndMinMap.DelIcon((int)CGIndMinMap.eICONTYPE.HUMAN, "field_001_003");
        Assert.Equal(0, _map.IconCount);
        Assert.Equal(1, CGIndExtra.Instance!.Count);
    }

    [Fact]
    public void Points_and_icons_asked_for_without_a_world_or_a_known_point_are_skipped()
    {
        // There is no current world yet, so this call and the next must return without an error;
        // point 7 below is then asked for with a world set.
        CGIndMinMap.SetPointId(3);
        CGIndMinMap.DelIcon((int)CGIndMinMap.eICONTYPE.ITEM, CGIndMinMap.CurrentField);
        _map.SetCurrentParam(Field("field_001_001"));
        CGIndMinMap.SetPointId(7);

        Assert.Equal(Quellbrin.Engine.Maths.Vector3.Zero, _map.PlayerIcon!.Transform.LocalPosition);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void The_wave_mission_never_opens_the_map()
    {
        CSceneManager.TryGetInstance()!.m_MissionId = CGameManager.SPMISSIONID;
        CGIndMinMap.Open();

        Assert.False(_map.Enabled);
    }

    [Fact]
    public void The_full_map_refuses_without_a_world_and_otherwise_pauses_until_it_is_closed()
    {
        Assert.False(CGIndMinMapAll.Open());
        Assert.False(CGameManager.TstPause());

        CGameManager.GameData.SetFieldFlag(Field("field_001_001"));
        _map.SetCurrentParam(Field("field_001_001"));
        // The full map borrows this object by moving it under another parent, so its home is noted
        // before opening and compared again after closing.
        GameObject world = _map.GetCurrentMinmapObject()!;
        Transform home = world.Transform.Parent!;
        Assert.True(CGIndMinMapAll.Open());
        Assert.True(CGameManager.TstPause());
        Frames(30);

        CGIndMinMapAll full = CGIndMinMapAll.Instance!;
        Assert.Equal(CGIndMinMapAll.eSTEP.MAIN, full.m_Step);
        // One visited area of three gives 33, padded to three digits.
        Assert.Equal("033%", full.GetText(CGIndMinMapAll.eTEXT.COMP_PERCENT)!.Value);
        Assert.NotEqual(home, world.Transform.Parent);

        full.OnClickButton_Close();
        Frames(30);
        Assert.False(full.IsShown);
        Assert.False(CGameManager.TstPause());
        Assert.Equal(home, world.Transform.Parent);
    }

    [Fact]
    public void The_full_map_opens_on_the_current_area_and_drags_only_as_far_as_the_outermost_areas_allow()
    {
        foreach (string field in new[] { "field_001_001", "field_001_002", "field_001_003" })
        {
            CGameManager.GameData.SetFieldFlag(Field(field));
        }

        _map.SetCurrentParam(Field("field_001_002"));
        Assert.True(CGIndMinMapAll.Open());
        Frames(30);
        CGIndMinMapAll full = CGIndMinMapAll.Instance!;
        RectTransform content = RectTransform.Of(full.GameObject.Transform.Find("base/map_base/Scroll View/Viewport/Content")!.GameObject);

        // The middle area, 56 x 28 at (72, 0) on its map, sits at the centre of the view.
        Assert.Equal(new Vector3(-100f, 14f, 0f), full.m_Center);
        // The content is moved by the negated centre of the area: x is -(72 + 56 / 2) = -100 and y
        // is -(0 - 28 / 2) = 14.
        Assert.Equal(new Vector2(-100f, 14f), content.AnchoredPosition);

        // A long drag to the right stops where the first area's centring, plus the slack, puts it.
        InputState pointer = World.GetSystem<InputState>()!;
        // The pointer is held down and moves 600 to the right, one step a frame, while the content
        // gives way by only 172, from -100 to 72. The height stays at 360, so y keeps its 14.
        for (int x = 500; x <= 1100; x += 50)
        {
            pointer.SetPointer(new Vector2(x, 360f), true);
            Frames(1);
        }

        pointer.SetPointer(new Vector2(1100f, 360f), false);
        Frames(30);
        Assert.Equal(new Vector3(72f, 14f, 0f), full.m_Center);
        Assert.Equal(new Vector2(72f, 14f), content.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(true, "Pipwick1/3", 1)]
    public void After_the_story_the_full_map_counts_the_world_s_pipwicks_and_marks_the_visited_areas_still_hiding_one(bool storyCleared, string? count, int marks)
    {
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.CLEARSAVE, storyCleared);
        CGameManager.GameData.SetFieldFlag(Field("field_001_001"));
        CGameManager.GameData.SetFieldFlag(Field("field_001_002"));
        // A field's pipwick flag is PIPWICK_0 plus the field's index. This one is found, which
        // makes the count 1/3. Field 001 is visited and still hides one, so it gets the single
        // mark; field 003 hides one too but is unvisited.
        CGameManager.GameData.SetFlag((int)CGameManager.eFLAG.PIPWICK_0 + Field("field_001_002"), true);
        _map.SetCurrentParam(Field("field_001_001"));
        GameObject world = _map.GetCurrentMinmapObject()!;
        // Marks are added as children of the world's object, so the child count shows how many
        // there are, and that closing removes them.
        int before = world.Transform.ChildCount;
        Assert.True(CGIndMinMapAll.Open());
        Frames(30);

        Text line = CGIndMinMapAll.Instance!.GetText(CGIndMinMapAll.eTEXT.MAP_TEXT_05)!;
        Assert.Equal(storyCleared, line.GameObject.ActiveInHierarchy);
        // The text is compared only for the cleared story; in the other case the line above has
        // checked that it is hidden.
        Assert.Equal(count ?? "", storyCleared ? line.Value : "");
        Assert.Equal(before + marks, world.Transform.ChildCount);

        CGIndMinMapAll.Instance!.OnClickButton_Close();
        Frames(30);
        Assert.Equal(before, world.Transform.ChildCount);
    }
}
