using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Foundation;

/// <summary>The base of every manager: the one component of its type in the loaded scenes, found on first use.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    protected static T? ms_Instance;

    /// <summary>The manager, searched for while none is cached; null, with an error line, when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (!IsCurrent(ms_Instance))
            {
                ms_Instance = World.Current.FindComponent<T>();
                if (ms_Instance == null)
                {
                    Log.Error(typeof(T).Name + " : Instance  == null");
                    ms_Instance = null;
                }
            }

            return ms_Instance;
        }
    }

    /// <summary>The manager, searched for while none is cached; null without a line where a scene may lack it.</summary>
    public static T? TryGetInstance()
    {
        if (!IsCurrent(ms_Instance))
        {
            ms_Instance = World.HasCurrent ? World.Current.FindComponent<T>() : null;
        }

        return ms_Instance;
    }

    /// <summary>The cached manager, without a search.</summary>
    public static T? GetInstance() => IsCurrent(ms_Instance) ? ms_Instance : null;

    /// <summary>
    /// Lets go of the cached manager when it is the one destroyed, after its own end, so that the cache does not hold on
    /// to a manager that has gone.
    /// </summary>
    protected sealed override void OnDestroyed()
    {
        OnManagerDestroyed();
        if (ReferenceEquals(ms_Instance, this))
        {
            ms_Instance = null;
        }
    }

    /// <summary>A manager's own end, while it is still the cached one.</summary>
    protected virtual void OnManagerDestroyed()
    {
    }

    /// <summary>A cached manager counts while it lives in the running world.</summary>
    private static bool IsCurrent(T? instance) => instance != null && World.HasCurrent && instance.GameObject.World == World.Current;
}
