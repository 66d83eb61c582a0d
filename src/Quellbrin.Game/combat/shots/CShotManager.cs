using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Makes shots from the templates of the "shotmanager" scene and keeps the list of live ones.</summary>
public sealed partial class CShotManager : Singleton<CShotManager>
{
    /// <summary>Progress bits a shot takes over from its owner at firing.</summary>
    private const CChara.PRG_FLAG ExceedBits = CChara.PRG_FLAG.EXCEED | CChara.PRG_FLAG.EXCEED2;

    private static readonly List<CShotInstance> Scan = [];
    private static readonly Comparison<CShotInstance> ByDistance = (a, b) => (int)((a.m_TmpFVal - b.m_TmpFVal) * 1000f);

    /// <summary>The live shots in registration order.</summary>
    public readonly List<CShotInstance> m_InstanceList = [];

    public GameObject?[] m_ShotBasePrefab = new GameObject?[(int)eTYPE.NUM];

    /// <summary>Frame units between the geysers of a row.</summary>
    public float m_GeyserGenerateTime = 6f;

    /// <summary>World units between the geysers of a row.</summary>
    public float m_GeyserGenerateOffsetX = 2f;

    /// <summary>Makes a shot of a type; the rotation is left at identity, callers turn the shot afterwards.</summary>
    public static CShotInstance? Create(CChara? chara, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, eTYPE type, Vector3 pos, Quaternion rot, bool bElement)
    {
        CShotManager? manager = Instance;
        int index = bElement ? (int)type + (int)element : (int)type;
        if (manager == null || index < 0 || index >= manager.m_ShotBasePrefab.Length || manager.m_ShotBasePrefab[index] is not { } template)
        {
            return null;
        }

        GameObject obj = World.Current.Instantiate(template);
        obj.Transform.SetPositionAndRotation(pos, Quaternion.Identity);
        obj.SetActive(true);
        CShotInstance shot = obj.AddComponent<CShotInstance>();
        obj.Transform.SetParent(manager.Transform, keepWorldPose: true);
        shot.m_Type = type;
        shot.m_WeaponElement = element;
        shot.m_WeaponAddEff = addeff;
        if (chara == null)
        {
            return shot;
        }

        shot.m_No = chara.m_No;
        shot.m_UserCharaUniqueId = chara.m_UniqueId;
        shot.m_UserCharaActionId = chara.m_ActionId;
        shot.m_UserCharaExceed = chara.m_PrgFlag & ExceedBits;
        shot.m_ActNo = chara.m_ActNo;
        if (chara.m_Id == CChara.PlayerId)
        {
            CCombatEvalManager.AddAttackNum();
        }

        return shot;
    }

    /// <summary>Destroys every shot at once; the field change and the end of a mission call it.</summary>
    public static void Clear()
    {
        CShotManager? manager = TryGetInstance();
        if (manager == null)
        {
            return;
        }

        Transform root = manager.Transform;
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            root.GetChild(i).GameObject.DestroyImmediate();
        }

        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            Scan[i].GameObject.DestroyImmediate();
        }

        Scan.Clear();
    }

    /// <summary>Removes the arrows stuck in a character.</summary>
    public static void ClearFromTargetCharaUniqueId(uint uniqueId)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            if (Scan[i].m_TargetCharaUniqueId == uniqueId)
            {
                Scan[i].GameObject.Destroy();
            }
        }

        Scan.Clear();
    }

    public static void ClearCharaUniqueIdInstance(uint uniqueId)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            if (Scan[i].m_UserCharaUniqueId == uniqueId)
            {
                Scan[i].GameObject.Destroy();
            }
        }

        Scan.Clear();
    }

    public static void ClearTypeRangeAndCharaUniqueIdInstance(eTYPE startType, eTYPE endType, uint uniqueId)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            CShotInstance s = Scan[i];
            if (s.m_Type >= startType && s.m_Type <= endType && s.m_UserCharaUniqueId == uniqueId)
            {
                s.GameObject.Destroy();
            }
        }

        Scan.Clear();
    }

    public static int GetMoveTypeNum(CShotInstance.eMOVTYPE moveType)
    {
        CShotManager? manager = Instance;
        if (manager == null)
        {
            return 0;
        }

        int count = 0;
        foreach (CShotInstance s in manager.m_InstanceList)
        {
            if (s.m_MoveType == moveType)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The nearest decoy of another side within the distance and, unless the angle is 0, within that angle of the transform's +X.</summary>
    public static CShotInstance? GetNearDecoyFromDistRange(int ignoreNo, Transform trans, float dist, float angle, ref float result)
    {
        CShotManager? manager = Instance;
        if (manager == null)
        {
            return null;
        }

        // One pass, nothing sorted: a decoy takes the lead only when the distance order puts it before the leader,
        // nearer by a thousandth or more; of those that compare equal the first registered stays.
        Vector3 from = trans.Position;
        Vector3 forward = trans.TransformDirection(Vector3.Right);
        CShotInstance? found = null;
        float foundAngle = 0f;
        foreach (CShotInstance s in manager.m_InstanceList)
        {
            if (s.m_MoveType != CShotInstance.eMOVTYPE.DECOY || s.m_No == ignoreNo)
            {
                continue;
            }

            s.m_TmpFVal = (s.Transform.Position - from).Magnitude;
            if (s.m_TmpFVal >= dist || (found is not null && ByDistance(found, s) <= 0))
            {
                continue;
            }

            float a = Vector3.Angle(s.Transform.Position - from, forward);
            if (angle != 0f && a >= angle)
            {
                continue;
            }

            found = s;
            foundAngle = a;
        }

        if (found is not null)
        {
            result = foundAngle;
        }

        return found;
    }

    private static void FindAll() => World.Current.FindComponents(Scan, includeInactive: true);
}
