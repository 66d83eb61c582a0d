/*
 * Exercises the CCharaHelper calls that find a character by m_Id, for an id nobody has and for a
 * ceiling walker.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

public sealed class HelperTests : CharaTest
{
    [Fact]
    public void An_unknown_id_changes_nothing_and_reads_as_defaults()
    {
        CCharaHelper.SetPos(77, Vector3.One);
        CCharaHelper.ActNoReq(77, CChara.eACT.WALK);
        Assert.Equal(Vector3.Zero, CCharaHelper.GetPos(77));
        Assert.False(CCharaHelper.IsFloat(77));
        Assert.False(CCharaHelper.IsMove(77));
        Assert.False(CCharaHelper.GetActive(77));
    }

    [Fact]
    public void A_hidden_character_made_active_acts_at_once_and_a_ceiling_walker_is_placed_higher()
    {
        Box("ceiling", new Vector3(0f, 11f, 0f), new Vector3(40f, 2f, 20f), rollZ: 180f);
        CChara c = Spawn(new Vector3(0f, 10f, 0f), rollZ: 180f);
        c.m_Id = 5;
        Frames(2);
        CCharaHelper.SetActive(5, false);
        Assert.False(c.m_bActive);
        c.ActNoReq(CChara.eACT.WALK);
        CCharaHelper.SetActive(5, true);
        // No frame runs between activation and this check, so the request made while hidden must
        // be carried out inside SetActive.
        Assert.Equal(CChara.eACT.WALK, c.m_ActNo);

        // The ceiling's underside is at 11 - 2 / 2 = 10, so a height of 6.5 must end at 10 for a
        // character rolled by 180 degrees.
        CCharaHelper.SetDefaultKamae(5, new Vector3(2f, 6.5f, 0f), 0f, false);
        Assert.Equal(10f, c.Transform.Position.Y, 2);
        Assert.Equal(2f, c.Transform.Position.X, 3);
    }
}
