using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Hud;

/// <summary>The markers and labels that characters raise over themselves.</summary>
public partial class CGIndScreenManager
{
    /// <summary>Indicator templates by index.</summary>
    public enum eINDID
    {
        ENEMYGUAGE = 0,
        SCREEN = 1,
        ENEMYGUAGE_OFFSCREEN = 2,
        EXCLAMATION = 3,
        ARROW = 4,
        EXCLAMATION_LARGE = 5,
        LANDING_AREA = 6,
        ATTENTION = 7,
        FLAG = 8,
        NUM = 9,
    }

    /// <summary>A floating label of a hit.</summary>
    [Unbuilt]
    public static void CreateAttackInfoString(Vector3 pos, eATKINFOSTRING info)
    {
    }

    /// <summary>The warning marker over a character.</summary>
    [Unbuilt]
    public static void CreateExclamation(CChara chara, Vector3 pos, eINDID id)
    {
    }
}
