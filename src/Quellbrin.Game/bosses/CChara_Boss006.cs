using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The walker: a two-legged furnace crane with a gun head at each end and a two-part tail. A deck on its back carries
/// whoever stands on it through its walk, leaps and sway. It kicks, charges in a slide, stomps twice or close, jumps
/// high, leaps to reposition, fires volleys and homing missiles. At 30 per cent its legs break in the first two kinds:
/// it hovers round a loop of field locators firing a cycle of four weapons from its heads.
/// </summary>
public partial class CChara_Boss006 : EnemyChara
{
    public const string CODE_BOSS006A = "boss006a";
    public const string CODE_BOSS006B = "boss006b";
    public const string CODE_BOSS006C = "boss006c";
    public const string CODE_BOSS006D = "boss006d";
    public const string CODE_BOSS006E = "boss006e";

    private static readonly string[] Codes = [CODE_BOSS006A, CODE_BOSS006B, CODE_BOSS006C, CODE_BOSS006D, CODE_BOSS006E];

    /// <summary>Variant indices: the two that break into damage mode and end in the long defeat, the two with geyser kicks.</summary>
    private const int VariantA = 0, VariantB = 1, VariantE = 4;

    public enum eDMGMODEATKSTEP
    {
        BULLET = 0,
        GRENADE = 1,
        LASER = 2,
        INDUCTORMECH = 3,
    }

    /// <summary>The legs are broken: damage mode is on.</summary>
    public bool m_Boss006_DmgMode;

    /// <summary>Close kicks and slides since the last close stomp; AI decisions since the last leap; turns since the last forced stomp.</summary>
    public int m_Boss006_FumitukeCount;
    public int m_Boss006_JumpCount;
    public int m_Boss006_TurnCount;

    /// <summary>Frames left in the weapon step, frames gathered toward its next shot, and the pause before it begins.</summary>
    public float m_Boss006_DmgModeAtkTime0;
    public float m_Boss006_DmgModeAtkTime1;
    public float m_Boss006_DmgAtkWaitTime;

    /// <summary>Which gun head fires next: 0 front, 1 back.</summary>
    public int m_Boss006_DmgModeAtkData0;

    /// <summary>The field locator that the damaged walker heads for.</summary>
    public int m_Boss006_TgtMoveLocatorId;

    public eDMGMODEATKSTEP m_Boss006_DmgModeStep;

    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_MOVE = "move";
    [FigureNode] public const string NODE_R_THIGHT = "r_thight";
    [FigureNode] public const string NODE_R_LEG = "r_leg";
    [FigureNode] public const string NODE_R_FOOT = "r_foot";
    [FigureNode] public const string NODE_L_THIGHT = "l_thight";
    [FigureNode] public const string NODE_L_LEG = "l_leg";
    [FigureNode] public const string NODE_L_FOOT = "l_foot";
    [FigureNode] public const string NODE_FRONT_HEAD_TOP = "front_head_top";
    [FigureNode] public const string NODE_BACK_HEAD_TOP = "back_head_top";
    [FigureNode] public const string NODE_TAIL1 = "tail1";
    [FigureNode] public const string NODE_TAIL2 = "tail2";

    /// <summary>The deck: a node of the body figure, and the child object whose collider follows it.</summary>
    [FigureNode] public const string NODE_COLL = "coll";
    public const string CHILD_COLL = "coll";

    /// <summary>The legs, which the break hides one by one.</summary>
    private static readonly string[] LegNodes = [NODE_R_THIGHT, NODE_R_LEG, NODE_R_FOOT, NODE_L_THIGHT, NODE_L_LEG, NODE_L_FOOT];

    /// <summary>Damage spheres after the hip's: every leg part, both heads and the tail.</summary>
    private static readonly string[] LimbDamageNodes =
        [NODE_R_THIGHT, NODE_R_LEG, NODE_R_FOOT, NODE_L_THIGHT, NODE_L_LEG, NODE_L_FOOT, NODE_FRONT_HEAD_TOP, NODE_BACK_HEAD_TOP, NODE_TAIL1, NODE_TAIL2];

    private const float HipDamageRadius = 1.5f, LimbDamageRadius = 1f;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.UPATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.DOWNATTACK1);
        AddHeldOperator(ePAD.X, ePAD.FORWARD, ACT_FLAG.STAND, eACT.SLIDING);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.B, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.SHOT2);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.SHOT3);
        SetDamageCollision(NODE_HIP, HipDamageRadius, Vector3.Zero);
        foreach (string node in LimbDamageNodes)
        {
            SetDamageCollision(node, LimbDamageRadius, Vector3.Zero);
        }

        SetupCodeTypeIndex(Codes);
        if (m_CodeTypeIndex > VariantB || IsSpecialMission)
        {
            m_DestroyAttackAlways = false;
        }

        if (IsSpecialMission)
        {
            m_CharacterController = GameObject.GetComponent<CharacterController>() ?? GameObject.AddComponent<CharacterController>();
            SetDefaultCharacterControllerSetting();
        }
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    /// <summary>The deck is up again at every (re)initialisation.</summary>
    protected override void InitCharaCallback()
    {
        Transform.Find(CHILD_COLL)?.GameObject.SetActive(true);
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, DestroyDropDelay);

    /// <summary>Frames before the crystals of the walker start to move.</summary>
    private const float DestroyDropDelay = 75f;

    /// <summary>The darkness lights the walker at its hip.</summary>
    public override Vector3 GetTorchLightFliterHeadPos() => GetNodePos(NODE_HIP);

    private static bool IsSpecialMission => CSceneManager.TryGetInstance()?.m_MissionId == CGameManager.SPMISSIONID;

    /// <summary>The first two kinds break into damage mode and end in the long defeat, outside the special mission.</summary>
    private bool IsBreakingKind => m_CodeTypeIndex is VariantA or VariantB && !IsSpecialMission;

    /// <summary>The kinds whose kick raises geysers, and whose AI kicks at range.</summary>
    private bool IsGeyserKind => m_CodeTypeIndex is VariantB or VariantE;

    /// <summary>Clips of locomotion in their damage-mode form once the legs are gone.</summary>
    private string Gait(string clip, string damaged) => m_Boss006_DmgMode ? damaged : clip;
}
