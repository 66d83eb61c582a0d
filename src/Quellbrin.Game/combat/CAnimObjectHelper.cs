namespace Quellbrin.Game.Combat;

/// <summary>Plays animations on the field's animated objects by name.</summary>
public static partial class CAnimObjectHelper
{
    public static CAnimObject? GetAnimObject(string objName) =>
        Quellbrin.Engine.Scenes.World.HasCurrent ? Quellbrin.Engine.Scenes.World.Current.FindObject(objName)?.GetComponent<CAnimObject>() : null;

    /// <summary>Plays the animation on the animated object of that name; nothing when there is none.</summary>
    public static void PlayAnim(string objectName, string animName) => GetAnimObject(objectName)?.PlayAnim(animName);
}
