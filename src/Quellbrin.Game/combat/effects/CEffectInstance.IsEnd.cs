/*
 * Decides whether an effect's object tree has finished, with an optional cache of each object's
 * parts. MakeComponetList fills the cache when an effect is created or restarted. IsEnd walks the
 * live tree, takes an object's parts from the cache if it is listed there, and asks IsRunning
 * about them. A finished entry is marked, so its parts are not asked again until the list is
 * rebuilt. CEffectEmitter calls IsEnd without a list for its children.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Whether an effect's tree has finished: its emitters, particles, trails, animators and clips.</summary>
public sealed partial class CEffectInstance
{
    /// <summary>The parts of one object of an effect's tree, and whether it is known to have finished.</summary>
    public struct sComponent
    {
        public GameObject m_GameObject;
        public CEffectEmitter? m_EftEmitter;
        public ParticleSystem? m_Particle;
        public ClipPlayer? m_TrailRendererAnim;
        public Animator? m_Animator;
        public ClipPlayer? m_Animation;
        public bool m_bEnd;
    }

    /// <summary>Appends the object's entry, then its children's, depth first.</summary>
    public static void MakeComponetList(GameObject obj, List<sComponent> list)
    {
        var entry = new sComponent
        {
            m_GameObject = obj,
            m_EftEmitter = obj.GetComponent<CEffectEmitter>(),
            m_Particle = obj.GetComponent<ParticleSystem>(),
            m_TrailRendererAnim = obj.GetComponent<TrailRenderer>() != null ? obj.GetComponent<ClipPlayer>() : null,
            m_Animator = obj.GetComponent<Animator>(),
            m_Animation = obj.GetComponent<ClipPlayer>(),
        };
        // An object with none of these parts counts as finished from the beginning, so only its
        // children can hold the effect.
        entry.m_bEnd = entry.m_EftEmitter == null && entry.m_Particle == null && entry.m_TrailRendererAnim == null && entry.m_Animator == null && entry.m_Animation == null;
        list.Add(entry);
        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            MakeComponetList(t.GetChild(i).GameObject, list);
        }
    }

    /// <summary>
    /// Searches from the front by object; -1 makes IsEnd look the parts up directly, as for a child
    /// added after the list was built.
    /// </summary>
    public static int GetComponentListIdx(GameObject obj, List<sComponent> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].m_GameObject == obj)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>An inactive object has ended, so hidden hit-trigger parts never hold an effect alive.</summary>
    public static bool IsEnd(GameObject obj, List<sComponent>? list)
    {
        if (!obj.ActiveSelf)
        {
            return true;
        }

        int idx = list != null ? GetComponentListIdx(obj, list) : -1;
        if (idx >= 0)
        {
            sComponent entry = list![idx];
            if (!entry.m_bEnd)
            {
                if (IsRunning(entry.m_EftEmitter, entry.m_Particle, entry.m_TrailRendererAnim, entry.m_Animator, entry.m_Animation))
                {
                    return false;
                }

                // sComponent is a struct, so entry is a copy; without writing it back the mark
                // would be lost.
                entry.m_bEnd = true;
                list[idx] = entry;
            }
        }
        else if (IsRunning(obj.GetComponent<CEffectEmitter>(), obj.GetComponent<ParticleSystem>(), obj.GetComponent<TrailRenderer>() != null ? obj.GetComponent<ClipPlayer>() : null, obj.GetComponent<Animator>(), obj.GetComponent<ClipPlayer>()))
        {
            return false;
        }

        Transform t = obj.Transform;
        // An object whose own parts are done still waits for its children, and the first
        // unfinished one settles the answer.
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (!IsEnd(t.GetChild(i).GameObject, list))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// An emitter holds the effect for as long as it exists, not just while it spawns. An animator
    /// is done once its normalized time on layer 0 reaches 1.
    /// </summary>
    private static bool IsRunning(CEffectEmitter? emitter, ParticleSystem? particle, ClipPlayer? trail, Animator? animator, ClipPlayer? animation) =>
        emitter is { IsAlive: true }
        || particle is { } p && p.IsRunning(false)
        || trail is { IsPlaying: true }
        || animator is { } a && a.GetNormalizedTime(0) < 1f
        || animation is { IsPlaying: true };
}
