using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>
/// Finished effects kept for reuse, by template. An effect whose tree holds nothing but particle systems and their
/// materials restarts cleanly when its object is switched on again (each system starts afresh on enable and keeps its
/// material and particle store), so a finished one is switched off and kept under the manager instead of being
/// destroyed, and the next effect of its template takes it instead of a fresh copy. An effect that was moved under
/// another object, or whose tree holds anything else (bodies, clips, emitters), is destroyed as before.
/// </summary>
public sealed partial class CEffectManager
{
    /// <summary>
    /// The most finished copies of one template kept at once; more than that are destroyed. A fight of many soldiers
    /// has dozens of one hit or dust effect out together: a store smaller than that drops copies when a flurry ends
    /// and copies the template afresh in the next. The store never holds more than were out at once.
    /// </summary>
    private const int MaxFreePerTemplate = 64;

    private readonly Dictionary<GameObject, Stack<CEffectInstance>> m_Free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, bool> m_Reusable = new(ReferenceEqualityComparer.Instance);

    /// <summary>A finished copy of the template, still switched off, or null when none is kept.</summary>
    private CEffectInstance? TakeFree(GameObject template)
    {
        if (!m_Free.TryGetValue(template, out Stack<CEffectInstance>? free))
        {
            return null;
        }

        while (free.Count > 0)
        {
            CEffectInstance instance = free.Pop();
            if (instance.IsAlive && !instance.GameObject.IsDestroying)
            {
                return instance;
            }
        }

        return null;
    }

    /// <summary>
    /// Keeps a finished effect for its template's next use: its particle systems get back the template's loop switch,
    /// which an effect may have turned off, and the object is switched off. False when it must be destroyed instead.
    /// </summary>
    internal static bool Release(CEffectInstance instance, GameObject template)
    {
        if (TryGetInstance() is not { } manager || instance.GameObject.IsDestroying || instance.Transform.Parent != manager.Transform
            || !manager.IsReusable(template) || !RestoreLoops(template.Transform, instance.Transform))
        {
            return false;
        }

        if (!manager.m_Free.TryGetValue(template, out Stack<CEffectInstance>? free))
        {
            free = new Stack<CEffectInstance>();
            manager.m_Free[template] = free;
        }

        if (free.Count >= MaxFreePerTemplate)
        {
            return false;
        }

        instance.GameObject.SetActive(false);
        free.Push(instance);
        return true;
    }

    private bool IsReusable(GameObject template)
    {
        if (!m_Reusable.TryGetValue(template, out bool reusable))
        {
            reusable = RestartsOnEnable(template);
            m_Reusable[template] = reusable;
        }

        return reusable;
    }

    /// <summary>Whether every part of the tree is a particle system or its material, which switching on restarts.</summary>
    private static bool RestartsOnEnable(GameObject obj)
    {
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is not (ParticleSystem or CEffectMaterial))
            {
                return false;
            }
        }

        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (!RestartsOnEnable(t.GetChild(i).GameObject))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Copies the template's loop switches onto the copy, part by part; false when the trees no longer match.</summary>
    private static bool RestoreLoops(Transform template, Transform copy)
    {
        if (template.ChildCount != copy.ChildCount)
        {
            return false;
        }

        if (template.GameObject.GetComponent<ParticleSystem>() is { } authored)
        {
            if (copy.GameObject.GetComponent<ParticleSystem>() is not { } particles)
            {
                return false;
            }

            particles.Loop = authored.Loop;
        }

        for (int i = 0; i < template.ChildCount; i++)
        {
            if (!RestoreLoops(template.GetChild(i), copy.GetChild(i)))
            {
                return false;
            }
        }

        return true;
    }
}
