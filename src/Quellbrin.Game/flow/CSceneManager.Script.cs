using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The kinds of field music, and how a field change places the player.</summary>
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
}
