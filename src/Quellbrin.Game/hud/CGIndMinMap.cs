namespace Quellbrin.Game.Hud;

/// <summary>The mini-map.</summary>
[Unbuilt]
public partial class CGIndMinMap
{
    /// <summary>An icon on the mini-map.</summary>
    public sealed class CMinMapIcon
    {
        public enum eICONTYPE
        {
            TARGET = 0,
        }
    }

    /// <summary>Removes the first icon of that type on that field ("none" is the current field).</summary>
    [Unbuilt]
    public static void DelIcon(CMinMapIcon.eICONTYPE type, string FieldName)
    {
    }
}
