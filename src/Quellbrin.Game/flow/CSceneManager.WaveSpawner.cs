using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The wave spawner's state, which lives between spawner commands: the shuffled spawn order, and the counters that
/// keep enemies from coming from one side more than twice in a row.
/// </summary>
public sealed partial class CSceneManager
{
    /// <summary>A spawn lands this far inside the lock walls, plus a further random step.</summary>
    private const float SpawnWallMargin = 3.6f;
    private const float SpawnWallStepMin = 2f;
    private const float SpawnWallStepMax = 10f;

    /// <summary>How far from the player each start place may put a spawn.</summary>
    private const float NearMin = 1.5f;
    private const float NearMax = 8f;
    private const float WideSpread = 15f;
    private const float BackLaneDepth = 16.5f;
    private const float DropHeight = 2f;

    /// <summary>One draw in this many goes to the rarer choice.</summary>
    private const int SideRollMax = 10;

    /// <summary>The kinds (0, 1 or 2) of the current spawner command, in spawn order.</summary>
    public readonly List<int> m_RandomEnemyIdxList = [];
    public int m_RandomEnemyIdxListIdx;
    public int m_WaveEnemyAppLeftCounter;
    public int m_WaveEnemyAppRightCounter;

    /// <summary>A new spawn order: each kind as many times as asked, shuffled.</summary>
    public void SetupRandomEnemyOrder(int count0, int count1, int count2)
    {
        m_RandomEnemyIdxList.Clear();
        AddKind(0, count0);
        AddKind(1, count1);
        AddKind(2, count2);
        var random = GameObject.World.Random;
        for (int n = m_RandomEnemyIdxList.Count; n >= 2; n--)
        {
            int k = random.Range(0, n);
            (m_RandomEnemyIdxList[k], m_RandomEnemyIdxList[n - 1]) = (m_RandomEnemyIdxList[n - 1], m_RandomEnemyIdxList[k]);
        }

        m_RandomEnemyIdxListIdx = 0;
    }

    private void AddKind(int kind, int count)
    {
        for (int i = 0; i < count; i++)
        {
            m_RandomEnemyIdxList.Add(kind);
        }
    }

    /// <summary>True for the left: mostly the left, never more than twice running from one side unless the rare draw repeats.</summary>
    public bool IsUpdateEnemyRandomLeft()
    {
        bool right = GameObject.World.Random.Range(1, SideRollMax + 1) < SideRollMax
            ? m_WaveEnemyAppLeftCounter > 1
            : m_WaveEnemyAppRightCounter < 2;
        if (right)
        {
            m_WaveEnemyAppLeftCounter = 0;
            m_WaveEnemyAppRightCounter++;
        }
        else
        {
            m_WaveEnemyAppRightCounter = 0;
            m_WaveEnemyAppLeftCounter++;
        }

        return !right;
    }

    /// <summary>Brings a spawned enemy in at the start place that it names, inside the lock walls, facing the player.</summary>
    public void PlaceSpawnedEnemy(CChara c)
    {
        var act = CChara.eACT.NONE;
        CChara.eENDCONTENTRET place = c.GetEndContentStartAct(ref act);
        Vector3 pos = SpawnPoint(place, CChara.GetControlChara()?.Transform.Position ?? Vector3.Zero, c.m_DefaultArrangementPos);
        var random = GameObject.World.Random;
        if (pos.X < m_LockAreaMin.X + SpawnWallMargin)
        {
            pos.X = m_LockAreaMin.X + SpawnWallMargin + random.Range(SpawnWallStepMin, SpawnWallStepMax);
        }
        else if (pos.X > m_LockAreaMax.X - SpawnWallMargin)
        {
            pos.X = m_LockAreaMax.X - SpawnWallMargin - random.Range(SpawnWallStepMin, SpawnWallStepMax);
        }

        c.SetPosHelper(pos);
        if (!c.m_bBoss)
        {
            c.SetTargetRoll(CChara.GetControlChara());
        }

        if (place is not (CChara.eENDCONTENTRET.FLOAT or CChara.eENDCONTENTRET.FIX) && c.IsEndContentForceTakeOn())
        {
            c.ForceTakeOn(true);
        }

        if (act != CChara.eACT.NONE)
        {
            c.ActNoReq(act);
        }
    }

    private Vector3 SpawnPoint(CChara.eENDCONTENTRET place, Vector3 player, Vector3 home)
    {
        var random = GameObject.World.Random;
        return place switch
        {
            CChara.eENDCONTENTRET.NORMAL => new Vector3(
                player.X + (IsUpdateEnemyRandomLeft() ? random.Range(-NearMax, -NearMin) : random.Range(NearMin, NearMax)), home.Y + DropHeight, player.Z),
            CChara.eENDCONTENTRET.BACKZ => new Vector3(
                player.X + (IsUpdateEnemyRandomLeft() ? random.Range(-WideSpread, 0f) : random.Range(0f, WideSpread)), home.Y + DropHeight, player.Z + BackLaneDepth),
            CChara.eENDCONTENTRET.FLOAT => new Vector3(player.X + random.Range(-WideSpread, WideSpread), home.Y, player.Z),
            CChara.eENDCONTENTRET.BOSS => new Vector3(
                player.X + (CChara.RANDAI(SideRollMax) <= SideRollMax - 1 ? random.Range(-NearMax, -NearMin) : random.Range(NearMin, NearMax)), home.Y, player.Z),
            CChara.eENDCONTENTRET.FIX => home,
            _ => Vector3.Zero,
        };
    }
}
