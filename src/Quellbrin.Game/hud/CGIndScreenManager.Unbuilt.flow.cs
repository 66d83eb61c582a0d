using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Hud;

public partial class CGIndScreenManager
{
    /// <summary>An attention marker with a text, anchored at a world point.</summary>
    [Unbuilt]
    public static void CreateAttention(Vector3 pos, string name)
    {
    }

    /// <summary>A flag marker of an id, anchored at a world point.</summary>
    [Unbuilt]
    public static void CreateFlag(Vector3 pos, int id)
    {
    }

    /// <summary>A floating number at a world point, in the colours of its kind.</summary>
    [Unbuilt]
    public static void CreateNum(Vector3 pos, int num, eATKINFOSTRING atkInfo)
    {
    }
}
