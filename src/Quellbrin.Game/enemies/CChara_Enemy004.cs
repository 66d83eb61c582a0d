using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The burrower: a clawed crust creature that lies hidden in the ground and bursts out when the player comes close. It
/// rakes with its right arm in alternating combos, leaps clear, and in its stronger kinds jumps to fire a weapon that
/// turns through three: a spread of floating mines, a homing missile and a pair of grenades. Five light trails follow
/// its fingers.
/// </summary>
public partial class CChara_Enemy004 : EnemyChara
{
    public const string CODE_ENEMY004A = "enemy004a";
    public const string CODE_ENEMY004B = "enemy004b";
    public const string CODE_ENEMY004C = "enemy004c";
    public const string CODE_ENEMY004D = "enemy004d";

    /// <summary>The kinds, in the order of <see cref="CChara.m_CodeTypeIndex"/>.</summary>
    private static readonly string[] Codes = [CODE_ENEMY004A, CODE_ENEMY004B, CODE_ENEMY004C, CODE_ENEMY004D];

    /// <summary>The first kind never fires; the last cracks the ground louder as it bursts out.</summary>
    private const int PlainKind = 0, HeavyKind = 3;

    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_R_HAND = "r_hand";
    [FigureNode] public const string NODE_R_ARML = "r_arml";
    [FigureNode] public const string NODE_R_ARMU = "r_armu";
    [FigureNode] public const string NODE_TONGUE = "tongue";

    /// <summary>The two ends of each finger's trail, for fingers 1 to 5.</summary>
    [FigureNode] private static readonly string[] FingerRoots = ["finger_1", "finger_2", "finger_3", "finger_4", "finger_5"];
    [FigureNode] private static readonly string[] FingerTips = ["finger_1_1", "finger_2_1", "finger_3_1", "finger_4_1", "finger_5_1"];

    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_JUMPSIT = "jumpsit";
    [FigureClip] private const string CLIP_JUMP = "jump";
    [FigureClip] private const string CLIP_FALL = "fall";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_ESC = "esc";
    [FigureClip] private const string CLIP_ESC2 = "esc2";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_EVENT1 = "event1";
    [FigureClip] private const string CLIP_EVENT1_1 = "event1_1";
    [FigureClip] private const string CLIP_EVENT3 = "event3";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";

    private const float SphereRadius = 0.5f, ClawRadius = 0.75f;

    /// <summary>Push and damage spheres ride the same three nodes.</summary>
    private static readonly string[] SphereNodes = [NODE_HIP, NODE_BODY, NODE_HEAD];

    /// <summary>The claw arm's spheres, from the hand back to the shoulder.</summary>
    private static readonly string[] ClawNodes = [NODE_R_HAND, NODE_R_ARML, NODE_R_ARMU];

    /// <summary>What breaks off in a plain death.</summary>
    private static readonly string[] DeathParts = [NODE_BODY, NODE_HEAD, NODE_R_ARML];

    /// <summary>The finger trails: short, soft ribbons that fade fast.</summary>
    private const int FingerTrailBuffer = 10, FingerTrailDivisions = 8;
    private const float FingerTrailWidth = 2f, FingerTrailRate = 0.96f, FingerTrailTime = -1f;

    /// <summary>Which weapon the next shot fires: 0 mines, 1 the missile, 2 grenades.</summary>
    public int m_Enemy004_Shot1WeaponCount;

    /// <summary>Melee attacks counted since the last shot, and how many make the next one (3, 2, 1, then 3 again).</summary>
    public int m_Enemy004_Shot1AttackCount;
    public int m_Enemy004_Shot1AttackNextCount = FirstShotThreshold;

    /// <summary>Set once the hidden wait has ended; from then on the hiding entry is the burst out.</summary>
    public bool m_bEnemy004_HideEnd;

    private const int FirstShotThreshold = 3;

    protected override void SetupAtkOperator()
    {
        foreach (string node in SphereNodes)
        {
            SetBodyCollision(node, SphereRadius, Vector3.Zero);
        }

        foreach (string node in SphereNodes)
        {
            SetDamageCollision(node, SphereRadius, Vector3.Zero);
        }

        AddFingerTrails();
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.UPATTACK1).leverdir = true;
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.DOWNATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.FLOAT, eACT.FDOWNATTACK1).leverdir = true;
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.STARTUP1);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ESCAPE);
        AddHeldOperator(ePAD.B, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.NONE, ePAD.R_DOWN, ACT_FLAG.STAND, eACT.GETDOWN).floatfloorcheck = true;
        SetupCodeTypeIndex(Codes);
        m_Enemy004_Shot1AttackCount = m_Enemy004_Shot1AttackNextCount;
    }

    /// <summary>A trail between the two joints of each finger, in the texture of the row's element.</summary>
    private void AddFingerTrails()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        for (int i = 0; i < FingerRoots.Length; i++)
        {
            var go = new GameObject("locus", Transform);
            go.Transform.Position = Transform.Position;
            CLocus locus = go.AddComponent<CLocus>();
            locus.Setup(CLocus.eTYPE.NODE2, 2, FingerTrailBuffer, FingerTrailDivisions, CShaderManager.eSHADER.DEFAULT_ADD);
            locus.SetMotGfx(body);
            locus.SetMotGfxNodeIdx(body.GetNodeIndexFromName(FingerRoots[i], 0), body.GetNodeIndexFromName(FingerTips[i], 0));
            locus.SetWidth(FingerTrailWidth);
            locus.SetAlphaRate(FingerTrailRate);
            locus.SetScaleRate(FingerTrailRate);
            locus.SetTime(FingerTrailTime);
            locus.SetTexture(CEffectManager.GetTexture(m_BaseParam.m_DefAtkElement));
        }
    }

    /// <summary>Each combo swing chains into the other while X is pressed.</summary>
    protected override void SetupCommboCommand()
    {
        AddComboCommand(ePAD.NONE, ePAD.X, ComboCancel, ComboNoDelay, eACT.ATTACK2, true, false, false).AddConnectAct(eACT.ATTACK1);
        AddComboCommand(ePAD.NONE, ePAD.X, ComboCancel, ComboNoDelay, eACT.ATTACK1, true, false, false).AddConnectAct(eACT.ATTACK2);
    }

    private const int ComboCancel = 9, ComboNoDelay = -1;

    protected override void SetupCommand()
    {
    }

    protected override void InitCharaCallback() => EnableNodeVisibility();

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    protected override void UpdateLifeCallback()
    {
    }

    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT1;
        return eENDCONTENTRET.NORMAL;
    }

    /// <summary>Riding, it leaves its mount with the big jump.</summary>
    protected override void PadRideOnJump() => PressPad(ePAD.B | ePAD.DOWN);

    /// <summary>The take-off lift that clears the feet of the floor as a leap begins.</summary>
    private void LiftOff() => SetTakeOnOffset(FOOT_OFFSET, false);
}
