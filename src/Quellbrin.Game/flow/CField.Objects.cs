using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>The field's named objects and ice blocks, as event scripts switch them.</summary>
public partial class CField
{
    /// <summary>Shows or hides the field's object of that name; the object, or none when there is none.</summary>
    [Unbuilt]
    public static GameObject? SetObjectEnable(string name, bool enable) => null;

    /// <summary>Puts the ice block at a column and row in place or away, with its break effect or not.</summary>
    [Unbuilt]
    public static void SetIceBlockActive(int x, int y, bool active, bool bEffect)
    {
    }

    /// <summary>Places a named object at an ice block.</summary>
    [Unbuilt]
    public static void SetObjectPosFromIceBlock(string name, int type, int x, int y)
    {
    }
}
