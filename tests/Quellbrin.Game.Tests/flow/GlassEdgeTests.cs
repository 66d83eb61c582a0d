using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The glass edge's canopy walk, on the real content: a shelf of glass 32 up with a gap in it. The flyers that come in
/// over it keep to its height, within the Warden's reach; one who drops through the gap is put back on the shelf, hurt.
/// </summary>
public sealed class GlassEdgeTests : FlowTest
{
    private const int GlassEdgeMission = 12;
    private const string Canopy = "field_005_005";
    private const float Shelf = 32f;

    /// <summary>Where the walk enters the canopy, and the middle of the canopy's battle box.</summary>
    private static readonly Vector3 Entry = new(-34f, Shelf, 0f), BattleBox = new(-20f, Shelf + 1f, 0f);

    /// <summary>The canopy's flyers and husk, and the Warden: their clips must end for them to fight.</summary>
    private static readonly string[] Figures = ["enemy003a", "enemy003b", "enemy003c", "enemy001c", "human000"];

    private static GameSession OnTheCanopy()
    {
        GameSession session = StartMissionBaked(GlassEdgeMission, Figures);
        CSceneManager.FieldChange(Canopy, Entry, false);
        RunUntilFieldPlays(session, Canopy, 600);
        RunUntil(session, () => CChara.ms_bControl && CChara.GetControlChara() is { } w && OnShelf(w), 300);
        return session;
    }

    private static bool OnShelf(CChara c) => MathF.Abs(c.Transform.Position.Y - Shelf) < 0.05f;

    [Fact]
    public void The_canopy_flyers_hover_within_reach_over_the_shelf()
    {
        using GameSession session = OnTheCanopy();
        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        CCharaHelper.SetPos(0, BattleBox);
        RunUntil(session, () => scene.IsFieldLockCollision(), 60);

        // Past their entrances, each flyer still up is weighed over some seconds of the fight.
        var lowest = new Dictionary<CChara_Enemy003, float>();
        var highest = new Dictionary<CChara_Enemy003, float>();
        var sum = new Dictionary<CChara_Enemy003, (float Height, int Frames)>();
        for (int frame = 0; frame < 1200; frame++)
        {
            warden.m_Life = warden.GetTotalHp();
            session.Frame();
            if (frame < 360)
            {
                continue;
            }

            foreach (CChara c in CChara.m_ObjectList)
            {
                if (c is CChara_Enemy003 { m_bActive: true, m_Step: CChara.eSTEP.MAIN } flyer && !flyer.IsDead())
                {
                    Assert.Equal(Shelf, flyer.GetEnemy003AIFloorY());
                    float y = flyer.Transform.Position.Y - Shelf;
                    lowest[flyer] = MathF.Min(lowest.GetValueOrDefault(flyer, float.MaxValue), y);
                    highest[flyer] = MathF.Max(highest.GetValueOrDefault(flyer, float.MinValue), y);
                    (float height, int frames) = sum.GetValueOrDefault(flyer);
                    sum[flyer] = (height + y, frames + 1);
                }
            }
        }

        Assert.True(lowest.Count >= 2, $"only {lowest.Count} flyers stood over the shelf");
        // They hover some 2.5 over the shelf, dive onto it to kick and climb back: never down into the forest, nor
        // out of the Warden's reach.
        foreach (CChara_Enemy003 flyer in lowest.Keys)
        {
            Assert.InRange(sum[flyer].Height / sum[flyer].Frames, 1.5f, 3.5f);
            Assert.InRange(lowest[flyer], -1f, 4.5f);
            Assert.InRange(highest[flyer], 0f, 6f);
        }

        Warnings.Clear();
    }

    [Fact]
    public void A_Warden_who_drops_through_the_gap_in_the_shelf_is_put_back_on_it_hurt()
    {
        using GameSession session = OnTheCanopy();
        CChara warden = CChara.GetControlChara()!;
        int life = warden.m_Life;

        // The shelf breaks off between x 20 and 22, with nothing under it but the fall: the Warden stands at its edge,
        // then is over the gap.
        CCharaHelper.SetPos(0, new Vector3(19.5f, Shelf + 0.3f, 0f));
        RunUntil(session, () => OnShelf(warden), 120);
        session.Frames(10);
        warden.Transform.Position = new Vector3(21f, Shelf + 0.3f, 0f);
        RunUntil(session, () => warden.Transform.Position.Y < Shelf - 6f, 120);
        RunUntil(session, () => warden.m_Life < life, 240);

        int standing = 0;
        RunUntil(session, () => (standing = OnShelf(warden) ? standing + 1 : 0) >= 20, 400);
        float x = warden.Transform.Position.X;
        Assert.True(x < 20f || x > 22f, $"the Warden stands over the gap at x {x}");
        Warnings.Clear();
    }
}
