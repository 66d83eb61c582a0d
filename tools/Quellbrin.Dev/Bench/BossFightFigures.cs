using System.Diagnostics;
using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Steps;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// The cost of each boss fight on the real content without a window: the boss's own field, its battle started by its
/// event box as the player walks into it, the squad and the HUD with the boss's gauge, the player cutting and shooting.
/// Both lives are kept up so that the fight, through every phase the damage reaches, lasts as long as it is measured.
/// </summary>
public sealed class BossFightFigures : IBenchSource
{
    private const int Seed = 5;

    /// <summary>
    /// Frames of one warm-up round: the first takes in the boss's entrance and first exchanges; rounds go on until one
    /// compiles no more than <see cref="SettledCompiles"/> methods, so the first arena of a run is not measured on code
    /// that the runtime is still compiling while the later ones reuse it warm.
    /// </summary>
    private const int WarmFrames = 900;

    private const int SettledCompiles = 10;

    private const int MostWarmRounds = 12;

    private const int FightFrames = 2400;

    /// <summary>The boss is lifted back to this share of its life when it falls below the floor, so no finisher ends the fight.</summary>
    private const float BossFloor = 0.2f, BossLift = 0.6f;

    /// <summary>The side number of the field's enemies.</summary>
    private const int EnemyTeam = 1;

    /// <summary>The most frames the player may take to break a fight through to its barrage.</summary>
    private const int BarrageLimit = 90000;

    /// <summary>
    /// The barrage runs as long as the loose core's last clip; when less than this is left, the clip's time is put back by
    /// the rewind (a whole number of its pose cycles), so that no warm-up round ends the barrage before it is measured.
    /// </summary>
    private const float BarrageMargin = 600f, BarrageRewind = 2400f;

    /// <summary>
    /// A boss fight: its mission, its field and the spot in front of its event box where the player starts.
    /// A scripted boss has no life to wear down: its fight lasts while its brood stands, so theirs is kept up instead.
    /// A boss that comes only after packs of its field's enemies waits on them, so they are felled as they come.
    /// A boss whose heaviest part is a barrage at the end of its fight is not lifted: the player breaks it down to the
    /// barrage first, as a player would, and the barrage is measured.
    /// </summary>
    private sealed record Arena(string Name, int Mission, string Field, Vector3 Spot, bool Scripted = false, bool PacksFirst = false, bool Barrage = false);

    private static readonly Arena[] Arenas =
    [
        new("brawler", 3, "field_001_011", new Vector3(-15f, 1f, 0f)),
        new("three_headed", 4, "field_001_014", new Vector3(-17f, 1f, 0f)),
        new("lasher", 5, "field_002_004", new Vector3(-19f, 1f, 0f)),
        new("summoner", 6, "field_002_001", new Vector3(-109f, 31.43f, 0f)),
        new("slag_serpent", 7, "field_003_003", new Vector3(-28f, 1f, 0f)),
        new("walker", 8, "field_003_007", new Vector3(-19f, 11.65f, 0f)),
        new("coil_gorger", 9, "field_004_002", new Vector3(-23f, 1f, 0f)),
        new("lance_knight", 9, "field_004_003", new Vector3(-17f, 1f, 0f)),
        new("spitter", 10, "field_004_007", new Vector3(24.5f, 1f, 0f)),
        new("root_strider", 11, "field_008_005", new Vector3(-31f, 1f, 0f)),
        new("glass_giant", 12, "field_005_006", new Vector3(-17f, 1f, 0f), Scripted: true),
        new("floe_hauler", 13, "field_006_003", new Vector3(-48f, 1f, 0f)),
        new("crown_summoner", 14, "field_007_002", new Vector3(-21.4f, -0.36f, 0f)),
        new("root_heart", 15, "field_008_008", new Vector3(-40f, 1f, 0f), Barrage: true),
        new("salt_quay_brawler", 184, "field_001_015", new Vector3(-15f, 1f, 0f)),
        new("saddle_hauler", 185, "field_006_004", new Vector3(57f, 1f, 0f)),
        new("deep_landing_three_headed", 170, "field_007_100", new Vector3(-21f, 1f, 0f), PacksFirst: true),
    ];

    private readonly Dictionary<string, Lazy<double>> _p99 = Arenas.ToDictionary(a => a.Name, a => new Lazy<double>(() => Measure(a)));

    public IEnumerable<BenchFigure> Figures()
    {
        foreach (Arena arena in Arenas)
        {
            yield return new BenchFigure(arena.Name + "_fight_p99_ms", 2, Comparison.AtMost, () => _p99[arena.Name].Value);
        }
    }

    private static double Measure(Arena arena)
    {
        using MissionField field = MissionField.Enter(Seed, window: false, arena.Mission, arena.Field, boxesAside: false, arena.Spot);
        long frame = arena.Barrage ? ReachBarrage(field, arena) : 0;
        long barrageFrom = frame;
        int rounds = Timing.WarmUntilCompiled(
            () =>
            {
                for (int i = 0; i < WarmFrames; i++)
                {
                    Fight(field, arena, frame++);
                }
            },
            SettledCompiles,
            MostWarmRounds);

        var times = new double[FightFrames];
        var cpuTimes = new double[FightFrames];
        var watch = new Stopwatch();
        bool bossSeen = false;
        int barrageFrames = 0;
        int collectionsBefore = GC.CollectionCount(0);
        TimeSpan pauseBefore = GC.GetTotalPauseDuration();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FightFrames; i++)
        {
            double cpuBefore = ThreadClock.Milliseconds();
            watch.Restart();
            Fight(field, arena, frame + i);
            times[i] = watch.Elapsed.TotalMilliseconds;
            cpuTimes[i] = ThreadClock.Milliseconds() - cpuBefore;
            bossSeen |= Boss() is not null;
            barrageFrames += InBarrage() ? 1 : 0;
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;
        double pauseMs = (GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds;
        field.Rest();
        field.ReportErrors(Console.Error);
        if (!bossSeen)
        {
            throw new InvalidOperationException($"No boss stood in {arena.Field} while the {arena.Name} fight was measured.");
        }

        if (arena.Barrage && barrageFrames < FightFrames)
        {
            throw new InvalidOperationException($"The {arena.Name} barrage ran through {barrageFrames} of the {FightFrames} frames measured.");
        }

        Array.Sort(times);
        Array.Sort(cpuTimes);
        double p99 = times[(int)(FightFrames * 0.99)];
        string barrage = arena.Barrage ? FormattableString.Invariant($", in the barrage from frame {barrageFrom}") : "";
        Console.Error.WriteLine(FormattableString.Invariant($"{arena.Name} fight{barrage}, after {rounds} warm-up rounds: mean {times.Average():0.000} ms p99 {p99:0.000} ms (processor {cpuTimes[(int)(FightFrames * 0.99)]:0.000} ms), {bytes / (double)FightFrames:0} B/frame, {collections} collections pausing {pauseMs:0.0} ms"));
        return p99;
    }

    /// <summary>
    /// Plays the fight as a player at the keys would, up to the barrage: the Warden walks in, cuts and shoots at the
    /// boss and breaks it down, kept standing meanwhile. Gives the frames fought.
    /// </summary>
    private static long ReachBarrage(MissionField field, Arena arena)
    {
        var context = new PlayContext(field.Run, shots: null);
        var play = new FieldStep($"the {arena.Name} barrage begins", InBarrage, goalSide: 1, BarrageLimit);
        for (int frame = 0; !play.Advance(context, frame); frame++)
        {
            if (frame >= BarrageLimit)
            {
                throw new InvalidOperationException($"The player did not break the {arena.Name} fight through to its barrage in {BarrageLimit} frames.");
            }

            MissionField.KeepPlayerUp();
            field.Run.Frame();
        }

        return field.Run.Frames;
    }

    private static bool InBarrage()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is CChara_Boss008 { m_bActive: true, m_Boss008Mode: CChara_Boss008.eBOSS008MODE.COREATTACK })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts the barrage's time back while little of it is left.</summary>
    private static void HoldBarrage()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is CChara_Boss008 { m_bActive: true, m_Boss008Mode: CChara_Boss008.eBOSS008MODE.COREATTACK } heart
                && heart.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.GetAnimationEntry(0) is { } clip
                && clip.m_MaxTime - clip.m_Time < BarrageMargin)
            {
                clip.m_Time -= BarrageRewind;
            }
        }
    }

    private static void Fight(MissionField field, Arena arena, long frame)
    {
        if (arena.Barrage)
        {
            HoldBarrage();
        }
        else
        {
            // Every boss of the fight is lifted, since the serpents' three lives fall together.
            foreach (CChara c in CChara.m_ObjectList)
            {
                if (c.m_bBoss && c.m_bActive && !c.IsDead() && c.GetLifePercent(1f) < BossFloor)
                {
                    c.m_Life = (int)(c.GetTotalHp() * BossLift);
                }
            }
        }

        if (arena.PacksFirst && Boss() is null)
        {
            FellPacks();
        }

        if (arena.Scripted)
        {
            foreach (CChara c in CChara.m_ObjectList)
            {
                if (c.m_bActive && !c.IsDead() && c is not CChara_Boss007 && c != CChara.GetControlChara() && c.GetLifePercent(1f) < BossFloor)
                {
                    c.m_Life = (int)(c.GetTotalHp() * BossLift);
                }
            }
        }

        field.FightFrame(frame);
    }

    /// <summary>Fells every enemy that stands in the fighters' plane, as the player would before the boss comes.</summary>
    private static void FellPacks()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_No == EnemyTeam && c.m_bActive && !c.IsDead() && c.m_Step == CChara.eSTEP.MAIN && !c.m_bBack)
            {
                c.AddLife(-c.GetTotalHp(), true, false, c.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
            }
        }
    }

    private static CChara? Boss()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if ((c.m_bBoss || c is CChara_Boss007) && c.m_bActive && !c.IsDead())
            {
                return c;
            }
        }

        return null;
    }
}
