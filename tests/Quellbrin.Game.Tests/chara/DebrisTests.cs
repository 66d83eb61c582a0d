/*
 * Lets break pieces fall in the fixture's world and follows m_Step from MAIN to EXIT, then checks
 * that an exceed draw-in picks pieces by number. Pieces register in the static ms_List, so Dispose
 * empties it before the base teardown and none carry over into the next test.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

public sealed class DebrisTests : CharaTest
{
    private static CCharaBreak Piece(Vector3 at) =>
        CCharaBreak.Create(0, 0, null, new Vector2(40f, 20f), Vector2.Zero, new Vector2[4], Matrix4x4.Translate(at), 7, false);

    [Fact]
    public void A_piece_lies_on_the_ground_bursts_ten_frames_after_landing_and_fades_out()
    {
        Ground();
        CCharaBreak piece = Piece(new Vector3(0f, 1f, 0f));
        Assert.False(piece.IsDamage());
        int frames = 0;
        // The counter is raised inside the condition, so it ends as the number of checks made
        // until landing.
        Assert.True(FramesUntil(() => ++frames > 0 && piece.m_bHitGround, 400));
        Assert.True(frames >= 60, $"landed after {frames} frames");
        Assert.True(piece.IsDamage());
        Assert.Equal(CCharaBreak.eSTEP.MAIN, piece.m_Step);
        Frames(11);
        Assert.Equal(CCharaBreak.eSTEP.EXIT, piece.m_Step);
        Assert.True(FramesUntil(() => !CCharaBreak.ms_List.Contains(piece), 20));
        Assert.Empty(CCharaBreak.ms_List);
    }

    [Fact]
    public void Exceed_energy_draws_in_only_the_pieces_of_that_finisher()
    {
        Ground();
        CCharaBreak mine = Piece(new Vector3(0f, 1f, 0f));
        CCharaBreak other = CCharaBreak.Create(0, 0, null, Vector2.One, Vector2.Zero, new Vector2[4], Matrix4x4.Translate(new Vector3(3f, 1f, 0f)), 8, false);
        // Piece creates with 7 and the second piece has 8, so a draw-in for 7 must leave that one
        // in MAIN.
        CCharaBreak.ChangeExceedEnergy(1, 7);
        Assert.Equal(CCharaBreak.eSTEP.MOVE, mine.m_Step);
        Assert.Equal(CCharaBreak.eSTEP.MAIN, other.m_Step);
    }

    public override void Dispose()
    {
        CCharaBreak.ms_List.Clear();
        base.Dispose();
    }
}
