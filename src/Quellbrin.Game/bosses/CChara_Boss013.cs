using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The floe hauler: a colossal crust beast that carries two rows of turrets on its back. While its turrets stand it
/// does not fight: it crouches to offer one stage of its back at a time and fires soldiers and flyers out of the cannon
/// bases of that stage. With its back cleared (or in its second form) it fights with its blade, its jaws and its breath,
/// in three phases at 70 and 30 per cent of its life. The turrets are characters of their own, 200 + k and 300 + k,
/// which it sets on its bases in every frame; they find it by its id, 100.
/// </summary>
public partial class CChara_Boss013 : EnemyChara
{
    /// <summary>The ids of the fight: the body, the first turret of each row, and the second form's summoned guards.</summary>
    public const int BODY_ID = 100, CANNON_ID = 200, GUN_ID = 300;

    private const int Phase2GuardId = 400, Phase3GuardId = 500, Phase4GuardId = 600;

    /// <summary>Cannon base slots in each row; a stage is two neighbouring slots.</summary>
    public const int BASE_SLOTS = 12;

    /// <summary>The mission of the second form, which starts in battle and summons guards at its phase changes.</summary>
    public const int SECOND_FORM_MISSION = 185;

    /// <summary>The appearance number once no stage is left.</summary>
    public const int NO_STAGE = -2;

    [FigureNode] public const string NODE_MOUTH = "mouth";
    [FigureNode] public const string NODE_WEAPON = "weapon";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_BODYCENTER = "bodycenter";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_NECK = "neck";
    [FigureNode] public const string NODE_FRONT_FOOT_1_1 = "front_foot_1_1";
    [FigureNode] public const string NODE_FRONT_FOOT_1_2 = "front_foot_1_2";
    [FigureNode] public const string NODE_GAUGE = "gauge";

    /// <summary>The first cannon base of each row; slot k of a row is the node k after it.</summary>
    [FigureNode] public const string NODE_CBASE_1_0 = "cbase_1_0";
    [FigureNode] public const string NODE_CBASE_2_0 = "cbase_2_0";

    /// <summary>The row-1 bases by name, which the launch reads; the plate under each slot, which its turrets' fall breaks.</summary>
    public const string CBASE_1_PREFIX = "cbase_1_", PLATE_PREFIX = "body_2_1_";

    /// <summary>The images that the broken bases and plates take.</summary>
    public const string ATLAS_BROKEN_BASE_1 = "break_canon_base_1", ATLAS_BROKEN_BASE_2 = "break_canon_base_2", ATLAS_BROKEN_PLATE = "body_2_1_2";

    /// <summary>The feet under each stage, by appearance number 0, 2, ... 10, where its smoke rises when it is cleared.</summary>
    [FigureNode] private const string NODE_STEP_0 = "body2_3_1";
    [FigureNode] private const string NODE_STEP_2 = "body2_3_3";
    [FigureNode] private const string NODE_STEP_4 = "body2_3_6";
    [FigureNode] private const string NODE_STEP_6 = "body2_3_8";
    [FigureNode] private const string NODE_STEP_8 = "body2_3_11";
    [FigureNode] private const string NODE_STEP_10 = "body2_3_14";

    private static readonly string[] StageSteps = [NODE_STEP_0, NODE_STEP_2, NODE_STEP_4, NODE_STEP_6, NODE_STEP_8, NODE_STEP_10];

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_STARTUP2 = "startup2";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_WAKEUP = "wakeup";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";
    [FigureClip] private const string CLIP_ATTACK6 = "attack6";
    [FigureClip] private const string CLIP_ATTACK7 = "attack7";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_SHOT3 = "shot3";

    /// <summary>The stage stands and stage changes, "stand" and "event" followed by the appearance number.</summary>
    [FigureClip] private const string CLIP_STAND0 = "stand0", CLIP_STAND2 = "stand2", CLIP_STAND4 = "stand4", CLIP_STAND6 = "stand6", CLIP_STAND8 = "stand8", CLIP_STAND10 = "stand10";
    [FigureClip] private const string CLIP_EVENT0 = "event0", CLIP_EVENT2 = "event2", CLIP_EVENT4 = "event4", CLIP_EVENT6 = "event6", CLIP_EVENT8 = "event8", CLIP_EVENT10 = "event10";

    private static readonly string[] StageStands = [CLIP_STAND0, CLIP_STAND2, CLIP_STAND4, CLIP_STAND6, CLIP_STAND8, CLIP_STAND10];
    private static readonly string[] StageEvents = [CLIP_EVENT0, CLIP_EVENT2, CLIP_EVENT4, CLIP_EVENT6, CLIP_EVENT8, CLIP_EVENT10];

    /// <summary>Index of "cbase_1_0" and of "cbase_2_0" in the body figure.</summary>
    public int m_CannonBase1Idex;
    public int m_CannonBase2Idex;

    /// <summary>The AI type before the last phase change.</summary>
    public eAITYPE m_OldAIType;

    public int BOSS013_ComboCounter;
    public int BOSS013_HeadNearCounter;
    public int BOSS013_SlashCounter;
    public int BOSS013_ThrustCounter;
    public int BOSS013_ShotCounter;
    public int BOSS013_GeyserCounter;
    public int BOSS013_GeyserNum;
    public int BOSS013_SlashComboCounter;
    public int BOSS013_LaserCounter;

    /// <summary>Drawn above the turrets, which sit in front of it.</summary>
    private const int BodyRenderQueueRev = 75;

    private const float DestroyDropDelay = 75f;

    /// <summary>The hurt spheres: two on the jaw, five down the trunk.</summary>
    private static readonly (string Node, float Radius, Vector3 Offset)[] HurtSpheres =
    [
        (NODE_MOUTH, 2f, new Vector3(0f, -2f, 0f)),
        (NODE_MOUTH, 2f, new Vector3(0f, -0.5f, 0f)),
        (NODE_BODY, 3f, new Vector3(0.4f, -3.5f, 0f)),
        (NODE_BODY, 2.5f, new Vector3(0.5f, -2f, 0f)),
        (NODE_BODY, 2.5f, new Vector3(1f, 0f, 0f)),
        (NODE_BODY, 2.5f, new Vector3(1f, 2f, 0f)),
        (NODE_BODY, 2.5f, new Vector3(1f, 3f, 0f)),
    ];

    /// <summary>In the second form's mission.</summary>
    private static bool IsSecondForm => CSceneManager.TryGetInstance()?.m_MissionId == SECOND_FORM_MISSION;

    /// <summary>The appearance number: the first base slot of the current stage, below 0 when none is left.</summary>
    public static int AppearanceNo
    {
        get => CGameManager.GameData.GetVal(CGameManager.eVAL.BOSS013_ENEMYAPPNO);
        set => CGameManager.GameData.SetVal(CGameManager.eVAL.BOSS013_ENEMYAPPNO, value);
    }

    /// <summary>A stage's appearance number, 0 to 10 and even; anything else names no stage.</summary>
    public static bool IsStageNo(int n) => n is >= 0 and <= BASE_SLOTS - 2 && n % 2 == 0;

    protected override void SetupAtkOperator()
    {
        SetupMoveOperators();
        foreach ((string node, float radius, Vector3 offset) in HurtSpheres)
        {
            SetDamageCollision(node, radius, offset);
        }

        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            body.m_bViewClip = false;
            body.NodeOverriderAlloc();
            m_CannonBase1Idex = body.GetNodeIndexFromName(NODE_CBASE_1_0, 0);
            m_CannonBase2Idex = body.GetNodeIndexFromName(NODE_CBASE_2_0, 0);
            int gauge = body.GetNodeIndexFromName(NODE_GAUGE, 0);
            m_EnemyGauge?.SetGaugeNodeIndex(gauge);
            m_EnemyGaugeOffScreen?.SetGaugeNodeIndex(gauge);
        }

        m_RenderQueueRev = BodyRenderQueueRev;
        if (IsSecondForm)
        {
            m_AIType = eAITYPE.TYPE2;
            AppearanceNo = NO_STAGE;
        }
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    public override void RenderGUI()
    {
    }

    protected override void InitCharaCallback()
    {
    }

    public override int GetCannonBase1Idex() => m_CannonBase1Idex;

    public override int GetCannonBase2Idex() => m_CannonBase2Idex;

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, DestroyDropDelay);

    /// <summary>Every turret rides its base: 200 + k on row 1's slot k, 300 + k on row 2's.</summary>
    protected override void UpdateMtxAfterCallback()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        for (int k = 0; k < BASE_SLOTS; k++)
        {
            PlaceTurret(body, CANNON_ID + k, m_CannonBase1Idex + k);
            PlaceTurret(body, GUN_ID + k, m_CannonBase2Idex + k);
        }
    }

    private void PlaceTurret(CMotGfx2 body, int id, int node)
    {
        if (node < 0 || node >= body.m_NodeList.Length || GetObjectFromId(id) is not { } turret)
        {
            return;
        }

        turret.SetPosHelper(GetNodePosFromIdx(node));
    }

    /// <summary>Summons guard idx (0 to 3) of the current battle phase; the first phase's guards leap in.</summary>
    public void AppEnemy(int idx)
    {
        switch (m_AIType)
        {
            case eAITYPE.TYPE2:
                CSceneManager.AddCharaActReq(Phase2GuardId + idx, eACT.EVENT2);
                break;
            case eAITYPE.TYPE3:
                CSceneManager.AddCharaActReq(Phase3GuardId + idx, eACT.NONE);
                break;
            case eAITYPE.TYPE4:
                CSceneManager.AddCharaActReq(Phase4GuardId + idx, eACT.NONE);
                break;
        }
    }
}
