namespace Quellbrin.Game.Chara;

/// <summary>What event scripts and field volumes ask of a character that the core does not serve yet.</summary>
public partial class CChara
{
    /// <summary>Event volumes may fire.</summary>
    public static bool ms_EventColl = true;

    /// <summary>The character is steered by its AI, not by the pad.</summary>
    [Unbuilt]
    public bool IsAIControl() => false;

    /// <summary>Places this character in its ready stance at a point, facing a heading, floating to fall or standing.</summary>
    [Unbuilt]
    public void SetDefaultKamae(Quellbrin.Engine.Maths.Vector3 position, float yaw, bool bFloat)
    {
    }
}
