namespace Quellbrin.Game.Hud;

/// <summary>The player gauge's command log.</summary>
[Unbuilt]
public static partial class CGIndCommandLine
{
    public enum eCMDTYPE
    {
        MAXHIT = 0,
    }

    [Unbuilt]
    public static void SetCommandLine(eCMDTYPE type, int data)
    {
    }
}
