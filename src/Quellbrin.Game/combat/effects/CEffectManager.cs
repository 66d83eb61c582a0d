/*
 * Holds effect templates and textures in arrays indexed by id, and creates, ends or alters effects
 * in the current world. Create by id looks up the template and hands it to the overload that
 * restarts a kept instance or instantiates a copy. The per-character helpers keep no register of
 * what plays: FindAll refills the static Scan list, the helper filters it by owner, and by effect
 * id where one is given, then empties it. One helper has to finish with Scan before another
 * starts.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// Spawns effects by id from the templates that the "effectmanager" scene holds. Each spawned effect carries a
/// <see cref="CEffectInstance"/> that ends it; the per-character helpers find them by a scan.
/// </summary>
public sealed partial class CEffectManager : Singleton<CEffectManager>
{
    public enum eTEXID
    {
        LOCUS_NORMAL = 0,
        LOCUS_FIRE = 1,
        LOCUS_ICE = 2,
        LOCUS_ELEC = 3,
        LOCUS_DARK = 4,
        SNAKE = 5,
        THUNDER = 6,
        CHARATONECURVE = 7,
    }

    /// <summary>
    /// An id doubles as its index in m_EffectPrefab, so the array spans the ids from 0 up to, but
    /// not including, NUM.
    /// </summary>
    private const int SlotCount = (int)eEFTID.NUM;
    /// <summary>
    /// Shared by the static helpers, which empty it after use so that it holds no finished effects.
    /// Code reached from inside a helper's loop must not call another helper: that would empty the
    /// list and end the outer loop early.
    /// </summary>
    private static readonly List<CEffectInstance> Scan = [];

    /// <summary>The longest a tendril reaches.</summary>
    public float m_SnakeMaxLenght = 12f;

    /// <summary>A lightning bolt's line width.</summary>
    public float m_ThunderLineWidth = 0.025f;

    /// <summary>Frame units between two breath shots.</summary>
    public float m_BreathEmitFrame = 4f;

    public GameObject?[] m_EffectPrefab = new GameObject?[SlotCount];
    /// <summary>
    /// Indexed by eTEXID, whose values 0 to 7 fill the eight slots; a new value 8 needs a longer
    /// array, or GetTexture answers null for it.
    /// </summary>
    public Texture?[] m_Texture = new Texture?[8];

    public static CEffectInstance? Create(eEFTID id, Vector3 pos, Quaternion rot)
    {
        // A negative id answers null quietly, without the log entry and placeholder that a missing
        // template gets.
        if (id < 0)
        {
            return null;
        }

        CEffectManager? manager = Instance;
        if (manager != null && (int)id < manager.m_EffectPrefab.Length && manager.m_EffectPrefab[(int)id] is { } template)
        {
            return Create(id, template, pos, rot);
        }

        // Reached with no manager, an id past the array or an empty slot. The placeholder shows
        // the fault at the requested position, but the caller still gets null and has to allow for
        // it.
        string name = id.ToString();
        Log.Error(name + " not found");
        var dummy = new GameObject("EffectDummy");
        CEffectDumyInstance placeholder = dummy.AddComponent<CEffectDumyInstance>();
        placeholder.m_Pos = pos;
        placeholder.m_String = "EFTID[" + name + "]";
        return null;
    }

    /// <summary>An effect from the template: a finished one of the same template when one is kept, else a fresh copy.</summary>
    public static CEffectInstance? Create(eEFTID id, GameObject template, Vector3 pos, Quaternion rot)
    {
        CEffectManager? manager = TryGetInstance();
        if (manager?.TakeFree(template) is { } reused)
        {
            // The kept object is restarted and posed before it is activated, so it does not become
            // active at its old place. The scale is copied from the template because the previous
            // use may have changed it.
            reused.Restart(id);
            reused.Transform.SetPositionAndRotation(pos, rot);
            reused.Transform.LocalScale = template.Transform.LocalScale;
            reused.GameObject.SetActive(true);
            return reused;
        }

        GameObject copy = World.Current.Instantiate(template, manager?.Transform);
        copy.Transform.SetPositionAndRotation(pos, rot);
        copy.SetActive(true);
        CEffectInstance instance = copy.AddComponent<CEffectInstance>();
        // The per-character helpers match on this id, so a copy without it would be missed by
        // those that filter by effect.
        instance.m_Id = id;
        instance.m_Template = template;
        return instance;
    }

    /// <summary>Removes every effect at once; a mission scene being torn down calls it.</summary>
    public static void Clear()
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            Scan[i].GameObject.DestroyImmediate();
        }

        Scan.Clear();
    }

    public static void ClearCharaUniqueIdInstance(uint uniqueId)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            CEffectInstance e = Scan[i];
            // Effects flagged NOTCLEAR outlive this call; only the overload with bForce can remove
            // them.
            if (e.m_CharaUniqueId == uniqueId && (e.m_LinkFlag & CEffectInstance.eLINKFLAG.NOTCLEAR) == 0)
            {
                e.GameObject.Destroy();
            }
        }

        Scan.Clear();
    }

    public static void ClearCharaUniqueIdInstance(eEFTID id, uint uniqueId, bool bForce)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            CEffectInstance e = Scan[i];
            // bForce overrides NOTCLEAR only; the effect id and the owner must match either way.
            if (e.m_Id == id && e.m_CharaUniqueId == uniqueId && (bForce || (e.m_LinkFlag & CEffectInstance.eLINKFLAG.NOTCLEAR) == 0))
            {
                e.GameObject.Destroy();
            }
        }

        Scan.Clear();
    }

    public static void SetParticleLoopAllCharaUniqueIdInstance(eEFTID id, uint uniqueId, bool bLoop)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            if (Scan[i].m_Id == id && Scan[i].m_CharaUniqueId == uniqueId)
            {
                Scan[i].SetParticleLoopAll(bLoop);
            }
        }

        Scan.Clear();
    }

    /// <summary>Characters stop their status auras with this, over a range of ids.</summary>
    public static void SetParticleLoopAllCharaUniqueIdInstanceFromIdRange(eEFTID startId, eEFTID endId, uint uniqueId, bool bLoop)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            CEffectInstance e = Scan[i];
            // Both ends count: a range from 10 to 12 covers 10, 11 and 12. Matching effects are
            // not destroyed here, only their particle looping is switched.
            if (e.m_Id >= startId && e.m_Id <= endId && e.m_CharaUniqueId == uniqueId)
            {
                e.SetParticleLoopAll(bLoop);
                Log.Info(e.m_Id + "Delete");
            }
        }

        Scan.Clear();
    }

    public static void SetOnTriggerAllCharaUniqueIdInstance(eEFTID id, uint uniqueId)
    {
        FindAll();
        for (int i = 0; i < Scan.Count; i++)
        {
            if (Scan[i].m_Id == id && Scan[i].m_CharaUniqueId == uniqueId)
            {
                CEffectHitTrigger.Trigger(Scan[i].GameObject);
            }
        }

        Scan.Clear();
    }

    public static Texture? GetTexture(eTEXID id) => GetTexture((int)id);

    /// <summary>
    /// Null covers a missing manager, an index outside the array and an empty slot alike.
    /// </summary>
    public static Texture? GetTexture(int index) =>
        Instance is { } manager && index >= 0 && index < manager.m_Texture.Length ? manager.m_Texture[index] : null;

    /// <summary>The template's name in a slot, or null for an empty or negative slot.</summary>
    public string? GetEffectPrefbName(eEFTID id) =>
        id >= 0 && (int)id < m_EffectPrefab.Length && m_EffectPrefab[(int)id] is { } template ? template.Name : null;

    private static void FindAll()
    {
        Scan.Clear();
        // Without a current world the list stays empty, so the calling helper does nothing.
        if (World.HasCurrent)
        {
            World.Current.FindComponents(Scan);
        }
    }
}
