using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The foot soldier: a husk with a blade grown along its left forearm and a weapon at the arm's tip. It slams the blade
/// down at close range and fires the arm weapon from farther off, and the nearest two take turns at the player. The four
/// kinds differ in the arm weapon (a rapid gun, fire breath, bubbles, homing missiles); the last two leap over an
/// attacker to escape.
/// </summary>
public partial class CChara_Enemy001 : EnemyChara
{
    public const string CODE_ENEMY001A = "enemy001a";
    public const string CODE_ENEMY001B = "enemy001b";
    public const string CODE_ENEMY001C = "enemy001c";
    public const string CODE_ENEMY001D = "enemy001d";

    /// <summary>The kinds, in the order of <see cref="CChara.m_CodeTypeIndex"/>.</summary>
    private static readonly string[] Codes = [CODE_ENEMY001A, CODE_ENEMY001B, CODE_ENEMY001C, CODE_ENEMY001D];

    private const int GunKind = 0, BreathKind = 1, BubbleKind = 2, MissileKind = 3;

    /// <summary>The nodes of its own figure that the soldier's spheres, blade and effects hang on.</summary>
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_L_ARMU = "l_armu";
    [FigureNode] public const string NODE_L_ARML = "l_arml";
    [FigureNode] public const string NODE_L_HAND = "l_hand";
    [FigureNode] public const string NODE_L_WEAPON = "l_weapon";
    [FigureNode] public const string NODE_L_WEAPON_TOP = "l_weapon_top";

    /// <summary>The clips that the soldier plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_JUMPSIT = "jumpsit";
    [FigureClip] private const string CLIP_JUMP = "jump";
    [FigureClip] private const string CLIP_FALL = "fall";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK2_2 = "attack2_2";
    [FigureClip] private const string CLIP_ATTACK2_3 = "attack2_3";
    [FigureClip] private const string CLIP_ESCAPE = "escape";
    [FigureClip] private const string CLIP_ESCAPE_1 = "escape_1";
    [FigureClip] private const string CLIP_EVENT6 = "event6";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_STARTUP2 = "startup2";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";

    private const float SphereRadius = 0.5f;

    /// <summary>Push and damage spheres: node and offset in world units, all of <see cref="SphereRadius"/>.</summary>
    private static readonly (string Node, Vector3 Offset)[] BodySpheres =
    [
        (NODE_HIP, new Vector3(0f, -0.25f, 0f)),
        (NODE_HIP, new Vector3(0f, 0.45f, 0f)),
        (NODE_BODY, new Vector3(0f, -0.25f, 0f)),
        (NODE_HEAD, new Vector3(0f, -0.25f, 0f)),
    ];

    private static readonly (string Node, Vector3 Offset)[] DamageSpheres =
    [
        (NODE_HIP, Vector3.Zero),
        (NODE_HIP, new Vector3(0f, 0.45f, 0f)),
        (NODE_BODY, new Vector3(0f, -0.25f, 0f)),
        (NODE_HEAD, new Vector3(0f, -0.25f, 0f)),
    ];

    /// <summary>The blade: spheres along the forearm, a quarter of a unit apart.</summary>
    private const float BladeRadius = 0.25f, BladeStep = 0.25f;

    private const int BladeSpheres = 6;

    /// <summary>The escape leaps only over an attacker within this distance.</summary>
    private const float EscapeReach = 4f;

    /// <summary>Percent rolls for the escape are drawn in [1, 100).</summary>
    private const int EscapeDraw = 100;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.STARTUP1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ESCAPE);
        foreach ((string node, Vector3 offset) in BodySpheres)
        {
            SetBodyCollision(node, SphereRadius, offset);
        }

        foreach ((string node, Vector3 offset) in DamageSpheres)
        {
            SetDamageCollision(node, SphereRadius, offset);
        }

        SetupCodeTypeIndex(Codes);
        m_bEscAction |= m_CodeTypeIndex is BubbleKind or MissileKind;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void InitCharaCallback() => EnableNodeVisibility();

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    protected override void UpdateLifeCallback()
    {
    }

    /// <summary>Leaps only from an attacker close by; the distance gives no extra chance.</summary>
    protected override bool IsEsc(float par, Vector3 playerVec) =>
        par >= RANDAI(EscapeDraw - 1) && playerVec.Magnitude <= EscapeReach;

    /// <summary>The blade spheres along the forearm, from the elbow to past the wrist.</summary>
    private void AddBladeSpheres()
    {
        for (int i = 0; i < BladeSpheres; i++)
        {
            SetAttackCollision(NODE_L_ARML, BladeRadius, new Vector3(i * BladeStep, 0f, 0f));
        }
    }
}
