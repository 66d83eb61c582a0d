namespace Quellbrin.Game.Combat;

/// <summary>Plays animations on the field's animated objects by name.</summary>
[Unbuilt]
public static partial class CAnimObjectHelper
{
    /// <summary>Plays the animation on the animated object of that name; nothing when there is none.</summary>
    [Unbuilt]
    public static void PlayAnim(string objectName, string animName)
    {
    }
}
