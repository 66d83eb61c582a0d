namespace Quellbrin.Engine.Scenes;

public sealed partial class World
{
    /// <summary>The first active object of this name, in creation order.</summary>
    public GameObject? FindObject(string name)
    {
        for (int i = 0; i < Objects.Count; i++)
        {
            GameObject? o = Objects[i];
            if (o is not null && o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The first active object with this tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < Objects.Count; i++)
        {
            GameObject? o = Objects[i];
            if (o is not null && o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        for (int i = 0; i < Objects.Count; i++)
        {
            GameObject? o = Objects[i];
            if (o is not null && o.Tag == tag && o.ActiveInHierarchy)
            {
                into.Add(o);
            }
        }
    }

    /// <summary>The first component of a type on an active object, enabled or not, in creation order.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        List<Component?>? list = Objects.OfType(typeof(T));
        if (list is null)
        {
            return null;
        }

        for (int i = 0; i < list.Count; i++)
        {
            Component? c = list[i];
            if (c is not null && !c.IsPendingDestroy && c.GameObject.ActiveInHierarchy)
            {
                return c as T;
            }
        }

        return null;
    }

    /// <summary>Every component of a type on active objects, enabled or not, in creation order.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        List<Component?>? list = Objects.OfType(typeof(T));
        if (list is null)
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            Component? c = list[i];
            if (c is not null && !c.IsPendingDestroy && (includeInactive || c.GameObject.ActiveInHierarchy) && c is T t)
            {
                into.Add(t);
            }
        }
    }
}
