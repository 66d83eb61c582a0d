using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The mission scene manager.</summary>
[Unbuilt]
public partial class CSceneManager : Singleton<CSceneManager>
{
    /// <summary>The mission being played.</summary>
    public int m_MissionId;
}
