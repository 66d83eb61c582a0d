/*
 * Follows pickups from creation to the moment they are taken or vanish, with the fixture's player
 * standing at the origin. Each test creates items through CItemManager, steps frames and compares
 * the instance's status with the totals in CGameManager. Distances and frame counts are chosen so
 * that only one rule, such as delay, reach or lifetime, can explain the result.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Energy crystals, money and item pickups flying to a player who stands still.</summary>
public sealed class PickupTests : GimmickFixture
{
    /// <summary>
    /// The player is given the shared CharaData as its parameters, so a gain made through the
    /// player can be read from CGameManager.
    /// </summary>
    public PickupTests()
    {
        Player.m_Param = CGameManager.CharaData;
        GiveFigure();
    }

    private List<CItemGassCrystalInstance> Crystals()
    {
        var found = new List<CItemGassCrystalInstance>();
        Session.World.FindComponents(found);
        return found;
    }

    [Fact]
    public void A_touched_crystal_first_drifts_away_then_is_absorbed_for_one_point_of_capacity()
    {
        int capa = CGameManager.CharaData.m_Capa;
        // The crystal lies half a unit to the right of the player, so drifting away shows as an X
        // above 0.5.
        CItemGassCrystalInstance crystal = CItemManager.CreateGrassCrystal(CItemManager.eID.CAPA_S, new Vector3(0.5f, 0f, 0f), -1, false, 0f)!;
        Session.Frame();
        Assert.Equal(CItemGassCrystalInstance.eSTATUS.eSTATUS_MOVE, crystal.m_Status);

        // It starts inside the absorbing radius but backwards: nothing is taken while its speed is not positive.
        Session.Frames(5);
        Assert.True(crystal.Transform.Position.X > 0.5f);
        Assert.Equal(capa, CGameManager.CharaData.m_Capa);

        RunUntil(Session, () => crystal.m_Status == CItemGassCrystalInstance.eSTATUS.eSTATUS_EXIT, 120);
        Assert.Equal(capa + 1, CGameManager.CharaData.m_Capa);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL));
        Assert.Contains((int)Game.Foundation.CStringParam.eSTRING.TUTORIAL_TITLE_GASSCRYSTAL_1, Scene.m_TutorialList);
    }

    [Fact]
    public void A_big_crystal_bursts_into_ten_small_ones_and_a_placed_one_is_recorded_under_the_field_it_lay_in()
    {
        // The field changes from 3 to 5 between creation and the first frame. The burst must
        // therefore be recorded under the field remembered at creation, not the current one.
        Scene.m_FieldIdx = 3;
        CItemGassCrystalInstance big = CItemManager.CreateGrassCrystal(CItemManager.eID.CAPA_B, new Vector3(1f, 0f, 0f), 4, false, 0f)!;
        Scene.m_FieldIdx = 5;
        Session.Frame();

        Assert.Equal(CItemGassCrystalInstance.eSTATUS.eSTATUS_B_EXIT, big.m_Status);
        Assert.True(CSceneManager.IsGetGassCrystalIdx(3, 4));
        Assert.False(CSceneManager.IsGetGassCrystalIdx(5, 4));
        // Filtering by the small id keeps the big crystal out of the count, since it is still
        // alive at this point.
        List<CItemGassCrystalInstance> small = Crystals().FindAll(c => c.m_Id == CItemManager.eID.CAPA_S);
        Assert.Equal(10, small.Count);
        Assert.All(small, c => Assert.Equal(CItemGassCrystalInstance.eSTATUS.eSTATUS_MOVE, c.m_Status));
        // The burst crystal outlives its own burst and must be gone within 120 frames.
        RunUntil(Session, () => !big.IsAlive, 120);
    }

    [Fact]
    public void Money_waits_its_first_second_even_at_the_player_then_flies_in_and_is_paid()
    {
        int money = CGameManager.GameData.m_Money;
        CItemMoneyInstance heap = CItemManager.CreateMoney(7, Vector3.Zero, false, 0f)!;
        // The heap starts exactly where the player stands, so only the waiting time can keep it
        // idle; 58 frames stop just short of the full second.
        Session.Frames(58);
        Assert.Equal(FieldPickup.eSTATUS.eSTATUS_IDLE, heap.m_Status);

        // The hop may carry it off; bring it back beside the player for the draw.
        heap.Transform.Position = new Vector3(1f, 0f, 0f);
        RunUntil(Session, () => !heap.IsAlive, 60);
        Assert.Equal(money + 7, CGameManager.GameData.m_Money);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_MONEY));
    }

    [Fact]
    public void An_item_out_of_reach_vanishes_after_ten_seconds_and_one_in_reach_is_taken()
    {
        const int Shard = 1;
        // The first-find pages would stand the game still.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_ITEM, true);
        CItemManager.Create(Shard, 0, new Vector3(30f, 0f, 0f), false);
        // At 4.5 units this item is within reach, while the one at 30 is not.
        CItemManager.Create(Shard, 0, new Vector3(4.5f, 0f, 0f), false);
        var pickups = new List<CItemInstance>();
        Session.World.FindComponents(pickups);
        Assert.Equal(2, pickups.Count);
        // The far item is picked out now, while both exist, because the near one is soon taken.
        CItemInstance far = pickups.Find(p => p.Transform.Position.X > 10f)!;

        RunUntil(Session, () => CGameManager.ItemData.GetItemNum(Shard, 0) == 1, 120);
        Assert.True(far.IsAlive);
        // The far item has already lived through the wait above, so 600 more frames, ten seconds,
        // are enough to cover its lifetime.
        RunUntil(Session, () => !far.IsAlive, 600);
    }
}
