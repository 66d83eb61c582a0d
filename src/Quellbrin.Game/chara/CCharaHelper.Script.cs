using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>A facade over characters by script id, for event scripts and menus.</summary>
[Unbuilt]
public static partial class CCharaHelper
{
    [Unbuilt]
    public static void SetActive(int id, bool active)
    {
    }

    /// <summary>Switches the character's AI.</summary>
    [Unbuilt]
    public static void SetAI(int id, bool on)
    {
    }

    /// <summary>Switches the body collision and the character controller.</summary>
    [Unbuilt]
    public static void SetCharaColl(int id, bool on)
    {
    }

    /// <summary>Places the character with its roll in degrees, in its ready stance on the floor, or floating to fall.</summary>
    [Unbuilt]
    public static void SetDefaultKamae(int id, Vector3 position, float roll, bool bFloat)
    {
    }

    [Unbuilt]
    public static void ActNoReq(int id, CChara.eACT act)
    {
    }

    [Unbuilt]
    public static void SetPos(int id, Vector3 position)
    {
    }

    /// <summary>The character's position; the origin when none has the id.</summary>
    [Unbuilt]
    public static Vector3 GetPos(int id) => Vector3.Zero;

    [Unbuilt]
    public static void SetRoll(int id, float roll)
    {
    }

    [Unbuilt]
    public static void SetTargetPos(int id, Vector3 position)
    {
    }

    /// <summary>A colour fade of the figure after a delay, both in frames; it deactivates the character at the end unless kept.</summary>
    [Unbuilt]
    public static void SetFade(int id, Color start, Color end, float time, float delay, bool bActive)
    {
    }

    /// <summary>Walks the character to a position, starting with a run unless told not to.</summary>
    [Unbuilt]
    public static void MoveTo(int id, Vector3 position, bool bNotRun)
    {
    }

    [Unbuilt]
    public static void StopMoveTo(int id)
    {
    }

    [Unbuilt]
    public static bool IsMove(int id) => false;

    /// <summary>The character is in the air.</summary>
    [Unbuilt]
    public static bool IsFloat(int id) => false;

    /// <summary>The enemy's gauge shows its own name again.</summary>
    [Unbuilt]
    public static void SetDefaultEnemyName(int id)
    {
    }
}
