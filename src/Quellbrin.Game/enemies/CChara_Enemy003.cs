using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The crust wasp: a four-winged flyer that hovers on a gentle bob, steers through the air to a point above the player
/// and dives at it feet first. Three of its four kinds carry a pod under the body: a lobbed grenade, a fan of four
/// rays, or a lightning cannon that charges and then rakes the ground with lines and bolts.
/// </summary>
public partial class CChara_Enemy003 : EnemyChara
{
    public const string CODE_ENEMY003A = "enemy003a";
    public const string CODE_ENEMY003B = "enemy003b";
    public const string CODE_ENEMY003C = "enemy003c";
    public const string CODE_ENEMY003D = "enemy003d";

    /// <summary>The kinds, in the order of <see cref="CChara.m_CodeTypeIndex"/>.</summary>
    private static readonly string[] Codes = [CODE_ENEMY003A, CODE_ENEMY003B, CODE_ENEMY003C, CODE_ENEMY003D];

    private const int KickOnlyKind = 0, GrenadeKind = 1, RayKind = 2, LightningKind = 3;

    /// <summary>The nodes of its own figure that its sphere, kick, pod and breaks hang on.</summary>
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_L_FOOT = "l_foot";
    [FigureNode] public const string NODE_L_LEG = "l_leg";
    [FigureNode] public const string NODE_CANNON0 = "cannon0";
    [FigureNode] public const string NODE_CANNON1 = "cannon1";
    [FigureNode] public const string NODE_CANNON2 = "cannon2";
    [FigureNode] public const string NODE_CANNON3 = "cannon3";
    [FigureNode] public const string NODE_L_FRONTWING_0 = "l_frontwing_0";
    [FigureNode] public const string NODE_L_FRONTWING_1 = "l_frontwing_1";
    [FigureNode] public const string NODE_R_FRONTWING_0 = "r_frontwing_0";
    [FigureNode] public const string NODE_R_FRONTWING_1 = "r_frontwing_1";

    /// <summary>The clips that it plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_BACK_START = "back_start";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_TURN = "turn";
    [FigureClip] private const string CLIP_FDAMAGE = "fdamage";
    [FigureClip] private const string CLIP_FATTACK1 = "fattack1";
    [FigureClip] private const string CLIP_FATTACK1_1 = "fattack1_1";
    [FigureClip] private const string CLIP_FSHOT1 = "fshot1";
    [FigureClip] private const string CLIP_FSHOT2 = "fshot2";
    [FigureClip] private const string CLIP_EXCEEDDESTROYDAMAGE = "exceeddestroydamage";
    [FigureClip] private const string CLIP_EVENT1 = "event1";

    /// <summary>The four wings, which break off when it dies: the near pair first under a finisher, then the far pair.</summary>
    private static readonly string[] Wings = [NODE_L_FRONTWING_0, NODE_L_FRONTWING_1, NODE_R_FRONTWING_0, NODE_R_FRONTWING_1];
    private static readonly string[] NearWings = [NODE_L_FRONTWING_0, NODE_L_FRONTWING_1];
    private static readonly string[] FarWings = [NODE_R_FRONTWING_0, NODE_R_FRONTWING_1];

    private const float DamageRadius = 1f;

    /// <summary>The fields whose high floors flyers keep to, and the height of those floors.</summary>
    private const string HighFloorField1 = "field_005_005", HighFloorField2 = "field_005_008";
    private const float HighFloorY = 32f;

    /// <summary>The hover: degrees of the bob's phase a frame and its height in units a frame; a cycle is 144 frames.</summary>
    private const float BobStep = 2.5f, BobHeight = 0.018f;

    /// <summary>Phase of the hover bob in degrees; it carries on through a re-pop.</summary>
    public float m_FloatFlyDeg;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.FLOAT, eACT.FATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.FLOAT, eACT.FSHOT1);
        SetDamageCollision(NODE_HIP, DamageRadius, Vector3.Zero);
        SetupCodeTypeIndex(Codes);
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

    protected override void InitCharaCallback() => ShowNodes(Wings);

    protected override void DestoryCallback(CChara chara)
    {
        if (m_CodeTypeIndex == LightningKind)
        {
            STOP_CONVERGE(0f);
        }

        DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);
    }

    /// <summary>The wave spawner places it anywhere near the player on the front lane, fading in.</summary>
    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT2;
        return eENDCONTENTRET.FLOAT;
    }

    /// <summary>The hover bob, while it is free.</summary>
    protected override void UpdateAnySpd()
    {
        if (tstPRGFLG(PRG_FLAG.ACTIVE) != 0)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_FloatFlyDeg += BobStep * dt;
        if (m_CharacterController is { Enabled: true } controller)
        {
            controller.Move(new Vector3(0f, MathF.Sin(m_FloatFlyDeg * MathF.PI / 180f) * BobHeight * dt, 0f));
        }
    }

    /// <summary>The height its AI measures its own from: the high floor in the fields that have one, else its floor.</summary>
    public float GetEnemy003AIFloorY()
    {
        string? field = CSceneManager.TryGetInstance()?.m_FieldName;
        return field is HighFloorField1 or HighFloorField2 ? HighFloorY : m_FloorY;
    }

    /// <summary>The wing beat, heard at most once every 48 frames for all flyers together.</summary>
    public void PlayFlapSE()
    {
        if (!CSceneManager.IsPlayFlapSe())
        {
            return;
        }

        PlaySE(CSoundManager.eID.FLAP, Transform.Position, 1f, false, true, FlapNear, FlapFar, false);
        CSceneManager.SetFlapSe();
    }

    /// <summary>The wing beat is heard in full within this distance of the camera and fades out by the next.</summary>
    private const float FlapNear = 5f, FlapFar = 15f;
}
