using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Flow;

/// <summary>The lock walls that close a battle area while a blocking event runs, and the gas crystals taken.</summary>
public sealed partial class CSceneManager
{
    /// <summary>The camera stops this far inside a lock wall.</summary>
    private const float LockCameraInset = 6f;

    /// <summary>The active lock wall of each side, -1 for none: [0] left, [1] right.</summary>
    public readonly int[] m_FieldLockCollisionNoTbl = [-1, -1];

    /// <summary>The x of the active left and right walls; characters keep inside them.</summary>
    public Vector3 m_LockAreaMin;
    public Vector3 m_LockAreaMax;

    /// <summary>The next gas-crystal number in the field.</summary>
    public int m_FieldGassCrystalIdx;

    /// <summary>Gas crystals taken in this mission, by field and number.</summary>
    public readonly List<(int m_FieldIdx, int m_GassCrystalIdx)> m_GetFieldGassCrystalList = [];

    public void ClearFieldLockCollision()
    {
        m_FieldLockCollisionNoTbl[0] = -1;
        m_FieldLockCollisionNoTbl[1] = -1;
    }

    public bool IsFieldLockCollision() => m_FieldLockCollisionNoTbl[0] != -1 || m_FieldLockCollisionNoTbl[1] != -1;

    /// <summary>Switches the lock wall "FieldLock_" + number on a side (0 left, 1 right), limiting the camera or not.</summary>
    public void SetEnableFieldLockCollision(int leftOrRight, int no, bool flag, bool camclip)
    {
        if (GetFieldObject() is not { } root || (uint)leftOrRight > 1)
        {
            return;
        }

        Transform? wall = root.Transform.Find("FieldLock_" + no);
        if (wall == null)
        {
            Log.Info("SetEnableFieldLockCollision:FieldLock_" + no);
            return;
        }

        wall.GameObject.SetActive(flag);
        if (flag)
        {
            float x = wall.Position.X;
            if (leftOrRight == 0)
            {
                if (camclip)
                {
                    CCameraHelper.SetLockClipX(false, x + LockCameraInset);
                }

                m_LockAreaMin.X = x;
            }
            else
            {
                if (camclip)
                {
                    CCameraHelper.SetLockClipX(true, x - LockCameraInset);
                }

                m_LockAreaMax.X = x;
            }
        }

        m_FieldLockCollisionNoTbl[leftOrRight] = flag ? no : -1;
    }

    /// <summary>The field's next gas-crystal number.</summary>
    public static int GetGassCrystalIdx() => Instance is { } scene ? scene.m_FieldGassCrystalIdx++ : 0;

    /// <summary>Records a crystal as taken in the field it came from; nothing for -1.</summary>
    public static void AddGetGassCrystalIdx(int fieldIdx, int idx)
    {
        if (idx != -1 && Instance is { } scene)
        {
            scene.m_GetFieldGassCrystalList.Add((fieldIdx, idx));
        }
    }

    public static bool IsGetGassCrystalIdx(int fieldIdx, int idx) => GetInstance() is { } scene && scene.m_GetFieldGassCrystalList.Contains((fieldIdx, idx));

    public void ClearGetGassCrystalList()
    {
        m_GetFieldGassCrystalList.Clear();
        m_FieldGassCrystalIdx = 0;
    }
}
