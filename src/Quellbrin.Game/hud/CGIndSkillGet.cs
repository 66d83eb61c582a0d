namespace Quellbrin.Game.Hud;

/// <summary>The skill-get notice.</summary>
[Unbuilt]
public static partial class CGIndSkillGet
{
    /// <summary>Opens the notice for a skill; true when it opened.</summary>
    [Unbuilt]
    public static bool Open(int skillId) => false;
}
