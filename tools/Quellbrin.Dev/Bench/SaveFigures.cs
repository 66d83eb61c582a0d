using System.Diagnostics;
using Quellbrin.Content;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Dev.Bench;

/// <summary>The cost of a save on the main thread: the record, its cipher and the file, with the cloud copy started.</summary>
public sealed class SaveFigures : IBenchSource
{
    private const int Runs = 20;

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("save_ms", 50, Comparison.AtMost, MeasureSave);
    }

    /// <summary>
    /// The median of the timed saves of a well-played record, each with its cloud copy enciphering on a worker, so that a
    /// moment when the machine is busy elsewhere does not decide the figure.
    /// </summary>
    private static double MeasureSave()
    {
        string folder = Directory.CreateTempSubdirectory("qb-bench-save-").FullName;
        using var world = new World(seed: 1);
        try
        {
            string settings = Path.Combine(folder, GamePlatform.SettingsFileName);
            File.WriteAllText(settings, "{ \"" + CSaveLoad_PC.PassPhraseSetting + "\": \"bench-phrase\", \"" + VurelService.PassKeySetting + "\": \"bench-key\" }");
            GamePlatform.Current = GamePlatform.Open(folder, Settings.Load(settings), DeviceInfo.FromEnvironment());
            CGameManager.LoadTables(new ContentTableSource(ContentIndex.Open(ContentIndex.FindRoot())));
            CGameManager.GameData = new CGameData();
            CGameManager.GameData.Init(false);
            Fill(CGameManager.GameData);
            var manager = new GameObject("GameManager");
            VurelService web = manager.AddComponent<VurelService>();
            new GameObject("CSaveLoad").AddComponent<CSaveLoad>();

            var times = new List<double>();
            for (int i = 0; i < Runs + 3; i++)
            {
                var watch = Stopwatch.StartNew();
                if (CSaveLoad.GetResult(CSaveLoad.SaveVurel()) != CSaveLoad.eRESULT.SUCCESS)
                {
                    return double.PositiveInfinity;
                }

                watch.Stop();
                web.PendingBackup?.Wait();
                if (i >= 3)
                {
                    times.Add(watch.Elapsed.TotalMilliseconds);
                }
            }

            times.Sort();
            return times[times.Count / 2];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A record far into the game: every flag word, value and item count busy, so its text is as long as it gets.</summary>
    private static void Fill(CGameData data)
    {
        var random = new RandomSource(7);
        for (int i = 0; i < data.m_Flag.Length; i++)
        {
            data.m_Flag[i] = (int)random.NextULong();
            data.m_Val[i] = random.Range(0, 100000);
        }

        for (int r = 0; r < CItemInvntory.ITEM_MAX; r++)
        {
            for (int e = 0; e < CItemInvntory.ITEM_ELEMENT_NUM; e++)
            {
                data.m_ItemData.m_ItemNum[r, e] = random.Range(0, 500);
            }
        }

        foreach (CEquipData equip in data.m_EquipData.m_Data)
        {
            equip.m_BaseEquipId = 10000;
            equip.m_Lv = random.Range(1, 20);
            equip.m_Exp = random.Range(0, 100000);
            equip.m_Atk = random.Range(10, 900);
        }
    }
}
