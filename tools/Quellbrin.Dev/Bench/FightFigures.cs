using System.Diagnostics;
using System.Runtime;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// The cost of a fight on the real content without a window: the player, the squad and soldiers around them, all in
/// view (the share that stood on screen is told), in mission 1's first field with the HUD. A frame's cost is its logic and its draw lists.
/// </summary>
public sealed class FightFigures : IBenchSource
{
    private const int Seed = 3;
    private const int Fighters = 30;
    private const int FewFighters = 10;
    private const int ManyFighters = 60;

    /// <summary>Frames before the fights, while the field's own start settles and the code warms.</summary>
    private const int SettleFrames = 300;

    /// <summary>
    /// A warm-up fight that compiles no more methods than this ends the warm-up: past the fight's own code, rare paths
    /// (a finisher, a pick-up) keep reaching the runtime's count a few at a time, fight after fight.
    /// </summary>
    private const int SettledCompiles = 10;

    /// <summary>Warm-up fights at most; the figure is still given past this, and the compiling that went on is told.</summary>
    private const int MostWarmFights = 30;

    private const int FightFrames = 1200;
    /// <summary>
    /// Frames before the idle frame is measured: the field's opening radio lines, about twenty seconds of them, are
    /// over by then, so that the figure is that of standing in the field and not of a line's first showing.
    /// </summary>
    private const int IdleWarmFrames = 1500;
    private const int IdleFrames = 600;
    private const int OnScreenEvery = 60;

    /// <summary>Frames run again, with the allocations sampled, when a figure of bytes is not 0.</summary>
    private const int SampledFrames = 3000;

    private readonly Lazy<Measured> _measured = new(MeasureAll);

    private readonly Lazy<(Fight Bow, Fight DualWield)> _armed = new(MeasureArmed);

    /// <summary>The armed fight's two sets: a bow alone in the left hand, then a gun in each hand.</summary>
    private const int BowId = 12000, LeftGunId = 10600, RightGunId = 10601, NoWeapon = 0;

    private const int ChangeLimit = 600;

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("fight_p99_ms", 2, Comparison.AtMost, () => _measured.Value.Fight.P99Ms);
        yield return new BenchFigure("fight_bytes_per_frame", 4096, Comparison.AtMost, () => _measured.Value.Fight.BytesPerFrame);
        yield return new BenchFigure("fight_full_collections", 0, Comparison.AtMost, () => _measured.Value.Fight.FullCollections);
        yield return new BenchFigure("fight_bow_p99_ms", 2, Comparison.AtMost, () => _armed.Value.Bow.P99Ms);
        yield return new BenchFigure("fight_bow_bytes_per_frame", 4096, Comparison.AtMost, () => _armed.Value.Bow.BytesPerFrame);
        yield return new BenchFigure("fight_dualwield_p99_ms", 2, Comparison.AtMost, () => _armed.Value.DualWield.P99Ms);
        yield return new BenchFigure("fight_dualwield_bytes_per_frame", 4096, Comparison.AtMost, () => _armed.Value.DualWield.BytesPerFrame);
        yield return new BenchFigure("fight_60_vs_10", 6, Comparison.AtMost, () => _measured.Value.Many.MeanMs / _measured.Value.Few.MeanMs);
        yield return new BenchFigure("idle_bytes_per_frame", 0, Comparison.AtMost, () => _measured.Value.IdleBytesPerFrame);
    }

    /// <summary>What one fight showed.</summary>
    /// <param name="Standing">Soldiers still standing at the end, which says the fight went on all through.</param>
    /// <param name="OnScreen">The share of the standing soldiers that stood on screen, counted once a second.</param>
    /// <param name="CpuMeanMs">The main thread's processor time a frame, which other work on the machine sways less.</param>
    /// <param name="Compiled">Methods that the runtime compiled during the fight.</param>
    /// <param name="CpuP99Ms">The 99th percentile of the main thread's processor time a frame: beside the figure on a busy machine, the frame's own work without the moments that other work held the processor.</param>
    private sealed record Fight(double MeanMs, double P99Ms, double BytesPerFrame, int FullCollections, int Standing, double OnScreen, double CpuMeanMs, long Compiled, double CpuP99Ms);

    private sealed record Measured(double IdleBytesPerFrame, Fight Fight, Fight Few, Fight Many);

    private static Measured MeasureAll()
    {
        using MissionField field = MissionField.Enter(Seed);
        field.Frames(SettleFrames);
        double idle = MeasureIdle(field);
        if (idle > 0)
        {
            SampleAllocations(field, "idle", () => field.Frames(SampledFrames));
        }

        Fight fight = WarmAndRun(field, Fighters);
        Fight few = WarmAndRun(field, FewFighters);
        Fight many = WarmAndRun(field, ManyFighters);
        Console.Error.WriteLine($"fights: {Describe(Fighters, fight)}; {Describe(FewFighters, few)}; {Describe(ManyFighters, many)}");
        if (fight.BytesPerFrame > 0)
        {
            SampleAllocations(field, "fight", () => RunFight(field, Fighters, SampledFrames));
        }

        field.ReportErrors(Console.Error);
        return new Measured(idle, fight, few, many);
    }

    /// <summary>The same fight with the player's other styles: kicks and arrows, then a gun in each hand, swapped to by W.</summary>
    private static (Fight Bow, Fight DualWield) MeasureArmed()
    {
        using MissionField field = MissionField.Enter(Seed, arm: ArmBowAndDualWield);
        field.Frames(SettleFrames);
        if (CChara.GetControlChara()?.m_Param?.m_EquipWeaponType != CCharaData.eEQUIPWEAPONTYPE.ARROW)
        {
            throw new InvalidOperationException("The player did not take up the bow.");
        }

        Fight bow = WarmAndRun(field, Fighters);
        if (bow.BytesPerFrame > 0)
        {
            SampleAllocations(field, "bow fight", () => RunFight(field, Fighters, SampledFrames));
        }

        if (!field.ChangeWeaponTo(CCharaData.eEQUIPWEAPONTYPE.DUALWIELD, ChangeLimit))
        {
            throw new InvalidOperationException("The player never took up the second set, a gun in each hand.");
        }

        Fight dual = WarmAndRun(field, Fighters);
        Console.Error.WriteLine($"armed fights: bow {Describe(Fighters, bow)}; dual wield {Describe(Fighters, dual)}");
        field.ReportErrors(Console.Error);
        return (bow, dual);
    }

    /// <summary>A bow in the first set and a gun in each hand in the second, as the workshop would equip them.</summary>
    private static void ArmBowAndDualWield(CCharaData chara)
    {
        CGameManager.EquipParam.Get(BowId).SetupEquipData(chara.m_WeaponL![0]);
        CGameManager.EquipParam.Get(NoWeapon).SetupEquipData(chara.m_WeaponR![0]);
        CGameManager.EquipParam.Get(LeftGunId).SetupEquipData(chara.m_WeaponL[1]);
        CGameManager.EquipParam.Get(RightGunId).SetupEquipData(chara.m_WeaponR[1]);
        chara.m_CurrentWeaponSlot = 0;
        chara.UpdateEquipWeaponType();
    }

    private static string Describe(int count, Fight f) =>
        FormattableString.Invariant($"{count} soldiers mean {f.MeanMs:0.000} ms (processor {f.CpuMeanMs:0.000} ms) p99 {f.P99Ms:0.000} ms (processor {f.CpuP99Ms:0.000} ms) {f.BytesPerFrame:0} B/frame, {f.Standing} standing at the end, {f.OnScreen:P0} of those standing on screen, {f.Compiled} methods compiled meanwhile");

    /// <summary>
    /// Warms up on fights of as many soldiers until one compiles next to nothing, then measures a fight. The runtime
    /// compiles again, in the background, what has run often, hundreds of methods a fight at first. Each warm-up fight
    /// is as long as the measured one: a shorter one never reaches what a fight's later frames bring (the first
    /// soldiers to fall, their drops, the pick-ups), so it settled while the measured fight still compiled that.
    /// </summary>
    private static Fight WarmAndRun(MissionField field, int soldiers)
    {
        int warm = Timing.WarmUntilCompiled(() => RunFight(field, soldiers, FightFrames), SettledCompiles, MostWarmFights);

        Console.Error.WriteLine(FormattableString.Invariant($"fights: {warm} warm-up fights of {soldiers} soldiers"));

        // Garbage that earlier figures of the run left behind is collected now, so that a full collection during the
        // fight can only be the fight's own.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return RunFight(field, soldiers, FightFrames);
    }

    /// <summary>
    /// Runs the frames once more with the runtime's allocation samples counted by type, and writes the commonest. The
    /// listener allocates as it hears, so this pass is apart from the one measured.
    /// </summary>
    private static void SampleAllocations(MissionField field, string what, Action frames)
    {
        using var sampler = new AllocationSampler();
        sampler.Begin();
        frames();
        sampler.End(Console.Error, what);
    }

    /// <summary>Bytes a frame while the player stands in the field with nothing near.</summary>
    private static double MeasureIdle(MissionField field)
    {
        field.Frames(IdleWarmFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        field.Frames(IdleFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
    }

    /// <summary>Adds the soldiers and fights them for some frames; the bytes counted take in their copying.</summary>
    private static Fight RunFight(MissionField field, int soldiers, int frames)
    {
        var times = new double[frames];
        var cpuTimes = new double[frames];
        var watch = new Stopwatch();
        int onScreen = 0, counted = 0;
        int fullBefore = GC.CollectionCount(2);
        long compiledBefore = JitInfo.GetCompiledMethodCount();
        long before = GC.GetAllocatedBytesForCurrentThread();
        field.AddSoldiers(soldiers);
        double cpu = 0;
        for (int i = 0; i < frames; i++)
        {
            double cpuBefore = ThreadClock.Milliseconds();
            watch.Restart();
            field.FightFrame(i);
            times[i] = watch.Elapsed.TotalMilliseconds;
            cpuTimes[i] = ThreadClock.Milliseconds() - cpuBefore;
            cpu += cpuTimes[i];
            if (i % OnScreenEvery == 0)
            {
                onScreen += field.SoldiersOnScreen();
                counted += field.SoldiersStanding();
            }
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        long compiled = JitInfo.GetCompiledMethodCount() - compiledBefore;
        int full = GC.CollectionCount(2) - fullBefore;
        int standing = field.SoldiersStanding();
        field.RemoveSoldiers();
        field.Rest();
        field.Frames(2);

        double mean = 0;
        foreach (double t in times)
        {
            mean += t;
        }

        Array.Sort(times);
        Array.Sort(cpuTimes);
        return new Fight(mean / frames, times[(int)(frames * 0.99)], bytes / (double)frames, full, standing, onScreen / (double)Math.Max(counted, 1), cpu / frames, compiled, cpuTimes[(int)(frames * 0.99)]);
    }
}
