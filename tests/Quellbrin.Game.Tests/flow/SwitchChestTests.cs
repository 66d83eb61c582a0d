/*
 * Places switches, doors and chests in the fixture's field, lets the session run a few frames so
 * that the player standing there touches them, then presses the button and checks the outcome.
 * Progress shows in three places: the switch's m_Step, the touch ids on the player, where -1 means
 * nothing is touched, and the game flags, indexed by a base value plus the object's id. The frames
 * before each press matter, because the touch is only registered while the session runs.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The switch and its door, chests, and the crystal block, worked by a player standing at them.</summary>
public sealed class SwitchChestTests : GimmickFixture
{
    /// <summary>
    /// The switch's own id picks its flag and the door id picks the door it opens; the two are
    /// independent.
    /// </summary>
    private GameObject AddSwitch(int id, int door)
    {
        GameObject made = AddVolume("switch", Vector3.Zero);
        CFieldSwitch sw = made.AddComponent<CFieldSwitch>();
        sw.m_Id = id;
        sw.m_LinkDoorId = door;
        return made;
    }

    /// <summary>
    /// The switch finds its door by name, so the object must be called the shared prefix followed
    /// by the id. The returned collider tells whether the door is shut: it is disabled once open.
    /// </summary>
    private BoxCollider AddDoor(int id)
    {
        var door = new GameObject(CFieldSwitch.map_object_door_Name + id, Field.Transform);
        door.Transform.Position = new Vector3(10f, 0f, 0f);
        return door.AddComponent<BoxCollider>();
    }

    [Fact]
    public void A_thrown_switch_opens_its_door_with_the_player_held_and_gives_control_back_after_the_flash()
    {
        // Different ids for switch and door, 2 and 3, show that the flag follows the switch and
        // not the door.
        BoxCollider door = AddDoor(3);
        CFieldSwitch sw = AddSwitch(2, 3).GetComponent<CFieldSwitch>()!;
        Session.Frames(2);
        Assert.Equal(CFieldSwitch.eSTEP.OPENWAIT, sw.m_Step);
        Assert.Equal(2, Player.m_TouchSwitchId);

        PressX();
        Assert.True(Flag(CGameManager.eFLAG.SWITCH_00 + 2));
        Assert.False(CChara.ms_bControl);
        Assert.Equal(-1, Player.m_TouchSwitchId);

        // The frame counts are upper limits, not exact timings. Control stays with the switch
        // beyond the opening and is back by the time the step returns to NONE.
        RunUntil(Session, () => sw.m_Step == CFieldSwitch.eSTEP.DOOROPEN, 130);
        Assert.False(door.Enabled);
        RunUntil(Session, () => sw.m_Step == CFieldSwitch.eSTEP.NONE, 320);
        Assert.True(CChara.ms_bControl);

        // Thrown for good: standing there again shows no hint and does nothing.
        Session.Frames(3);
        Assert.Equal(-1, Player.m_TouchSwitchId);
    }

    [Fact]
    public void A_switch_without_its_door_still_counts_and_gives_control_back()
    {
        // No door with id 9 is made, so the switch must finish without one and leave a warning
        // that names it.
        CFieldSwitch sw = AddSwitch(4, 9).GetComponent<CFieldSwitch>()!;
        Session.Frames(2);
        PressX();
        RunUntil(Session, () => sw.m_Step == CFieldSwitch.eSTEP.NONE, 130);
        Assert.True(CChara.ms_bControl);
        Assert.True(Flag(CGameManager.eFLAG.SWITCH_00 + 4));
        Assert.Contains(Warnings, w => w.Contains("map_object_door_9", StringComparison.Ordinal));
    }

    [Fact]
    public void Walking_off_a_switch_ends_the_touch_and_an_airborne_press_does_nothing()
    {
        CFieldSwitch sw = AddSwitch(5, 5).GetComponent<CFieldSwitch>()!;
        Session.Frames(2);
        // The player still stands on the switch here, so only the FLOAT flag can be what makes the
        // press fail.
        Player.orPRGFLG(CChara.PRG_FLAG.FLOAT);
        PressX();
        Assert.False(Flag(CGameManager.eFLAG.SWITCH_00 + 5));

        Player.clrPRGFLG(CChara.PRG_FLAG.FLOAT);
        PlayerObject.Transform.Position = new Vector3(40f, 0f, 0f);
        Session.Frames(3);
        Assert.Equal(CFieldSwitch.eSTEP.NONE, sw.m_Step);
        Assert.Equal(-1, Player.m_TouchSwitchId);
    }

    /// <summary>
    /// The last value says whether the object outlives its opening: the objective is destroyed, the
    /// other two remain.
    /// </summary>
    [Theory]
    [InlineData(CFieldTreasureBox.eTYPE.OBJECTIVE, CItemManager.eID.GEN_ITEM, false)]
    [InlineData(CFieldTreasureBox.eTYPE.INACTIVECRYSTAL, CItemManager.eID.INACTIVECRYSTAL, true)]
    [InlineData(CFieldTreasureBox.eTYPE.BOX, CItemManager.eID.TREASUREBOX, true)]
    public void A_chest_gives_its_item_once_and_an_objective_goes(CFieldTreasureBox.eTYPE type, CItemManager.eID template, bool stays)
    {
        const int Shard = 1;
        GameObject made = CItemManager.Instance!.CreateObject(template, Vector3.Zero, Quaternion.Identity)!;
        CFieldTreasureBox box = made.AddComponent<CFieldTreasureBox>();
        box.m_Type = type;
        box.m_Id = 7;
        box.m_ItemId = Shard;
        Session.Frames(2);
        Assert.Equal(7, Player.m_TouchTreasureBoxId);

        PressX();
        Session.Frame();
        Assert.True(Flag(CGameManager.eFLAG.TREASUREBOX_0 + 7));
        Assert.Equal(1, CGameManager.ItemData.GetItemNum(Shard, 0));
        Assert.Equal(stays, made.IsAlive);
        Assert.Equal(-1, Player.m_TouchTreasureBoxId);

        // For a chest that stays, this second press meets one already opened: its flag is set, so
        // the count must remain 1.
        Session.Frames(2);
        PressX();
        Assert.Equal(1, CGameManager.ItemData.GetItemNum(Shard, 0));
    }

    private CFieldTreasureBox? FindBox()
    {
        var found = new List<CFieldTreasureBox>();
        Session.World.FindComponents(found);
        return found.Count > 0 ? found[0] : null;
    }
}
