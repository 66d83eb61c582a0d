using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// Settings that cover an element and everything below it: an alpha multiplied into every graphic, whether they take
/// touches, and whether their widgets can be used. A group that ignores its parents starts the chain afresh.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;

    /// <summary>False lets touches pass through this element and its children.</summary>
    public bool BlocksRaycasts = true;

    public bool Interactable = true;

    public bool IgnoreParentGroups;

    /// <summary>The alpha of every enabled group from an object up, to the first that ignores its parents.</summary>
    public static float AlphaOf(GameObject o)
    {
        float alpha = 1f;
        for (Transform? t = o.Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? g = On(t.GameObject);
            if (g is not null && g.IsActiveAndEnabled)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    /// <summary>False when an enabled group on the object or above it takes no touches.</summary>
    public static bool BlocksRaycastsAt(GameObject o)
    {
        for (Transform? t = o.Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? g = On(t.GameObject);
            if (g is not null && g.IsActiveAndEnabled)
            {
                if (!g.BlocksRaycasts)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>False when an enabled group on the object or above it makes its widgets unusable.</summary>
    public static bool InteractableAt(GameObject o)
    {
        for (Transform? t = o.Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? g = On(t.GameObject);
            if (g is not null && g.IsActiveAndEnabled)
            {
                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The object's first live group. Asked for every graphic and each of its parents in every frame, so the
    /// components are tested against this sealed type directly, without the generic search.
    /// </summary>
    private static CanvasGroup? On(GameObject o)
    {
        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is CanvasGroup { IsAlive: true } g)
            {
                return g;
            }
        }

        return null;
    }
}
