using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Makes shots from the templates of the "shotmanager" scene and keeps the list of live ones.</summary>
public sealed partial class CShotManager : Singleton<CShotManager>
{
    protected override void OnDestroyed()
    {
        if (ms_Instance == this)
        {
            ms_Instance = null;
        }
    }
}
