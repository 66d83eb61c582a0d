using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The coil gorger: a heavy crust beast grown fat on the reactor's cables, with two long tentacles that end in lenses.
/// It fights from range with charged lasers from the lenses, a row of pillars of light out of the floor and a breath
/// from its maw; close in it stabs three times with a tentacle, and it lashes behind itself at a Warden who keeps
/// slipping round it. At half life it breaks like a boss and adds the double laser to its turns. It can sink into the
/// floor and rise again when a script asks. Finished, it takes the five that follow its id with it: its root lashes.
/// </summary>
public partial class CChara_Enemy009 : EnemyChara
{
    /// <summary>The frames in which the AI pressed BACK at which it chooses the back lash.</summary>
    public const int ENEMY009_TURNCOUNT_MAX = 2;

    /// <summary>The beast is sunk into the floor.</summary>
    public bool m_bEnemy009_GroundMode;

    /// <summary>AI attacks since the last row of pillars.</summary>
    public int m_Enemy009_GroundLaserCount;

    /// <summary>AI attacks since the last double laser.</summary>
    public int m_Enemy009_DoubleLaserCount;

    /// <summary>Frames in which the AI pressed BACK since the back lash was last chosen.</summary>
    public int m_Enemy009_TurnCount;

    /// <summary>The nodes of its own figure: the body its spheres ride, the maw, the lenses and the tentacle joints.</summary>
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_MOUTH = "mouth";
    [FigureNode] public const string NODE_R_TENTACLE1 = "r_tentacle1";
    [FigureNode] public const string NODE_R_TENTACLE1_TOP = "r_tentacle1_top";
    [FigureNode] public const string NODE_L_TENTACLE1_TOP = "l_tentacle1_top";
    [FigureNode] public const string NODE_R_TENTACLE2 = "r_tentacle2";
    [FigureNode] public const string NODE_R_TENTACLE2_1 = "r_tentacle2_1";
    [FigureNode] public const string NODE_R_TENTACLE2_2 = "r_tentacle2_2";
    [FigureNode] public const string NODE_R_TENTACLE3 = "r_tentacle3";
    [FigureNode] public const string NODE_L_TENTACLE1_2_2 = "l_tentacle1_2_2";

    /// <summary>The clips that it plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_SHOT3 = "shot3";
    [FigureClip] private const string CLIP_SHOT4 = "shot4";
    [FigureClip] private const string CLIP_GROUND_IN = "ground_in";
    [FigureClip] private const string CLIP_GROUND_OUT = "ground_out";
    [FigureClip] private const string CLIP_GROUND_STAND = "ground_stand";
    [FigureClip] private const string CLIP_GROUND_ATTACK1 = "ground_attack1";
    [FigureClip] private const string CLIP_GROUND_SHOT1 = "ground_shot1";

    /// <summary>Its push and damage spheres: the body, the hip a unit up, and the damage sphere of the head.</summary>
    private const float BodyRadius = 1f, HeadRadius = 0.85f;
    private static readonly Vector3 HipOffset = new(0f, 1f, 0f);

    /// <summary>The field in which it moves with a capsule of its own, on the layer of that field's floors.</summary>
    private const string OwnControllerField = "field_007_101";
    private const int OwnControllerLayer = 9;

    /// <summary>At this share of life it breaks, and the next free choice is the double laser.</summary>
    private const float BreakShare = 0.5f;
    private const int BreakItemRate = 5;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.SHOT2);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.SHOT3);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.SHOT4);
        SetBodyCollision(NODE_BODY, BodyRadius, Vector3.Zero);
        SetBodyCollision(NODE_HIP, BodyRadius, HipOffset);
        SetDamageCollision(NODE_BODY, BodyRadius, Vector3.Zero);
        SetDamageCollision(NODE_HIP, BodyRadius, HipOffset);
        SetDamageCollision(HeadNode, HeadRadius, Vector3.Zero);
        if (CSceneManager.TryGetInstance()?.m_FieldName == OwnControllerField)
        {
            GameObject.Layer = OwnControllerLayer;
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

    /// <summary>The half-life break: the second AI type, the double laser next, the boss's break and a stagger.</summary>
    protected override void UpdateLifeCallback()
    {
        if (m_AIType != eAITYPE.TYPE1 || GetLifePercent(1f) > BreakShare)
        {
            return;
        }

        m_AIType = eAITYPE.TYPE2;
        m_Enemy009_DoubleLaserCount = DoubleLaserEvery;
        SetBossBreakDamageCommon(GetNodePos(NODE_BODY));
        CGIndExtra.AddEndContentGetItemRate(BreakItemRate);
        ActNoReq(eACT.DAMAGE);
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_HIP, CommonDropDelay);

    /// <summary>The element and status effect of its row, which every shot of it carries.</summary>
    private CEquipData.eELEMENT RowElement => (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;

    private CEquipData.eADDEFF RowAddEff => (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;

    /// <summary>A charged laser from a point at a move angle, with the row's element.</summary>
    private void ChargedLaser(Vector3 from, float moveAngle) =>
        CShotManager.CreateChargeRay(this, eWEAPONHANDTYPE.NONE, RowElement, RowAddEff, from, moveAngle, false, 1f, 1f, false);

    /// <summary>The roar with its ring of air at the head.</summary>
    private void Howl() => EFT_Howling(HeadNode, Vector3.Zero, CSoundManager.eID.ENEMYVOICE3);

    /// <summary>The floor cracks at a point.</summary>
    private void GroundBreakAt(Vector3 at) => EFT_GroundBreak(at, true);
}
