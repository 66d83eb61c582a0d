/*
 * Places hazards, a crystal block and pipwick markers in the small field that GimmickFixture
 * supplies, then steps the session frame by frame and reads the state they reach. The tests write
 * to the shared Player and Scene directly, and they set up components before the first frame runs.
 * Timed hazards are checked a little before or after a limit, not on it. The later tests hang
 * authored templates on the field through Look and check their art with AssertDrawn, so content
 * and code are tried together.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Hazards, the crystal block and the hidden pipwick in a small field.</summary>
public sealed class HazardTests : GimmickFixture
{
    /// <summary>
    /// Both times count frames: 100 is still inside the breath of 120, and 130 is about 10 frames
    /// into the rest of 180.
    /// </summary>
    [Fact]
    public void A_crater_breathes_for_its_phase_rests_for_its_pause_and_stops_outside_play()
    {
        var crater = new GameObject("crater", Field.Transform);
        crater.Transform.Position = new Vector3(30f, 0f, 0f);
        CFieldBatteryObject battery = crater.AddComponent<CFieldBatteryObject>();
        battery.m_Type = CFieldBatteryObject.eTYPE.CRATER;
        battery.m_TimeMax = 120f;
        battery.m_NextTime = 180f;
        Session.Frames(100);
        Assert.Equal(CFieldBatteryObject.eSTEP.MAIN, battery.m_Step);
        Session.Frames(30);
        Assert.Equal(CFieldBatteryObject.eSTEP.DELAY, battery.m_Step);

        // Out of play for 200 frames, longer than the whole pause, the crater still rests, so its
        // timer stood still. Back in MAIN, 180 frames cover what was left of the pause.
        Scene.m_Step = CSceneManager.eSTEP.NONE;
        Session.Frames(200);
        Assert.Equal(CFieldBatteryObject.eSTEP.DELAY, battery.m_Step);
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
        Session.Frames(180);
        Assert.Equal(CFieldBatteryObject.eSTEP.MAIN, battery.m_Step);
    }

    [Fact]
    public void A_crater_turned_over_breathes_down_onto_the_floor_and_leaves_the_air_clear_as_soon_as_it_rests()
    {
        // The box is 3 high around Y -1.5, so the floor's top lies at Y 0, in the way of the
        // puffs.
        var ground = new GameObject("ground", Field.Transform) { Layer = (int)CGameManager.eGOBJLAYER.FIELD };
        ground.Transform.Position = new Vector3(30f, -1.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 12f);
        var main = new GameObject("main", Field.Transform);
        // Half a turn about Z points the crater's up direction at the floor. With the joint at 2.4
        // and the puffs starting 0.9 below it, the highest allowed Y is 1.5.
        main.Transform.SetPositionAndRotation(new Vector3(30f, 2.4f, 0f), Quaternion.Euler(0f, 0f, 180f));
        CFieldBatteryObject battery = main.AddComponent<CFieldBatteryObject>();
        battery.m_Type = CFieldBatteryObject.eTYPE.CRATER;
        battery.m_TimeMax = 60f;
        battery.m_NextTime = 90f;

        // While it breathes, every puff leaves 0.9 under the joint and goes down, never up past the split.
        var puffs = new List<CShotInstance>();
        // Counts puffs over all the frames, one puff once per frame it lives. Without the check
        // that it is above zero, a crater that made no puffs would pass the loop unseen.
        int seen = 0;
        // 55 frames stay inside the breath of 60, so the loop does not reach the rest.
        for (int frame = 0; frame < 55; frame++)
        {
            Session.Frame();
            puffs.Clear();
            Session.World.FindComponents(puffs);
            foreach (CShotInstance puff in puffs)
            {
                Assert.True(puff.Transform.Position.Y <= 1.5f + 0.01f, $"a puff at {puff.Transform.Position.Y} is above the split");
                Assert.True(puff.m_Spd.Y < 0f);
                seen++;
            }
        }

        Assert.True(seen > 0);

        // Resting, the last puffs have met the floor within a few frames, and nothing is left to leap through.
        Session.Frames(20);
        // Frame 75 is about 15 frames into the rest of 90, well before the next breath could add
        // puffs.
        Assert.Equal(CFieldBatteryObject.eSTEP.DELAY, battery.m_Step);
        puffs.Clear();
        Session.World.FindComponents(puffs);
        Assert.Empty(puffs);
    }

    /// <summary>
    /// The loss gathers in m_AddLife as a negative number. A twentieth of 1000 is 50, and 60 frames
    /// hold four quarter seconds, so 4 x 50 gives -200.
    /// </summary>
    [Fact]
    public void A_damage_floor_takes_a_twentieth_of_the_life_every_quarter_second()
    {
        Player.m_BaseParam.m_Hp = 1000;
        AddVolume("lava", Vector3.Zero).AddComponent<CFieldDamageFloor>();
        Session.Frames(60);
        Assert.Equal(-200, Player.m_AddLife);
        Assert.Equal(CChara.DMG_FLAG.DMGFLOORUKI, Player.m_DmgFlag);
    }

    [Fact]
    public void A_crystal_block_refuses_the_unready_and_breaks_into_pieces_for_good()
    {
        GameObject block = AddVolume("block", Vector3.Zero);
        var col = new GameObject(CFieldCrystalBreakBox.CollisionName, block.Transform);
        var piece = new GameObject("piece0", block.Transform);
        CFieldCrystalBreakBox box = block.AddComponent<CFieldCrystalBreakBox>();
        // The id picks the block's own flag: CRYSTALBREAKBOX_0 + 6 is what must be set once it
        // breaks.
        box.m_Id = 6;
        Session.Frames(2);
        PressX();
        // The press leaves the block standing and only raises m_bNotDestroy.
        Assert.True(box.m_bNotDestroy);
        Assert.True(block.ActiveSelf);

        // Calling Break directly skips the conditions that refused the key press, so the test need
        // not meet them.
        box.Break();
        Session.Frame();
        Assert.False(block.ActiveSelf);
        Assert.False(piece.ActiveSelf);
        // ActiveSelf is the object's own switch. The piece is turned off itself, while the
        // collision child keeps its switch on and is inactive only through its parent.
        Assert.True(col.ActiveSelf);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.CRYSTALBREAKBOX_0 + 6));
        Assert.Equal(-1, Player.m_TouchCystalBreakBoxId);
    }

    [Fact]
    public void A_pipwick_is_found_once_for_the_field_and_its_first_find_queues_the_pages()
    {
        // The index 2 returns in the flag PIPWICK_0 + 2 below, which marks the find.
        Scene.m_FieldIdx = 2;
        Scene.m_MissionId = 2;
        var marker = new GameObject("pipwick_marker", Field.Transform);
        marker.AddComponent<CItemPipwickRequest>();
        Session.Frames(3);

        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.PIPWICK_0 + 2));
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_PIPWICK));
        // Three frames are enough for the pipwick to appear, be found and be gone again.
        Assert.Null(Session.World.FindObject(CItemPipwickInstance.ObjectName));
        Assert.Contains((int)Game.Foundation.CStringParam.eSTRING.TUTORIAL_TITLE_PIPWICK_1, Scene.m_TutorialList);

        // Found: the field shows none again.
        new GameObject("pipwick_marker2", Field.Transform).AddComponent<CItemPipwickRequest>();
        Session.Frame();
        Assert.Null(Session.World.FindObject(CItemPipwickInstance.ObjectName));
    }

    /// <summary>A zone's look put on the field from its template, as a field's <c>use:</c> puts it.</summary>
    private GameObject Look(string template, Transform parent)
    {
        // GetTemplate may give null, so a misspelt template name fails here. The copy is switched
        // on so that it runs however the template was stored.
        GameObject look = Session.World.Instantiate(Session.World.Scenes.GetTemplate(template)!, parent);
        look.SetActive(true);
        return look;
    }

    /// <summary>The look's picture is drawn by a sprite renderer on its child "art"; these tests run without baked art.</summary>
    private static void AssertDrawn(GameObject look) => Assert.NotNull(look.Transform.Find("art")?.GameObject.GetComponent<SpriteRenderer>());

    /// <summary>
    /// Several looks share one hazard type, so a case tests the template as much as the type.
    /// </summary>
    [Theory]
    [InlineData("zones/harbour/vent", CFieldBatteryObject.eTYPE.CRATER)]
    [InlineData("zones/harbour/scald", CFieldBatteryObject.eTYPE.LAVE)]
    [InlineData("zones/root/vent", CFieldBatteryObject.eTYPE.CRATER)]
    [InlineData("zones/harbour/cable", CFieldBatteryObject.eTYPE.SPARK)]
    [InlineData("zones/harbour/mine", CFieldBatteryObject.eTYPE.MINE)]
    [InlineData("zones/glacier/jet", CFieldBatteryObject.eTYPE.CRATER)]
    [InlineData("zones/harbour/main", CFieldBatteryObject.eTYPE.CRATER)]
    [InlineData("zones/mines/firedamp", CFieldBatteryObject.eTYPE.CRATER)]
    [InlineData("zones/glacier/elbow", CFieldBatteryObject.eTYPE.CRATER)]
    public void Each_hazard_s_look_loads_with_its_art_and_the_hazard_runs_under_it(string template, CFieldBatteryObject.eTYPE type)
    {
        var hazard = new GameObject("hazard", Field.Transform);
        hazard.Transform.Position = new Vector3(30f, 0f, 0f);
        CFieldBatteryObject battery = hazard.AddComponent<CFieldBatteryObject>();
        battery.m_Type = type;
        battery.m_TimeMax = 60f;
        battery.m_NextTime = 60f;
        // The art is checked before any frame runs, because the mine's layer is gone after the 20
        // frames and the look is its child.
        AssertDrawn(Look(template, hazard.Transform));
        Session.Frames(20);

        // A mine's layer lays its mine and goes; the others breathe.
        Assert.Equal(type != CFieldBatteryObject.eTYPE.MINE, hazard.IsAlive);
        // For a mine the first half is already true, so the step of the destroyed layer is not
        // read. For the others, 20 frames lie well inside the breath of 60.
        Assert.True(type == CFieldBatteryObject.eTYPE.MINE || battery.m_Step == CFieldBatteryObject.eSTEP.MAIN);
        if (type == CFieldBatteryObject.eTYPE.SPARK)
        {
            Assert.NotNull(Session.World.FindComponent<CThunder>());
        }
    }

    [Fact]
    public void The_scalding_floor_s_template_drains_the_life_of_whoever_stands_in_it()
    {
        // Same sum as for the floor built in code: four charges of 50 in 60 frames. Here the
        // volume and the damage component must come from the template alone.
        Player.m_BaseParam.m_Hp = 1000;
        GameObject floor = Look("zones/harbour/scald_floor", Field.Transform);
        Session.Frames(60);

        AssertDrawn(floor);
        Assert.Equal(-200, Player.m_AddLife);
        Assert.Equal(CChara.DMG_FLAG.DMGFLOORUKI, Player.m_DmgFlag);
    }
}
