using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The field music and the wave-survival levels, as event scripts set them.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Kinds of field music.</summary>
    public enum eFIELDBGMTYPE
    {
        NORMAL = 0,
        BGM = 1,
        COUNTERATTACK = 2,
    }

    /// <summary>A field change places the player at the new field's entry point.</summary>
    public bool m_bUseCharaEntryPoint;

    /// <summary>Raises the wave-survival level of an enemy kind.</summary>
    [Unbuilt]
    public static void AddEndContentEnemyLevelArray(string code, int amount)
    {
    }
}
