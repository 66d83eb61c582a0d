using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>Masks of object layers, for casts and cameras.</summary>
public static class Layers
{
    /// <summary>Solid ground, walls and ceilings.</summary>
    public const int Field = 1 << (int)CGameManager.eGOBJLAYER.FIELD;

    /// <summary>Floors that can be jumped through from below and dropped through from above.</summary>
    public const int FloatingFloors = 1 << (int)CGameManager.eGOBJLAYER.FIELDFLOAT;

    /// <summary>Everything that can be stood on.</summary>
    public const int Ground = Field | FloatingFloors;
}
