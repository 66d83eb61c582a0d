using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>What the cameras and the darkness overlay read of a character.</summary>
public partial class CChara
{
    /// <summary>The live characters, in registration order.</summary>
    [Unbuilt]
    public static readonly List<CChara> m_ObjectList = [];

    public float m_XSpd;
    public float m_YSpd;

    /// <summary>Gravity roll in degrees: 0 floor, 90, 180 ceiling, 270.</summary>
    public float m_RollZ;
    public float m_FloorY;
    public Transform? m_FloorTransform;
    public eACT m_ActNo = eACT.NONE;
    public uint m_ActionId;
    public float m_AtkRangeDist;
    public float m_AtkRangeAngle;

    /// <summary>Darkness-overlay light strengths, 0 to 120.</summary>
    public float m_TorchLightRate;
    public float m_TorchLightHeadRate;

    /// <summary>Whether an active AI boss is in the play lane.</summary>
    [Unbuilt]
    public static bool IsBossChara() => false;

    /// <summary>The x distance to the farthest qualifying character of a side, and its position; negative when none qualifies.</summary>
    [Unbuilt]
    public static float GetFarCharaDistanceX(int side, Vector3 pos, bool versus, out Vector3 farPos)
    {
        farPos = Vector3.Zero;
        return -1f;
    }

    /// <summary>The progress flag word AND the mask.</summary>
    [Unbuilt]
    public uint tstPRGFLG(uint mask) => 0;

    [Unbuilt]
    public Vector3 GetFootPos() => Transform.Position;

    /// <summary>The vector turned about z by the gravity roll.</summary>
    [Unbuilt]
    public Vector3 CalcVectorFromRollZ(Vector3 v) => v;

    /// <summary>The facing yaw of the body figure, in degrees; above 90 in magnitude when it faces left.</summary>
    [Unbuilt]
    public float GetRoll() => 0f;

    /// <summary>A body-figure node's world position; the character's own when the node is missing.</summary>
    [Unbuilt]
    public Vector3 GetNodePos(string name) => Transform.Position;

    /// <summary>A body-figure node's world position by index; the character's own when there is none.</summary>
    [Unbuilt]
    public Vector3 GetNodePosFromIdx(int index) => Transform.Position;

    [Unbuilt]
    public bool IsAddEffBlindness() => false;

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
