using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The bulwark: a heavy crust gunner that stands its ground. In the open it fires homing missiles from its shoulder
/// cannons in three directions. With the player close after many missiles, or after many hits, it raises its shield:
/// it stops turning, counts what it absorbs with a growing red glow, answers every eighth hit with a counter shot, and
/// after twenty hits or twenty seconds drops the shield with a double-fist slam that shakes the ground.
/// </summary>
public partial class CChara_Enemy005 : EnemyChara
{
    public const string CODE_ENEMY005A = "enemy005a";

    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_L_HAND = "l_hand";
    [FigureNode] public const string NODE_R_HAND = "r_hand";
    [FigureNode] public const string NODE_GUN = "gun";
    [FigureNode] public const string NODE_SGUN = "sgun";
    [FigureNode] public const string NODE_MOVE = "move";
    [FigureNode] public const string NODE_CANON_1 = "canon_1";
    [FigureNode] public const string NODE_CANON_2 = "canon_2";

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_GUARD_STAND = "guard_stand";
    [FigureClip] private const string CLIP_RUN = "run";

    /// <summary>The shield is up.</summary>
    public bool m_bEnemy005_GuardMode;

    /// <summary>Missile attacks pressed since the last slam.</summary>
    public int m_Enemy005_MainShotNum;

    /// <summary>Hits absorbed since the last slam, and since the last counter shot.</summary>
    public int m_Enemy005_GuardNum;
    public int m_Enemy005_ClearGuardNum;

    /// <summary>Hits taken in the open since the last slam.</summary>
    public int m_Enemy005_ClearDamageNum;

    /// <summary>Frame units spent behind the shield this time.</summary>
    public float m_Enemy005_GuardCounter;

    /// <summary>Frame units a missile lives.</summary>
    public float m_Enemy005_MechTimeMax = 600f;

    /// <summary>Push and damage spheres: node, radius and offset.</summary>
    private static readonly (string Node, float Radius, Vector3 Offset)[] BodySpheres =
    [
        (NODE_HIP, 1.05f, new Vector3(-0.1f, -0.5f, 0f)),
        (NODE_HIP, 1.05f, new Vector3(-0.1f, 0.45f, 0f)),
        (NODE_BODY, 0.85f, new Vector3(-0.1f, -0.85f, 0f)),
        (NODE_HEAD, 0.75f, new Vector3(0f, -0.25f, 0f)),
    ];

    private static readonly (string Node, float Radius, Vector3 Offset)[] DamageSpheres =
    [
        (NODE_HIP, 1.25f, new Vector3(-0.1f, -0.5f, 0f)),
        (NODE_HIP, 1.25f, new Vector3(-0.1f, 0.45f, 0f)),
        (NODE_BODY, 0.95f, new Vector3(-0.1f, -0.85f, 0f)),
        (NODE_HEAD, 0.85f, new Vector3(0f, -0.25f, 0f)),
    ];

    /// <summary>What breaks off when it dies or is finished.</summary>
    private static readonly string[] DeathParts = [NODE_HEAD, NODE_L_HAND, NODE_R_HAND, NODE_CANON_1, NODE_CANON_2];

    /// <summary>The red glow of absorbed hits rides the second colour layer; the first is the fade-in.</summary>
    private const int FlashLayer = 1;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK5);
        foreach ((string node, float radius, Vector3 offset) in BodySpheres)
        {
            SetBodyCollision(node, radius, offset);
        }

        foreach ((string node, float radius, Vector3 offset) in DamageSpheres)
        {
            SetDamageCollision(node, radius, offset);
        }

        m_bEnemy005_GuardMode = false;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void UpdateLifeCallback()
    {
    }

    protected override void InitCharaCallback()
    {
        m_bEnemy005_GuardMode = false;
        m_Enemy005_GuardCounter = 0f;
        m_Enemy005_MainShotNum = 0;
        m_Enemy005_GuardNum = 0;
        m_Enemy005_ClearGuardNum = 0;
        m_Enemy005_ClearDamageNum = 0;
        EnableNodeVisibility();
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT1;
        return eENDCONTENTRET.NORMAL;
    }

    /// <summary>Hits in the open are counted; behind the shield each one deepens the red glow, saturating at the eighth.</summary>
    protected override void CheckDamageCallback()
    {
        if (!m_bEnemy005_GuardMode)
        {
            m_Enemy005_ClearDamageNum++;
            return;
        }

        int n = m_Enemy005_ClearGuardNum;
        float from = Math.Clamp(n * GlowStep, 0f, 1f), to = Math.Clamp((n + 1) * GlowStep, 0f, 1f);
        m_ColorAnim[FlashLayer].SetAnim(CColorAnim.eTYPE.NORMAL, Red(from), Red(to), GlowFlashTime, 0f, true);
        m_Enemy005_GuardNum++;
        m_Enemy005_ClearGuardNum++;
    }

    private const float GlowStep = 0.125f, GlowFlashTime = 4f;

    private static Color Red(float share) => new(0.5f + 0.5f * share, 0.5f, 0.5f, 0.5f);

    protected override void PostProc2Callback()
    {
        if (m_bEnemy005_GuardMode)
        {
            m_Enemy005_GuardCounter += libdef.GetDeltaTimeCount();
        }
    }

    protected override bool ActKamae() => StandIdle(m_bEnemy005_GuardMode ? CLIP_GUARD_STAND : CLIP_STAND);

    /// <summary>A slow, heavy walk.</summary>
    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(TrudgeSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.RUN);
                return false;
        }

        return true;
    }

    private const float TrudgeSpeed = 0.0175f;

    private static readonly Color Clear = new(0.5f, 0.5f, 0.5f, 0f), Neutral = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Fading in where it stands, any glow cleared.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STAND);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, Clear, Neutral, FadeInFrames, 0f, true);
                m_ColorAnim[FlashLayer].SetAnim(CColorAnim.eTYPE.NORMAL, Neutral, Neutral, 1f, 0f, true);
                AddActStep();
                break;
            case 1 when IsActionTime(FadeInFrames):
                return EndToKamae();
        }

        return true;
    }

    private const float FadeInFrames = 35f;

    /// <summary>The ground shake of the slam and the missiles, centred on the gunner.</summary>
    private void SlamShake() => CCameraHelper.SetShakePlayerDistRate(Transform.Position, SlamShakeAmp, Vector3.Zero, SlamShakeStep, SlamShakeDecay, SlamShakeTime);

    private static readonly Vector3 SlamShakeAmp = new(0f, 0.125f, 0f), SlamShakeStep = new(0f, 45f, 0f), SlamShakeDecay = new(0f, 0.85f, 0f);
    private const float SlamShakeTime = 12f;

    /// <summary>The flash of a shot, from red back to its own colour.</summary>
    private void ShotFlash() =>
        m_ColorAnim[FlashLayer].SetAnim(CColorAnim.eTYPE.NORMAL, FullRed, Neutral, ShotFlashTime, 0f, true);

    private const float ShotFlashTime = 16f;

    private static readonly Color FullRed = new(1f, 0.5f, 0.5f, 0.5f);
}
