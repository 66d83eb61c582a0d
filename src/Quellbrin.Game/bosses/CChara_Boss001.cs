using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The three-headed: a four-legged crust beast that never walks. Its centre head claws and bites, its left head breathes
/// ice and its right head spits lightning. It moves only by jumping: a hop onto the player, a high stomp, and a leap into
/// the back lane from where the centre head sweeps the front with fire. Each side head is a breakable part with a
/// quarter of its life; the first to break opens the fire sweep.
/// </summary>
public partial class CChara_Boss001 : EnemyChara
{
    public enum eBOSS001ATKHEADTYPE
    {
        CENTER = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public const string CODE_BOSS001A = "boss001a";
    public const string CODE_BOSS001B = "boss001b";
    public const string CODE_BOSS001C = "boss001c";
    public const string CODE_BOSS001D = "boss001d";
    public const string CODE_BOSS001E = "boss001e";

    private static readonly string[] Codes = [CODE_BOSS001A, CODE_BOSS001B, CODE_BOSS001C, CODE_BOSS001D, CODE_BOSS001E];

    public const int BOSS001_AIBREATHATTACKCOUNT_MAX = 6;
    public const int BOSS001_AIJUMPATTACKCOUNT_MAX = 4;

    /// <summary>The fire sweep may be chosen; the first head break sets it.</summary>
    public bool m_bEnableBoss001_AIBreathAttack;

    /// <summary>AI attacks since the last fire sweep.</summary>
    public int m_Boss001_AIBreathAttackCount;

    /// <summary>AI attacks since the last stomp.</summary>
    public int m_Boss001_AIJumpAttackCount;

    /// <summary>The head that the pending short attack uses.</summary>
    public eBOSS001ATKHEADTYPE m_Boss001_AtkHeadType;

    [FigureNode] public const string NODE_HEADCENTER = "headcenter";
    [FigureNode] public const string NODE_CENTERMOUTH = "center_mouth";
    [FigureNode] public const string NODE_L_HEAD = "l_head";
    [FigureNode] public const string NODE_R_HEAD = "r_head";
    [FigureNode] public const string NODE_L_MOUTH = "l_mouth";
    [FigureNode] public const string NODE_R_MOUTH = "r_mouth";
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_L_FRONTFOOT_1 = "l_frontfoot_1";
    [FigureNode] public const string NODE_R_FRONTFOOT_1 = "r_frontfoot_1";
    [FigureNode] public const string NODE_MOVE = "move";

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_TAKEON_SML = "takeon_sml";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_JUMP = "jump";
    [FigureClip] private const string CLIP_JUMP_SML = "jump_sml";
    [FigureClip] private const string CLIP_FALL = "fall";
    [FigureClip] private const string CLIP_FALL_SML = "fall_sml";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";

    /// <summary>The three heads take hits; the side heads carry a quarter of the life each.</summary>
    private const float HeadRadius = 1.5f, SideHeadLifeShare = 0.25f;

    /// <summary>A head's life, by the side heads' order in its spheres.</summary>
    private static readonly string[] SideHeads = [NODE_L_HEAD, NODE_R_HEAD];

    /// <summary>Pickups leave its body this many frames after it is destroyed.</summary>
    private const float DropDelay = 75f;

    /// <summary>Each move of its own returns to its stand; its legs never carry it.</summary>
    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK5);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK6);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK7);

        SetDamageCollision(NODE_HEADCENTER, HeadRadius, Vector3.Zero);
        int partLife = (int)(GetTotalHp() * SideHeadLifeShare);
        foreach (string head in SideHeads)
        {
            if (SetDamageCollision(head, HeadRadius, Vector3.Zero) is { } part)
            {
                part.m_Life = partLife;
                part.m_LifeMax = partLife;
            }
        }

        SetupCodeTypeIndex(Codes);
        m_JumpInLandingSe = CSoundManager.eID.BOSSTAKEON;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void InitCharaCallback()
    {
        m_AIType = eAITYPE.TYPE1;
        m_bEnableBoss001_AIBreathAttack = false;
        m_Boss001_AIBreathAttackCount = 0;
        m_Boss001_AIJumpAttackCount = 0;
        ResetDamageCollision();
        EnableNodeVisibility();
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, DropDelay);

    /// <summary>In the endless waves it is placed as a boss and starts where it stands.</summary>
    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = (eACT)(-1);
        return eENDCONTENTRET.BOSS;
    }

    public override bool IsEndContentForceTakeOn() => false;

    /// <summary>Whether a side head still stands: a broken head's node is hidden.</summary>
    public bool IsHeadStanding(string node) => GetMotGfx(eMOTGFXTYPE.BODY)?.IsNodeVisibilityFromName(node) ?? false;

    /// <summary>The lock area's x bounds, or the boss's own x for both when no scene is running.</summary>
    private (float Min, float Max) LockAreaX()
    {
        if (CSceneManager.TryGetInstance() is not { } scene)
        {
            float x = Transform.Position.X;
            return (x, x);
        }

        return (scene.m_LockAreaMin.X, scene.m_LockAreaMax.X);
    }

    /// <summary>The whole weight coming down: gauge and camera shake and the radial blur under the centre head.</summary>
    private void HeavyLanding()
    {
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        RadialBurst(GetNodePos(NODE_HEADCENTER) + LandingBlurDrop, LandingBlurLoop, LandingBlurEnd);
    }

    private static readonly Vector3 LandingBlurDrop = new(0f, -1.5f, 0f);
    private const float BlurStrength = 2f, BlurStart = 6f, LandingBlurLoop = 6f, LandingBlurEnd = 6f;

    private static readonly Vector3 LeftFootSmokeDrop = new(0f, -0.5f, 0f), RightFootSmokeDrop = new(0f, -1.5f, 0f);

    /// <summary>Dust under both front feet and the thud.</summary>
    private void FootSmoke()
    {
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, GetNodePos(NODE_L_FRONTFOOT_1) + LeftFootSmokeDrop, Transform.Rotation);
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, GetNodePos(NODE_R_FRONTFOOT_1) + RightFootSmokeDrop, Transform.Rotation);
        PlaySE(CSoundManager.eID.DOWN, false);
    }

    /// <summary>The boss's dust ring and its landing sound.</summary>
    private void BossSmoke()
    {
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, Transform.Position, Transform.Rotation);
        PlaySE(CSoundManager.eID.BOSSTAKEON, false);
    }

    private static readonly Vector3 ThumpAmp = new(0f, 0.525f, 0f), ThumpStep = new(0f, 45f, 0f), ThumpDecay = new(0f, 0.9f, 0f);
    private const float ThumpTime = 60f;

    /// <summary>A vertical jolt of the camera.</summary>
    private static void CameraThump(float time = ThumpTime) => CCameraHelper.SetShake(ThumpAmp, Vector3.Zero, ThumpStep, ThumpDecay, time);

    /// <summary>The charge sound and the gathering light at a mouth, held on the node for a time.</summary>
    private void ChargeGlow(string mouth, float time) => ConvergeAt(mouth, time);

    /// <summary>The camera's radial blur centred on the screen point of a world point.</summary>
    private static void RadialBurst(Vector3 at, float loop, float end) => RadialBlurAt(at, BlurStrength, BlurStart, loop, end);

    /// <summary>Frames from take-off back down to the take-off height, under the rise and gravity given.</summary>
    private static float FlightFrames(float rise, float gravity) => 2f * MathF.Abs(rise) / MathF.Abs(gravity);
}
