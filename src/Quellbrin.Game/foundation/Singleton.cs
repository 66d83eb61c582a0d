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
            if (ms_Instance == null)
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

    /// <summary>The cached manager, without a search.</summary>
    public static T? GetInstance() => ms_Instance == null ? null : ms_Instance;
}
