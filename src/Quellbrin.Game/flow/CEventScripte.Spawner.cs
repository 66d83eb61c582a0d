using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>The wave spawner command, which brings enemies in from the pool one by one in a shuffled order.</summary>
public sealed partial class CEventScripte
{
    private const int SpawnKinds = 3;

    /// <summary>The spawner's wait between two spawns; script time runs double, so this is 5 frames.</summary>
    private const float SpawnInterval = 10f;

    private const int SpawnCodeWord = 1;
    private const int SpawnCountWord = 4;
    private const int SpawnAreaLimitWord = 7;

    /// <summary>Spawns up to three kinds of enemy in a random order, holding until all are used; a skip pass does not release it.</summary>
    private static int UpdateEnemyRandom(CEventScripte s, int p)
    {
        int limit = s.GetCmd(p + SpawnAreaLimitWord);
        if (s._fault || CSceneManager.GetInstance() is not { } scene)
        {
            return -1;
        }

        if (!s.m_bCmdExecuting)
        {
            scene.SetupRandomEnemyOrder(s.GetCmd(p + SpawnCountWord), s.GetCmd(p + SpawnCountWord + 1), s.GetCmd(p + SpawnCountWord + 2));
            s.m_Wait = 0f;
            s.m_bCmdExecuting = true;
        }

        if (CCharaManager.GetAreaNum(CChara.EnemySide, null) >= limit)
        {
            return -1;
        }

        if (s.m_Wait > 0f)
        {
            s.m_Wait -= ForFastPlaySpeed * Foundation.libdef.GetDeltaTimeCount();
            if (s.m_Wait > 0f)
            {
                return -1;
            }
        }

        if (scene.m_RandomEnemyIdxListIdx < scene.m_RandomEnemyIdxList.Count)
        {
            SpawnNext(s, scene, p);
        }

        if (scene.m_RandomEnemyIdxListIdx < scene.m_RandomEnemyIdxList.Count)
        {
            s.m_Wait = SpawnInterval;
            return -1;
        }

        for (int kind = 0; kind < SpawnKinds; kind++)
        {
            CSceneManager.AddEndContentEnemyLevelArray(s.GetString(p + SpawnCodeWord + kind), 1);
        }

        s.m_bCmdExecuting = false;
        return p + 8;
    }

    /// <summary>Brings in the next kind's first idle enemy; the order moves on also when there is none.</summary>
    private static void SpawnNext(CEventScripte s, CSceneManager scene, int p)
    {
        int kind = scene.m_RandomEnemyIdxList[scene.m_RandomEnemyIdxListIdx];
        if (CChara.GetNotActiveCharaFromCode(s.GetString(p + SpawnCodeWord + kind)) is { } c)
        {
            scene.PlaceSpawnedEnemy(c);
            c.SetEndContentLv();
            c.SetActiveHelper(true);
        }

        scene.m_RandomEnemyIdxListIdx++;
    }
}
