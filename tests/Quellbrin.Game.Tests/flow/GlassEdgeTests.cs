using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The glass edge's high floors, on the real content: the canopy walk and the crown bridge, shelves of glass 32 up with
/// gaps in them. The flyers that come in over them keep to their height, within the Warden's reach; one who drops
/// through a gap is put back on the shelf, hurt.
/// </summary>
public sealed class GlassEdgeTests : FlowTest
{
    private const int GlassEdgeMission = 12;
    private const string Canopy = "field_005_005", Bridge = "field_005_008";
    private const float Shelf = 32f;

    /// <summary>Where the walk enters both high floors.</summary>
    private static readonly Vector3 Entry = new(-34f, Shelf, 0f);

    /// <summary>The flyers and husks of both floors, and the Warden: their clips must end for them to fight.</summary>
    private static readonly string[] Figures = ["enemy003a", "enemy003b", "enemy003c", "enemy001c", "enemy001b", "human000"];

    private static GameSession OnTheShelf(string field)
    {
        GameSession session = StartMissionBaked(GlassEdgeMission, Figures);
        CSceneManager.FieldChange(field, Entry, false);
        RunUntilFieldPlays(session, field, 600);
        RunUntil(session, () => CChara.ms_bControl && CChara.GetControlChara() is { } w && OnShelf(w), 300);
        return session;
    }

    private static bool OnShelf(CChara c) => MathF.Abs(c.Transform.Position.Y - Shelf) < 0.05f;

    /// <summary>Each high floor with the x of its battle box's middle.</summary>
    [Theory]
    [InlineData(Canopy, -20f)]
    [InlineData(Bridge, -10f)]
    public void The_flyers_hover_within_reach_over_the_shelf(string field, float battleBox)
    {
        using GameSession session = OnTheShelf(field);
        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        CCharaHelper.SetPos(0, new Vector3(battleBox, Shelf + 1f, 0f));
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

    /// <summary>Each high floor with the x of its battle box's middle and of a gap in its shelf.</summary>
    [Theory]
    [InlineData(Canopy, -20f, 21f)]
    [InlineData(Bridge, -10f, 23.2f)]
    public void Over_a_gap_the_flyers_still_reckon_from_the_shelf_s_height(string field, float battleBox, float gap)
    {
        using GameSession session = OnTheShelf(field);
        CChara warden = CChara.GetControlChara()!;
        CCharaHelper.SetPos(0, new Vector3(battleBox, Shelf + 1f, 0f));
        CChara_Enemy003? flyer = null;
        RunUntil(session, () => (flyer = FirstFlyerUp()) != null, 600);

        // The gap lies outside the fight's walls, which hold everyone between them: they are taken down. Over the gap
        // the floor the flyer finds below is the drop's, far under the shelf; the height it keeps to is still the
        // shelf's.
        CSceneManager scene = CSceneManager.Instance!;
        scene.SetEnableFieldLockCollision(0, 0, false, false);
        scene.SetEnableFieldLockCollision(1, 1, false, false);
        flyer!.SetPosHelper(new Vector3(gap, Shelf + 2.5f, 0f));
        for (int frame = 0; frame < 10; frame++)
        {
            warden.m_Life = warden.GetTotalHp();
            session.Frame();
        }

        Assert.InRange(flyer.Transform.Position.X, gap - 1f, gap + 1f);
        Assert.True(flyer.m_FloorY < Shelf - 5f, $"the flyer finds a floor at {flyer.m_FloorY} under the gap");
        Assert.Equal(Shelf, flyer.GetEnemy003AIFloorY());
        Warnings.Clear();
    }

    /// <summary>
    /// A field of the glass edge with the x of the split bough nearest its entry and the floor under it. While it
    /// breathes, its heat comes down out of the split onto the way, low enough to meet whoever walks under it, and
    /// stays over the way under it: none drifts out to where a player stops, 2.5 short of it, to let it rest.
    /// </summary>
    [Theory]
    [InlineData(Canopy, -30f, Shelf)]
    [InlineData(Bridge, -30f, Shelf)]
    [InlineData("field_005_006", -31f, 0f)]
    public void A_split_bough_breathes_down_onto_the_way_under_it_and_not_where_a_player_waits(string field, float bough, float floor)
    {
        using GameSession session = StartMissionBaked(GlassEdgeMission, Figures);
        CSceneManager.FieldChange(field, new Vector3(-34f, floor, 0f), false);
        RunUntilFieldPlays(session, field, 600);
        CFieldBatteryObject split = NearestHazard(session, bough);
        Assert.InRange(split.Transform.Position.X, bough - 0.01f, bough + 0.01f);

        // Through a whole breath and rest, the puffs of this bough are watched.
        var shots = new List<CShotInstance>();
        float lowest = float.MaxValue, widest = 0f;
        bool breathed = false;
        for (int frame = 0; frame < 300; frame++)
        {
            CChara.GetControlChara()!.m_Life = CChara.GetControlChara()!.GetTotalHp();
            session.Frame();
            breathed |= split.m_Step == CFieldBatteryObject.eSTEP.MAIN;
            shots.Clear();
            session.World.FindComponents(shots);
            foreach (CShotInstance puff in shots)
            {
                Vector3 at = puff.Transform.Position;
                if (MathF.Abs(at.X - bough) < 2.5f && at.Y > floor - 1f && at.Y < floor + 5f)
                {
                    lowest = MathF.Min(lowest, at.Y - floor);
                    widest = MathF.Max(widest, MathF.Abs(at.X - bough));
                }
            }
        }

        Assert.True(breathed, "the bough never breathed");
        Assert.InRange(lowest, 0f, 0.6f);
        Assert.InRange(widest, 0f, 0.5f);
        Warnings.Clear();
    }

    /// <summary>
    /// The Warden stands through a whole breath and rest of the edge's first split bough, at some distance from under
    /// it: right under it the heat burns her, and where a player waits for it to rest, 2.5 short, it never touches her.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-2.5f, false)]
    public void A_split_bough_burns_whoever_stands_under_it_while_it_breathes(float fromBough, bool burnt)
    {
        using GameSession session = StartMissionBaked(GlassEdgeMission, Figures);
        CSceneManager.FieldChange("field_005_006", new Vector3(-34f, 0f, 0f), false);
        RunUntilFieldPlays(session, "field_005_006", 600);
        RunUntil(session, () => CChara.ms_bControl && CChara.GetControlChara() is not null, 300);
        CChara warden = CChara.GetControlChara()!;
        CFieldBatteryObject split = NearestHazard(session, -31f);
        CCharaHelper.SetPos(0, new Vector3(split.Transform.Position.X + fromBough, 0.1f, 0f));
        int start = warden.m_Life;

        bool breathed = false;
        for (int frame = 0; frame < 300; frame++)
        {
            session.Frame();
            breathed |= split.m_Step == CFieldBatteryObject.eSTEP.MAIN;
        }

        Assert.True(breathed, "the bough never breathed");
        Assert.Equal(burnt, warden.m_Life < start);
        Warnings.Clear();
    }

    private static CFieldBatteryObject NearestHazard(GameSession session, float x)
    {
        var hazards = new List<CFieldBatteryObject>();
        session.World.FindComponents(hazards);
        return hazards.MinBy(h => MathF.Abs(h.Transform.Position.X - x)) ?? throw new InvalidOperationException("no hazard on the field");
    }

    private static CChara_Enemy003? FirstFlyerUp()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is CChara_Enemy003 { m_bActive: true, m_Step: CChara.eSTEP.MAIN } flyer && !flyer.IsDead())
            {
                return flyer;
            }
        }

        return null;
    }

    /// <summary>Each high floor with a gap in it, nothing under it but the fall, from where to where.</summary>
    [Theory]
    [InlineData(Canopy, 20f, 22f)]
    [InlineData(Bridge, 22.2f, 24.2f)]
    public void A_Warden_who_drops_through_a_gap_in_the_shelf_is_put_back_on_it_hurt(string field, float gapFrom, float gapTo)
    {
        using GameSession session = OnTheShelf(field);
        CChara warden = CChara.GetControlChara()!;
        int life = warden.m_Life;

        // The Warden stands at the shelf's edge, then is over the gap.
        CCharaHelper.SetPos(0, new Vector3(gapFrom - 0.5f, Shelf + 0.3f, 0f));
        RunUntil(session, () => OnShelf(warden), 120);
        session.Frames(10);
        warden.Transform.Position = new Vector3((gapFrom + gapTo) / 2f, Shelf + 0.3f, 0f);
        RunUntil(session, () => warden.Transform.Position.Y < Shelf - 6f, 120);
        RunUntil(session, () => warden.m_Life < life, 240);

        int standing = 0;
        RunUntil(session, () => (standing = OnShelf(warden) ? standing + 1 : 0) >= 20, 400);
        float x = warden.Transform.Position.X;
        Assert.True(x < gapFrom || x > gapTo, $"the Warden stands over the gap at x {x}");
        Warnings.Clear();
    }

    /// <summary>
    /// A glass field's dark foreground trunks never come between the camera and a fighter inside its lock walls,
    /// wherever the camera stands while that fighter is in its view: the shard floor, the edge, the crown bridge and
    /// the hollow of the waves.
    /// </summary>
    [Theory]
    [InlineData("field_005_001", 0f)]
    [InlineData("field_005_006", 0f)]
    [InlineData(Bridge, Shelf)]
    [InlineData("field_005_100", 0f)]
    public void No_foreground_trunk_hides_a_fighter_between_the_lock_walls(string glassField, float floorY)
    {
        using GameSession session = StartMissionBaked(GlassEdgeMission, Figures);
        CSceneManager.FieldChange(glassField, new Vector3(-34f, floorY, 0f), false);
        RunUntilFieldPlays(session, glassField, 600);

        Transform field = session.World.FindObject("field")!.Transform;
        float left = field.Find("FieldLock_0")!.Position.X, right = field.Find("FieldLock_1")!.Position.X;
        Camera view = CCamera.GetCamera()!.GetComponent<Camera>()!;
        float eye = view.Transform.Position.Z;
        float halfWidth = -eye * MathF.Tan(view.FieldOfView * 0.5f * Mathf.Deg2Rad) * view.Aspect;

        var trunks = new List<SpriteRenderer>();
        Transform floor = field.Find("floor")!;
        for (int i = 0; i < floor.ChildCount; i++)
        {
            if (floor.GetChild(i).GameObject.Name.StartsWith("fore_", StringComparison.Ordinal))
            {
                floor.GetChild(i).GameObject.GetComponentsInChildren(trunks);
            }
        }

        Assert.NotEmpty(trunks);
        foreach (SpriteRenderer trunk in trunks)
        {
            Bounds art = trunk.Mesh!.Bounds.Transformed(trunk.Transform.LocalToWorld);

            // The sight line from a camera at x cam to a fighter at x crosses the trunk's plane at cam + (x - cam) * share.
            float share = (art.Center.Z - eye) / -eye;
            for (float cam = left - halfWidth; cam <= right + halfWidth; cam += 0.25f)
            {
                for (float x = MathF.Max(left, cam - halfWidth); x <= MathF.Min(right, cam + halfWidth); x += 0.25f)
                {
                    float crossing = cam + (x - cam) * share;
                    Assert.False(crossing > art.Min.X && crossing < art.Max.X, $"{trunk.Transform.Parent!.GameObject.Name} hides a fighter at {x} from a camera at {cam}");
                }
            }
        }

        Warnings.Clear();
    }
}
