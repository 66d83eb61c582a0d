using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Chara;

/// <summary>Counts of the characters in play.</summary>
public partial class CCharaManager
{
    /// <summary>Active characters of a side (-1: any), without NOT AREANUM, and out of the back lane unless forced.</summary>
    public static int GetNum(int no)
    {
        int n = 0;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (IsCounted(c, no))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>As <see cref="GetNum"/>, for event characters and mission targets of a code (null: any) inside a locked area.</summary>
    public static int GetAreaNum(int no, string? code)
    {
        CSceneManager? sm = CSceneManager.TryGetInstance();
        bool locked = sm != null && sm.IsFieldLockCollision();
        int n = 0;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (!IsCounted(c, no) || !(c.m_bEventChara || c.m_bMissionTarget) || (code != null && c.GetCode() != code))
            {
                continue;
            }

            if (locked && !c.IsPositionRangeX(sm!.m_LockAreaMin.X, sm.m_LockAreaMax.X))
            {
                continue;
            }

            n++;
        }

        return n;
    }

    private static bool IsCounted(CChara c, int no) =>
        c.m_bActive && c.m_ObjectType == CChara.eOBJTYPE.CHARA && (no == -1 || c.m_No == no)
        && c.tstNOTFLG(CChara.NOT_FLAG.AREANUM) == 0 && (!c.m_bBack || c.m_bForceNumCount);

    /// <summary>Whether a special enemy is about, and its distance to the player.</summary>
    public static bool GetSSEnemyDist(out float retDist)
    {
        retDist = CChara.NoDistanceSq;
        CChara? player = CChara.GetControlChara();
        if (player == null)
        {
            return false;
        }

        bool found = false;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bActive && c.m_ObjectType == CChara.eOBJTYPE.CHARA && c.m_BaseParam.m_SSEnemy > 0)
            {
                float d = Quellbrin.Engine.Maths.Vector3.Distance(c.Transform.Position, player.Transform.Position);
                retDist = found ? MathF.Min(retDist, d) : d;
                found = true;
            }
        }

        return found;
    }

    public static CChara? FindCharaResCode(string code)
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_ObjectType == CChara.eOBJTYPE.CHARA && c.m_BaseParam.m_ResCode == code)
            {
                return c;
            }
        }

        return null;
    }
}
