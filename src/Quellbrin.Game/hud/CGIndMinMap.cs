namespace Quellbrin.Game.Hud;

/// <summary>The mini-map.</summary>
[Unbuilt]
public static partial class CGIndMinMap
{
    /// <summary>The kinds of map icon.</summary>
    public enum eICONTYPE
    {
        BOSS = 0,
        AREA = 1,
        ITEM = 2,
        TARGET = 3,
        HUMAN = 4,
        PIPWICK = 5,
    }

    /// <summary>The field name that stands for the current field.</summary>
    public const string CurrentField = "none";

    [Unbuilt]
    public static void Open()
    {
    }

    [Unbuilt]
    public static void Close()
    {
    }

    /// <summary>Adds an icon (boss 0, area 1, item 2, target 3, human 4, pipwick 5) at a point of a field.</summary>
    [Unbuilt]
    public static void AddIcon(int type, string field, int pointId)
    {
    }

    /// <summary>Removes the icons of a type from a field; "none" means the current field.</summary>
    [Unbuilt]
    public static void DelIcon(int type, string field)
    {
    }

    /// <summary>The player stands at a point of the map.</summary>
    [Unbuilt]
    public static void SetPointId(int id)
    {
    }
}
