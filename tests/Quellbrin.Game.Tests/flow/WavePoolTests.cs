using System.Globalization;
using Quellbrin.Content.Scripts;
using Quellbrin.Desktop.Session;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The deep survey's spawner brings in only enemies that stand idle in the arena, so each arena must hold as many of
/// each kind as the largest wave of its scripts asks for at once; a kind held short makes that wave smaller than written.
/// </summary>
public sealed class WavePoolTests : FlowTest
{
    private const string SurveyScripts = "EV_START_180_";

    /// <summary>The spawner's opcode, and where its kinds' codes and counts stand after it.</summary>
    private const int SpawnerOp = 79, CodeWord = 1, CountWord = 4, Kinds = 3;

    /// <summary>Per arena, per enemy code, the most that one spawner command of its scripts asks for.</summary>
    private static readonly Lazy<Dictionary<string, Dictionary<string, int>>> Asks = new(ReadAsks);

    public static TheoryData<string> Arenas()
    {
        var arenas = new TheoryData<string>();
        foreach (string arena in Enumerable.Range(0, 16).Select(t => CSceneManager.WaveTierStartField(t)!).Distinct())
        {
            arenas.Add(arena);
        }

        return arenas;
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Each_arena_holds_as_many_idle_enemies_of_a_kind_as_its_largest_wave_asks_for(string arena)
    {
        Assert.True(Asks.Value.TryGetValue(arena, out Dictionary<string, int>? asks), "no wave script plays in " + arena);
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        CSceneManager scene = CSceneManager.Instance!;
        scene.m_WaveNo = Enumerable.Range(0, 16).First(t => CSceneManager.WaveTierStartField(t) == arena) * 20;
        Assert.True(CSceneManager.SetupMission(CGameManager.MissionParam.GetIdxFromId(CGameManager.SPMISSIONID), false, false));
        var requests = new List<CCharaRequest>();
        RunUntil(session, () => FieldRequests(session, arena, requests), 300);

        Dictionary<string, int> idle = requests.Where(r => r is { m_MissionId: CGameManager.SPMISSIONID, m_bActive: false, m_bRide: false })
            .GroupBy(r => r.m_Code!).ToDictionary(g => g.Key, g => g.Count());
        var missing = asks.Where(a => idle.GetValueOrDefault(a.Key) < a.Value).Select(a => $"{a.Key} {idle.GetValueOrDefault(a.Key)} of {a.Value}").ToList();
        Assert.True(missing.Count == 0, arena + " holds too few: " + string.Join(", ", missing));
        Warnings.Clear();
    }

    /// <summary>Walks every assembled survey script; a script plays in the field its name gives (zone and number after the mission).</summary>
    private static Dictionary<string, Dictionary<string, int>> ReadAsks()
    {
        var asks = new Dictionary<string, Dictionary<string, int>>();
        foreach ((string name, EventScriptAsset asset) in ScriptAssets.Assemble(Content.Index))
        {
            if (!name.StartsWith(SurveyScripts, StringComparison.Ordinal))
            {
                continue;
            }

            string[] words = name[SurveyScripts.Length..].Split('_');
            string arena = string.Create(CultureInfo.InvariantCulture, $"field_{int.Parse(words[0], CultureInfo.InvariantCulture):D3}_{int.Parse(words[1], CultureInfo.InvariantCulture):D3}");
            var script = new CEventScripte();
            Assert.True(script.LoadTextAsset(asset.Bytes), name);
            Dictionary<string, int> most = asks.TryGetValue(arena, out var known) ? known : asks[arena] = [];
            for (int p = 0; p < script.m_CmdBuff.Length; p += CEventScripte.GetOp(script.m_CmdBuff[p])!.Words)
            {
                if (script.m_CmdBuff[p] != SpawnerOp)
                {
                    continue;
                }

                var wave = new Dictionary<string, int>();
                for (int kind = 0; kind < Kinds; kind++)
                {
                    string code = script.GetString(p + CodeWord + kind);
                    wave[code] = wave.GetValueOrDefault(code) + script.GetCmd(p + CountWord + kind);
                }

                foreach ((string code, int count) in wave)
                {
                    most[code] = Math.Max(most.GetValueOrDefault(code), count);
                }
            }
        }

        return asks;
    }
}
