using Quellbrin.Dev.Play.Steps;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// The way through each story mission that is built: its battle line on the map, its first field, and the legs from
/// field to field that a player walks, each done when the next field (or the result) is up. A mission with no route
/// here is not built, and the game keeps it locked.
/// </summary>
public static class StoryRoutes
{
    /// <summary>One leg: walk toward a side (or to a spot) fighting what comes, or wait, until the condition holds.</summary>
    public sealed record Leg(string What, Func<World, bool> Done, int Side = 0, float? SpotX = null, bool WaitOnly = false, string? ShotAfter = null);

    /// <summary>A mission's way; <paramref name="EndsStory"/> for the last story mission, whose end leads into the ending.</summary>
    public sealed record Route(int Id, int Line, string FirstField, IReadOnlyList<Leg> Legs, bool EndsStory = false)
    {
        /// <summary>Adds the legs to the playthrough, as the careful player walks them, with their pictures.</summary>
        public void Play(StoryPlaythrough playthrough)
        {
            if (IsFree(Id))
            {
                // A free mission opens its summary in the hint panel, which stays until it is closed: read it, close it.
                playthrough.Leg(new WaitStep("the mission's summary shows in the hint panel", HintShown, WaitBudget));
                playthrough.Leg(new ClickStep(HintClose, WaitBudget));
                playthrough.Leg(new WaitStep("the hint panel has closed", () => !HintShown(), WaitBudget));
            }

            IReadOnlyList<PlayStep> steps = Steps(() => playthrough.PlayedRun.World, careless: false);
            for (int i = 0; i < steps.Count; i++)
            {
                playthrough.Leg(steps[i]);
                if (Legs[i].ShotAfter is { } shot)
                {
                    playthrough.LegShot(shot);
                }
            }
        }

        /// <summary>A step for each leg, walked as the careful or the careless player walks it.</summary>
        public IReadOnlyList<PlayStep> Steps(Func<World> world, bool careless)
        {
            var steps = new List<PlayStep>();
            foreach (Leg leg in Legs)
            {
                Func<bool> done = () => leg.Done(world());
                steps.Add(leg.WaitOnly ? new WaitStep(leg.What, done, WaitBudget)
                    : leg.SpotX is { } x ? new FieldStep(leg.What, done, goalX: x, FieldBudget, careless)
                    : new FieldStep(leg.What, done, goalSide: leg.Side, FieldBudget, careless));
            }

            return steps;
        }
    }

    private const string HintClose = "HudCanvas/Tutorial/base/close";

    private const int FieldBudget = 60 * 180;
    private const int WaitBudget = 900;

    /// <summary>The crane yard's lift: where it stands, and the heights of its deck at the foot and at the gantry.</summary>
    private const string LiftDeck = "field/lift/deck";
    private const float LiftX = 9f;
    private const float LiftLow = 1.5f;
    private const float LiftHigh = 5f;

    /// <summary>Every built story mission, in the order the story plays them.</summary>
    public static readonly IReadOnlyList<Route> Built =
    [
        new(1, Line: 0, "field_001_001",
        [
            new("the second field is up", _ => StoryPlaythrough.OnField("field_001_002"), Side: 1, ShotAfter: "mission1_field2"),
            new("the third field is up", _ => StoryPlaythrough.OnField("field_001_003"), Side: 1, ShotAfter: "mission1_field3"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(2, Line: 0, "field_001_004",
        [
            new("the crane yard is up", _ => StoryPlaythrough.OnField("field_001_005"), Side: 1, ShotAfter: "mission2_yard"),
            // The hold's way: the lift carries the Warden up to the gantry, whose hatch lies to its left.
            new("the Warden stands on the lift at its foot", world => OnLift(world, low: true), SpotX: LiftX),
            new("the lift is up at the gantry", world => OnLift(world, low: false), WaitOnly: true, ShotAfter: "mission2_gantry"),
            new("the dark hold is up", _ => StoryPlaythrough.OnField("field_001_006"), Side: -1, ShotAfter: "mission2_hold"),
            new("the pier head is up", _ => StoryPlaythrough.OnField("field_001_008"), Side: 1, ShotAfter: "mission2_pierhead"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(3, Line: 0, "field_001_009",
        [
            new("the walls close on the hound pack", _ => Locked(), Side: 1, ShotAfter: "mission3_pack"),
            new("the fish hall is up", _ => StoryPlaythrough.OnField("field_001_010"), Side: 1, ShotAfter: "mission3_hall"),
            new("the walls close in the fish hall", _ => Locked(), Side: 1, ShotAfter: "mission3_hall_fight"),
            new("the auction floor is up", _ => StoryPlaythrough.OnField("field_001_011"), Side: 1, ShotAfter: "mission3_floor"),
            new("the brawler stands in the arena", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission3_brawler"),
            new("the brawler is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission3_brawler_half"),
            new("the finisher has taken the brawler's head", _ => BossBeheaded("head"), Side: 1, ShotAfter: "mission3_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(4, Line: 0, "field_001_012",
        [
            new("the walls close on the sluice walk", _ => Locked(), Side: 1, ShotAfter: "mission4_walk"),
            new("the gate housing is up", _ => StoryPlaythrough.OnField("field_001_013"), Side: 1, ShotAfter: "mission4_housing"),
            new("the walls close in the gate housing", _ => Locked(), Side: 1, ShotAfter: "mission4_housing_fight"),
            new("the nest floor is up", _ => StoryPlaythrough.OnField("field_001_014"), Side: 1, ShotAfter: "mission4_nest"),
            new("the three-headed stands in the arena", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission4_three_headed"),
            new("the three-headed is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission4_three_headed_half"),
            new("the finisher has burst the centre head", _ => BossBeheaded("headcenter"), Side: 1, ShotAfter: "mission4_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(5, Line: 1, "field_002_002",
        [
            new("the gates drop at the mine mouth", _ => Locked(), Side: 1, ShotAfter: "mission5_mouth"),
            new("a burrower strikes out of the rail bed", _ => Attacking<CChara_Enemy004>(), Side: 1, ShotAfter: "mission5_burrower"),
            new("the rail gallery is up", _ => StoryPlaythrough.OnField("field_002_003"), Side: 1, ShotAfter: "mission5_gallery"),
            new("the gates drop on the gunner", _ => Locked(), Side: 1, ShotAfter: "mission5_gunner"),
            new("the bulwark fires from behind its shield", _ => Attacking<CChara_Enemy005>(), Side: 1, ShotAfter: "mission5_bulwark"),
            new("the pump chamber is up", _ => StoryPlaythrough.OnField("field_002_004"), Side: 1, ShotAfter: "mission5_chamber"),
            new("the lasher stands in the arena", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission5_lasher"),
            new("the lasher is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission5_lasher_half"),
            new("the lasher offers its finisher", _ => BossOffersFinisher(), Side: 1, ShotAfter: "mission5_lasher_last"),
            new("the finisher has the lasher", _ => BossFinished(), Side: 1, ShotAfter: "mission5_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(6, Line: 1, "field_002_005",
        [
            new("the gates drop in the lamp gallery", _ => Locked(), Side: 1, ShotAfter: "mission6_gallery"),
            new("a shade strikes in the dark", _ => Attacking<CChara_Enemy012>(), Side: 1, ShotAfter: "mission6_shade"),
            new("the cage drop is up", _ => StoryPlaythrough.OnField("field_002_006"), Side: 1, ShotAfter: "mission6_cages"),
            new("the gates drop in the dark", _ => Locked(), Side: 1, ShotAfter: "mission6_cages_fight"),
            // The chamber's fight can begin on the frame the Warden arrives, before the player has the keys.
            new("the deep chamber is up", _ => StoryPlaythrough.OnFieldAt("field_002_001"), Side: 1, ShotAfter: "mission6_chamber"),
            new("the summoner stands in the arena", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission6_summoner"),
            new("the summoner's mask is broken", _ => BossLife() is < 0.6f, Side: 1, ShotAfter: "mission6_summoner_mask"),
            new("the summoner offers its finisher", _ => BossOffersFinisher(), Side: 1, ShotAfter: "mission6_summoner_last"),
            new("the finisher has the summoner", _ => BossFinished(), Side: 1, ShotAfter: "mission6_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(7, Line: 2, "field_003_001",
        [
            new("the walls close on the strider pack", _ => Locked(), Side: 1, ShotAfter: "mission7_tapping"),
            new("the channel bridge is up", _ => StoryPlaythrough.OnField("field_003_002"), Side: 1, ShotAfter: "mission7_bridge"),
            new("the walls close on the rams", _ => Locked(), Side: 1, ShotAfter: "mission7_rams"),
            new("the cooling pit is up", _ => StoryPlaythrough.OnField("field_003_003"), Side: 1, ShotAfter: "mission7_pit"),
            new("the serpent flies over the pit", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission7_serpent"),
            new("the second serpent rises from the slag", _ => Risen(SecondSerpent), Side: 1, ShotAfter: "mission7_second"),
            new("the finisher has burst the serpent's head", _ => BossBeheaded("joint0"), Side: 1, ShotAfter: "mission7_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(8, Line: 2, "field_003_005",
        [
            new("the walls close in the ladle yard", _ => Locked(), Side: 1, ShotAfter: "mission8_yard"),
            new("the crane gallery is up", _ => StoryPlaythrough.OnField("field_003_006"), Side: 1, ShotAfter: "mission8_gallery"),
            new("the walls close in the crane gallery", _ => Locked(), Side: 1, ShotAfter: "mission8_gallery_fight"),
            new("the walker's yard is up", _ => StoryPlaythrough.OnField("field_003_007"), Side: 1, ShotAfter: "mission8_walker_yard"),
            new("the walker is at the Warden behind the closed gates", _ => Locked() && (Attacking<CChara_Boss006>() || BossLife() is < 0.9f), Side: 1, ShotAfter: "mission8_walker"),
            new("the walker is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission8_walker_half"),
            new("the finisher meets the walker's charge", _ => BossFinished(), Side: 1, ShotAfter: "mission8_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(9, Line: 3, "field_004_001",
        [
            new("the walls close on the root lashes", _ => Locked(), Side: 1, ShotAfter: "mission9_skirt"),
            new("the gantries are up", _ => StoryPlaythrough.OnField("field_004_002"), Side: 1, ShotAfter: "mission9_gantries"),
            new("the walls close on the coil gorger", _ => Locked(), Side: 1, ShotAfter: "mission9_gorger"),
            new("the hatch is up", _ => StoryPlaythrough.OnField("field_004_003"), Side: 1, ShotAfter: "mission9_hatch"),
            new("the lance knight stands in the arena", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission9_knight"),
            new("the lance knight is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission9_knight_half"),
            new("the finisher has taken the lance knight's helm", _ => BossBeheaded("head"), Side: 1, ShotAfter: "mission9_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(10, Line: 3, "field_004_005",
        [
            new("the walls close on the cable drake", _ => Locked(), Side: 1, ShotAfter: "mission10_hall"),
            new("the coolant gantry is up", _ => StoryPlaythrough.OnField("field_004_006"), Side: 1, ShotAfter: "mission10_gantry"),
            new("the walls close on the gantry", _ => Locked(), Side: 1, ShotAfter: "mission10_gantry_fight"),
            new("the core is up", _ => StoryPlaythrough.OnField("field_004_007"), Side: 1, ShotAfter: "mission10_core"),
            // The spitter is rooted at the core's far end, facing out over the floor: the Warden walks in from the right.
            new("the spitter stands in the arena", _ => BossLife() is > 0.99f, Side: -1, ShotAfter: "mission10_spitter"),
            new("the spitter is down to half its life", _ => BossLife() is < 0.5f, Side: -1, ShotAfter: "mission10_spitter_half"),
            new("the finisher has the spitter", _ => BossFinished(), Side: -1, ShotAfter: "mission10_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: -1),
        ]),
        new(11, Line: 7, "field_008_001",
        [
            new("the walls close on the hound pack", _ => Locked(), Side: 1, ShotAfter: "mission11_descent"),
            new("the veins are up", _ => StoryPlaythrough.OnField("field_008_002"), Side: 1, ShotAfter: "mission11_veins"),
            new("the walls close on the root lashes", _ => Locked(), Side: 1, ShotAfter: "mission11_lashes"),
            new("the gate is up", _ => StoryPlaythrough.OnField("field_008_005"), Side: 1, ShotAfter: "mission11_gate"),
            new("the root strider stands in the hall", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission11_strider"),
            new("the root strider is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission11_strider_half"),
            new("the finisher has broken the root strider's head", _ => BossBeheaded("head"), Side: 1, ShotAfter: "mission11_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(12, Line: 4, "field_005_001",
        [
            new("the walls close on the shard floor", _ => Locked(), Side: 1, ShotAfter: "mission12_floor"),
            new("the canopy walk is up", _ => StoryPlaythrough.OnField("field_005_005"), Side: 1, ShotAfter: "mission12_canopy"),
            // At the field's left end the camera holds still, and the first bough lies out of the picture.
            new("the Warden is past the canopy's first split bough, or the walls close", _ => WardenPast(CanopyFirstBough) || Locked(), Side: 1),
            new("a split bough breathes its heat a little way behind the Warden, or the walls close", world => HazardBreathingBehind(world) || Locked(), Side: 1, ShotAfter: "mission12_split_bough"),
            new("the walls close on the flyers of the canopy", _ => Locked(), Side: 1, ShotAfter: "mission12_canopy_fight"),
            new("the crown bridge is up", _ => StoryPlaythrough.OnField("field_005_008"), Side: 1, ShotAfter: "mission12_bridge"),
            new("the walls close on the flyers of the crown bridge", _ => Locked(), Side: 1, ShotAfter: "mission12_bridge_fight"),
            // A flyer's strike shows best; a fight that ends before one strikes in the picture goes on all the same.
            new("a flyer strikes over the crown bridge, or its walls open", _ => Attacking<CChara_Enemy003>() || !Locked(), Side: 1, ShotAfter: "mission12_bridge_flyers"),
            new("the glass edge is up", _ => StoryPlaythrough.OnField("field_005_006"), Side: 1, ShotAfter: "mission12_edge"),
            new("the giant's foot hunts the Warden", _ => GiantAct(CChara.eACT.ATTACK2), Side: 1, ShotAfter: "mission12_giant"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(13, Line: 5, "field_006_001",
        [
            new("the walls close in the drill camp", _ => Locked(), Side: 1, ShotAfter: "mission13_camp"),
            new("the ice shelf is up", _ => StoryPlaythrough.OnField("field_006_002"), Side: 1, ShotAfter: "mission13_shelf"),
            new("the walls close on the ice shelf", _ => Locked(), Side: 1, ShotAfter: "mission13_shelf_fight"),
            new("the summit is up", _ => StoryPlaythrough.OnField("field_006_003"), Side: 1, ShotAfter: "mission13_summit"),
            new("the floe hauler stands in the arena", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission13_hauler"),
            new("the floe hauler's back is cleared", _ => HaulerBackCleared(), Side: 1, ShotAfter: "mission13_back_cleared"),
            new("the floe hauler is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission13_hauler_half"),
            new("the finisher has taken the floe hauler's head", _ => BossBeheaded("head"), Side: 1, ShotAfter: "mission13_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(14, Line: 6, "field_007_001",
        [
            new("the rime walker points up the stair", _ => WalkerPointing(FootWalker), Side: 1, ShotAfter: "mission14_walker"),
            new("the walls close at the foot of the stair", _ => Locked(), Side: 1, ShotAfter: "mission14_foot"),
            new("the girder flight is up", _ => StoryPlaythrough.OnField("field_007_003"), Side: 1, ShotAfter: "mission14_flight"),
            new("the walls close on the girder flight", _ => Locked(), Side: 1, ShotAfter: "mission14_flight_fight"),
            new("the walker at the ice has turned to the Warden", _ => WalkerPointing(IceWalker), Side: 1, ShotAfter: "mission14_walker_turns"),
            new("the walker at the ice is gone", _ => !Risen(IceWalker), Side: 1, ShotAfter: "mission14_walker_gone"),
            new("the crown is up", _ => StoryPlaythrough.OnField("field_007_002"), Side: 1, ShotAfter: "mission14_crown"),
            new("the summoner stands in the crown", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission14_summoner"),
            new("the summoner's mask is broken", _ => BossLife() is < 0.6f, Side: 1, ShotAfter: "mission14_summoner_mask"),
            new("the summoner offers its finisher", _ => BossOffersFinisher(), Side: 1, ShotAfter: "mission14_summoner_last"),
            new("the finisher has the summoner", _ => BossFinished(), Side: 1, ShotAfter: "mission14_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(15, Line: 7, "field_008_006",
        [
            new("the walls close on the deep roots", _ => Locked(), Side: 1, ShotAfter: "mission15_roots"),
            new("the heartwood is up", _ => StoryPlaythrough.OnField("field_008_007"), Side: 1, ShotAfter: "mission15_heartwood"),
            new("the walls close in the heartwood", _ => Locked(), Side: 1, ShotAfter: "mission15_heartwood_fight"),
            new("the heart is up", _ => StoryPlaythrough.OnField("field_008_008"), Side: 1, ShotAfter: "mission15_heart"),
            new("the heart of the Root stands in the hall", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission15_giant"),
            new("the heart's core tears loose", _ => CoreLoose(), Side: 1, ShotAfter: "mission15_core_loose"),
            new("the spent core offers its finisher", _ => BossOffersFinisher(), Side: 1, ShotAfter: "mission15_core_spent"),
            new("the finisher has the spent core", _ => BossFinished(), Side: 1, ShotAfter: "mission15_finisher"),
            new("the ending begins", _ => StoryPlaythrough.EndingBegins(), Side: 1),
        ], EndsStory: true),
    ];

    /// <summary>The rime walkers of the tower stair: the one by the door, and the one at the ice of the girder flight.</summary>
    private const int FootWalker = 300, IceWalker = 303;

    /// <summary>The rime walker of this id is pointing up the stair.</summary>
    private static bool WalkerPointing(int id) =>
        CChara.m_ObjectList.Any(c => c is CChara_Enemy015 && c.m_Id == id && c.m_bActive
            && c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.GetPlayAnimName(0) == "event3_1");

    /// <summary>
    /// Every built free mission, which the story's end opens: each a fight of its own, played after the whole built
    /// story on a new soldier.
    /// </summary>
    public static readonly IReadOnlyList<Route> Free =
    [
        new(101, Line: 0, "field_001_015",
        [
            new("the walls close on the salvage run", _ => Locked(), Side: 1, ShotAfter: "mission101_quay"),
            new("a hound goes for the Warden on the wharf", _ => Attacking<CChara_Enemy002>(), Side: 1, ShotAfter: "mission101_hounds"),
            new("the last pack is down and the result is up", _ => StoryPlaythrough.AtResult(), Side: 1, ShotAfter: "mission101_clear"),
        ]),
        new(170, Line: 6, "field_007_100",
        [
            new("the walls close on the deep landing", _ => Locked(), Side: 1, ShotAfter: "mission170_landing"),
            new("the three-headed stands on the landing", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission170_three_headed"),
            new("the three-headed is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission170_three_headed_half"),
            new("the finisher has burst the centre head", _ => BossBeheaded("headcenter"), Side: 1, ShotAfter: "mission170_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        new(184, Line: 0, "field_001_015",
        [
            new("the walls close on the salt quay", _ => Locked(), Side: 1, ShotAfter: "mission184_quay"),
            new("the brawler stands on its nest", _ => BossLife() is > 0.99f, Side: 1, ShotAfter: "mission184_brawler"),
            new("the brawler is down to half its life", _ => BossLife() is < 0.5f, Side: 1, ShotAfter: "mission184_brawler_half"),
            new("the finisher has taken the brawler's head", _ => BossBeheaded("head"), Side: 1, ShotAfter: "mission184_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: 1),
        ]),
        // The hauler lies at the saddle's far end, facing the way the Warden comes in from the right.
        new(185, Line: 5, "field_006_004",
        [
            new("the walls close on the saddle", _ => Locked(), Side: -1, ShotAfter: "mission185_saddle"),
            new("the floe hauler fights from the first blow", _ => BossLife() is > 0.99f, Side: -1, ShotAfter: "mission185_hauler"),
            new("the floe hauler is down to half its life", _ => BossLife() is < 0.5f, Side: -1, ShotAfter: "mission185_hauler_half"),
            new("the finisher has taken the floe hauler's head", _ => BossBeheaded("head"), Side: -1, ShotAfter: "mission185_finisher"),
            new("the result is up", _ => StoryPlaythrough.AtResult(), Side: -1),
        ]),
    ];

    /// <summary>The heart of the Root has lost its core's pool: the core is loose, or past it.</summary>
    private static bool CoreLoose() =>
        Giant() is { m_Boss008Mode: not (CChara_Boss008.eBOSS008MODE.PARTS or CChara_Boss008.eBOSS008MODE.BODY) };

    private static CChara_Boss008? Giant()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is CChara_Boss008 giant)
            {
                return giant;
            }
        }

        return null;
    }

    /// <summary>The floe hauler has no deck of turrets left and has risen to fight.</summary>
    private static bool HaulerBackCleared() =>
        CGameManager.GameData.GetVal(CGameManager.eVAL.BOSS013_ENEMYAPPNO) < 0 && BossLife() is not null;

    /// <summary>Along the field, this near the Warden is in the picture.</summary>
    private const float InPicture = 6f;

    /// <summary>A hazard this far behind the Warden shows beside him in the picture, clear of him.</summary>
    private const float HazardByNear = 1.5f, HazardByFar = 3.5f;

    /// <summary>The field's walls are closed on a fight.</summary>
    private static bool Locked() => CSceneManager.GetInstance() is { } scene && scene.IsFieldLockCollision();

    /// <summary>The share of its life that the boss of the field has left; null while no boss is up.</summary>
    private static float? BossLife()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bBoss && c.m_bActive && c.m_Step == CChara.eSTEP.MAIN && !c.IsDead())
            {
                return c.GetLifePercent(1f);
            }
        }

        return null;
    }

    /// <summary>The serpent fight's second, which rises when the first hands over.</summary>
    private const int SecondSerpent = 101;

    /// <summary>The character of this id is up and fighting.</summary>
    private static bool Risen(int id) => CChara.m_ObjectList.Any(c => c.m_Id == id && c.m_bActive && !c.IsDead());

    /// <summary>The glass giant is up and playing the action its scripts asked of it.</summary>
    private static bool GiantAct(CChara.eACT act)
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is CChara_Boss007 { m_bActive: true } giant && giant.m_ActNo == act)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A boss is in its finisher's reaction, with the head that the finisher takes (a node of its figure) already gone.</summary>
    private static bool BossBeheaded(string head)
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bBoss && c.m_ActNo == CChara.eACT.DESTROYDAMAGE && c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.IsNodeVisibilityFromName(head) == false)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An enemy of the class is in the middle of an attack near the Warden, in the picture, where it shows best.</summary>
    private static bool Attacking<T>()
        where T : CChara
    {
        if (CChara.GetControlChara() is not { } warden)
        {
            return false;
        }

        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is T && c.m_bActive && !c.IsDead() && c.tstACTFLG(CChara.ACT_FLAG.ATTACK) != 0
                && MathF.Abs(c.Transform.Position.X - warden.Transform.Position.X) < InPicture)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the canopy walk's first split bough hangs.</summary>
    private const float CanopyFirstBough = -30f;

    /// <summary>The Warden stands further along the field than this.</summary>
    private static bool WardenPast(float x) => CChara.GetControlChara() is { } warden && warden.Transform.Position.X > x;

    /// <summary>
    /// A field hazard on the Warden's floor is giving off its breath a little way behind him as he heads right: the
    /// camera, which looks ahead of him, has it in the middle of the picture.
    /// </summary>
    private static bool HazardBreathingBehind(World world)
    {
        if (CChara.GetControlChara() is not { } warden)
        {
            return false;
        }

        var hazards = new List<CFieldBatteryObject>();
        world.FindComponents(hazards);
        Vector3 at = warden.Transform.Position;
        return hazards.Any(h => h.m_Step == CFieldBatteryObject.eSTEP.MAIN && at.X - h.Transform.Position.X is > HazardByNear and < HazardByFar
            && MathF.Abs(h.Transform.Position.Y - at.Y) < HazardByFar);
    }

    /// <summary>A boss is down to the last of its life, where only the finisher ends it, or already in the finisher.</summary>
    private static bool BossOffersFinisher()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bBoss && (c.tstFLG(CChara.FLAG.DESTROYATKCHANCE) != 0 || c.m_ActNo == CChara.eACT.DESTROYDAMAGE))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A boss is in its finisher's reaction.</summary>
    private static bool BossFinished()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bBoss && c.m_ActNo == CChara.eACT.DESTROYDAMAGE)
            {
                return true;
            }
        }

        return false;
    }

    public static Route Get(int id) => Built.Concat(Free).First(route => route.Id == id);

    public static bool IsBuilt(int id) => Built.Concat(Free).Any(route => route.Id == id);

    public static bool IsFree(int id) => Free.Any(route => route.Id == id);

    private static bool HintShown() => CGIndTutorial.TryGetInstance() is { IsShown: true };

    /// <summary>The Warden stands on the lift's deck, with the deck at its foot or up at the gantry.</summary>
    private static bool OnLift(World world, bool low)
    {
        if (UiPaths.Find(world, LiftDeck) is not { } deck || CChara.GetControlChara() is not { } warden)
        {
            return false;
        }

        Vector3 d = deck.Transform.Position, w = warden.Transform.Position;
        bool aboard = MathF.Abs(w.X - d.X) < 1.5f && MathF.Abs(w.Y - d.Y) < 0.5f;
        return aboard && (low ? d.Y < LiftLow : d.Y > LiftHigh);
    }
}
