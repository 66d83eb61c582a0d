using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>The figures' shared state and the two worker lanes of the matrix update.</summary>
[Unbuilt]
public sealed partial class CMotGfxManager : Singleton<CMotGfxManager>
{
    /// <summary>Hands a figure to a worker lane; false when the lane is full.</summary>
    [Unbuilt]
    public static bool PushThread(CMotGfx2? mg, int no)
    {
        mg?.UpdateMtx();
        return mg != null;
    }

    [Unbuilt]
    public static void StartTread()
    {
    }

    [Unbuilt]
    public static void WaitTread()
    {
    }
}
