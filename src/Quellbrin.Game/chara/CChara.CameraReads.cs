using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>What the cameras, the darkness overlay, effects and shots read of a character that the core does not serve yet.</summary>
public partial class CChara
{
    public float m_AtkRangeDist;
    public float m_AtkRangeAngle;

    /// <summary>The shuriken is out of the hand; its shot gives it back when it ends.</summary>
    public bool m_bShurikenOff;

    /// <summary>The x distance to the farthest qualifying character of a side, and its position; negative when none qualifies.</summary>
    [Unbuilt]
    public static float GetFarCharaDistanceX(int side, Vector3 pos, bool versus, out Vector3 farPos)
    {
        farPos = Vector3.Zero;
        return -1f;
    }

    /// <summary>A body-figure node's world position; the character's own when the node is missing.</summary>
    [Unbuilt]
    public Vector3 GetNodePos(string name) => Transform.Position;

    /// <summary>A node's world position in one figure slot; the character's own when the figure or node is missing.</summary>
    [Unbuilt]
    public Vector3 GetNodePos(eMOTGFXTYPE type, string name) => Transform.Position;

    /// <summary>A body-figure node's world position by index; the character's own when there is none.</summary>
    [Unbuilt]
    public Vector3 GetNodePosFromIdx(int index) => Transform.Position;

    /// <summary>A body-figure node's current angle about Z, in degrees, as effects and linked shots turn by it.</summary>
    [Unbuilt]
    public float GetNodeRotEftAngle(string name) => 0f;

    /// <summary>A body-figure node's current angle about Z by index, as a stuck arrow turns by it.</summary>
    [Unbuilt]
    public float GetNodeRotEftAngleFromIdx(int index) => 0f;

    /// <summary>The centre of this character's damage sphere nearest to a point; homing shots aim at it.</summary>
    [Unbuilt]
    public Vector3 GetNearDamageCollPos(Vector3 pos) => Transform.Position;

    /// <summary>Whether the character is in one of its destroy attacks.</summary>
    [Unbuilt]
    public bool IsDestroyAttack() => false;

    /// <summary>Whether the body figure is drawn.</summary>
    [Unbuilt]
    public bool IsBodyDraw() => false;

    /// <summary>Where the head light of the darkness overlay sits.</summary>
    [Unbuilt]
    public virtual Vector3 GetTorchLightFliterHeadPos() => GetNodePos("head");

    /// <summary>The parameter row's darkness-overlay radii: body inner, body range, head inner, head range.</summary>
    [Unbuilt]
    public (float Min, float Range, float HeadMin, float HeadRange) GetTorchLightFilterParam() => (0f, 0f, 0f, 0f);

    /// <summary>The nearest damage sphere of another side within a range, and its owner.</summary>
    [Unbuilt]
    public CChara? GetNearCharaDmgCollFromDistRange(float dist, float angle) => null;
}
