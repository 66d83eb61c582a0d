using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The mission scene manager: sets a mission up, runs its fields, events and respawns, and ends it.</summary>
public sealed partial class CSceneManager : Singleton<CSceneManager>
{
    /// <summary>The mission being played.</summary>
    public int m_MissionId;

    public override int FrameOrder => FrameOrders.SceneManager;

    /// <summary>Starts the mission that the fields name: the entry action of the game status GAME.</summary>
    [Unbuilt]
    public static void InitScene()
    {
    }

    /// <summary>Ends the mission and unloads its field: the game status GAME is left.</summary>
    [Unbuilt]
    public static void TermScene()
    {
    }
}
