namespace Quellbrin.Game.Hud;

/// <summary>The enemy-encounter banner (0) or the wave banner (any other value).</summary>
[Unbuilt]
public static partial class CGIndEnemyContact
{
    [Unbuilt]
    public static void Open(int type)
    {
    }
}

/// <summary>The mission's title banner.</summary>
[Unbuilt]
public static partial class CGIndMissionTitle
{
    [Unbuilt]
    public static void Open()
    {
    }
}

/// <summary>The emergency banner.</summary>
[Unbuilt]
public static partial class CGIndEmergency
{
    [Unbuilt]
    public static void Open()
    {
    }
}

/// <summary>The mission-clear banner.</summary>
[Unbuilt]
public static partial class CGIndMissionClear
{
    [Unbuilt]
    public static void Open()
    {
    }
}

/// <summary>The screen-noise overlay.</summary>
[Unbuilt]
public static partial class CGIndNoise
{
    [Unbuilt]
    public static void Start(int type)
    {
    }
}
