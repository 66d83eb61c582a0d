using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The wave-survival mission's enemy levels, which rise with the wave tier and with the enemies met, and its chance
/// of winning an add-parameter item, which grows with kills and waves and falls after each win.
/// </summary>
public sealed partial class CSceneManager
{
    public const int ITEMGETRATE_MAX = 10000;

    /// <summary>Waves per tier.</summary>
    private const int WavesPerTier = 20;

    private const int EnemyLevelMax = 99;

    /// <summary>Grades of a won item: 2 from this roll plus tier on, 1 from the next.</summary>
    private const int TopGradeRoll = 90;
    private const int MidGradeRoll = 60;
    private const int ItemKinds = 6;
    private const int ItemGrades = 3;
    private const int SpItemSlots = 32;

    /// <summary>Each tier's (character row, increment) pairs; a tier adds its own and every lower tier's.</summary>
    private static readonly (int Row, int Add)[][] EndContentLevelTbl =
    [
        [(6, 8), (2, 8), (11, 6), (61, 2), (27, 3), (15, 6), (74, 2)],
        [(7, 7), (2, 4), (12, 9), (74, 3), (31, 10), (3, 1), (61, 1), (15, 4), (16, 1)],
        [(3, 7), (7, 6), (15, 4), (66, 2), (104, 2), (108, 2), (31, 4), (19, 5), (74, 2), (2, 1), (12, 1)],
        [(23, 7), (12, 5), (31, 2), (3, 3), (62, 1), (7, 1), (2, 1), (15, 5), (19, 6), (75, 1), (70, 1)],
        [(13, 9), (28, 4), (16, 7), (32, 9), (83, 2), (24, 5), (84, 1), (95, 1)],
        [(8, 5), (4, 11), (13, 4), (32, 3), (39, 2), (17, 5), (55, 5), (35, 1), (25, 5), (33, 1), (43, 1), (95, 1), (96, 1)],
        [(4, 4), (13, 4), (8, 4), (17, 3), (77, 1), (86, 1), (20, 1), (21, 3), (25, 4), (63, 1), (33, 2), (43, 1), (100, 1), (97, 1)],
        [(9, 1), (5, 1), (11, 7), (14, 1), (18, 1), (22, 1), (26, 1), (30, 1), (34, 1), (64, 1), (76, 1), (84, 1), (98, 1), (92, 1)],
        [(47, 9), (48, 8), (2, 4), (3, 6), (49, 7), (6, 4), (74, 1), (79, 1), (80, 1)],
        [(23, 6), (3, 6), (12, 1), (62, 2), (2, 1), (4, 4), (61, 1), (31, 3), (7, 3), (74, 3), (43, 2)],
        [(32, 2), (16, 5), (12, 6), (24, 4), (3, 3), (7, 1), (56, 5), (37, 1), (19, 3), (2, 1), (71, 1), (15, 2), (72, 1)],
        [(13, 5), (16, 7), (28, 3), (32, 9), (39, 1), (3, 2), (44, 1), (20, 3), (12, 4), (24, 2), (34, 1), (84, 1), (76, 1), (97, 1)],
        [(13, 10), (3, 7), (7, 6), (15, 2), (56, 5), (37, 1), (31, 4), (74, 1), (24, 4), (67, 1), (105, 1), (109, 1)],
        [(39, 2), (4, 11), (8, 5), (13, 4), (32, 3), (17, 6), (55, 5), (35, 1), (43, 1), (25, 6), (33, 1), (95, 1), (96, 1)],
        [(20, 1), (21, 2), (17, 3), (4, 1), (13, 4), (8, 5), (33, 5), (12, 3), (43, 2)],
        [(93, 1), (94, 1)],
    ];

    /// <summary>The level at which an enemy of each character row spawns in this mission.</summary>
    public int[] m_EnemyLevelArray = [];

    /// <summary>The chance of an item per kill, in hundredths of a percent, and its rise at each wave end.</summary>
    public int m_ItemGetRate;
    public int m_AddItemGetRate;

    /// <summary>Items won, by item id − 6000.</summary>
    public int[] m_GetSpItemTbl = new int[SpItemSlots];

    /// <summary>Every level 1, then the tiers up to the current one; tiers past 16 add nothing more.</summary>
    public void SetupEndContentEnemyLv()
    {
        if (m_EnemyLevelArray.Length != CGameManager.CharaParam.GetNum())
        {
            m_EnemyLevelArray = new int[CGameManager.CharaParam.GetNum()];
        }

        Array.Fill(m_EnemyLevelArray, 1);
        int tier = m_WaveNo / WavesPerTier;
        if (tier > EndContentLevelTbl.Length)
        {
            return;
        }

        for (int t = 0; t < tier; t++)
        {
            foreach ((int row, int add) in EndContentLevelTbl[t])
            {
                if (row < m_EnemyLevelArray.Length)
                {
                    m_EnemyLevelArray[row] += add;
                }
            }
        }
    }

    /// <summary>Raises an enemy kind's level by 1 up to 99; the amount is not used, callers pass 1.</summary>
    public static void AddEndContentEnemyLevelArray(string code, int amount)
    {
        int row = CGameManager.CharaParam.GetIdxFromCode(code);
        if (GetInstance() is { } scene && row >= 0 && row < scene.m_EnemyLevelArray.Length)
        {
            scene.m_EnemyLevelArray[row] = Math.Min(scene.m_EnemyLevelArray[row] + 1, EnemyLevelMax);
        }
    }

    public static void AddEndContentItemGetRate(int rate)
    {
        if (GetInstance() is { } scene)
        {
            scene.m_ItemGetRate = Math.Clamp(scene.m_ItemGetRate + rate, 0, ITEMGETRATE_MAX);
        }
    }

    public static int GetEndContentItemGetRate() => GetInstance()?.m_ItemGetRate ?? 0;

    /// <summary>
    /// After a kill: a chance of the rate in hundredths of a percent to win an item. A win is counted on the wave
    /// panel and shown on the special-item banner, and quarters the rate.
    /// </summary>
    public static void UpdateEndContentItem()
    {
        if (GetInstance() is not { m_MissionId: CGameManager.SPMISSIONID, m_ItemGetRate: > 0 } scene)
        {
            return;
        }

        var random = World.Current.Random;
        if (random.Range(1, 101) > scene.m_ItemGetRate / 100)
        {
            return;
        }

        Log.Info("get item par " + (scene.m_ItemGetRate / 100));
        int roll = random.Range(1, 100) + (scene.m_WaveNo / WavesPerTier);
        int grade = roll >= TopGradeRoll ? 2 : roll >= MidGradeRoll ? 1 : 0;
        int kind = random.Range(0, ItemKinds);
        int slot = (ItemGrades * kind) + 1 + grade;
        scene.m_GetSpItemTbl[slot]++;
        CGIndExtra.IncEndContentGetItemNum();
        CGIndSpItemGet.Open(CItemManager.ADDPARAMSTARTID + slot);
        scene.m_ItemGetRate /= 4;
        CGIndExtra.UpdateEndContentParam();
    }

    /// <summary>Adds the won items to the inventory; the table keeps them until the next scene start.</summary>
    public static void AwardEndContentItem()
    {
        if (GetInstance() is not { m_MissionId: CGameManager.SPMISSIONID } scene)
        {
            return;
        }

        for (int i = 0; i < scene.m_GetSpItemTbl.Length; i++)
        {
            if (scene.m_GetSpItemTbl[i] > 0)
            {
                CGameManager.ItemData.AddItem(CItemManager.ADDPARAMSTARTID + i, 0, scene.m_GetSpItemTbl[i]);
            }
        }
    }
}
