using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The component of every character on a field: the player's soldier, squad allies, creatures, bosses and lobby figures.
/// Its own frame step runs its life cycle and, in MAIN, its input, action and movement; the character manager runs
/// the passes that need every character moved first.
/// </summary>
public partial class CChara : Component
{
    /// <summary>Steps of the life cycle.</summary>
    public enum eSTEP
    {
        INIT = 0,
        LOAD = 1,
        LOADVOICE = 2,
        SETUP = 3,
        MAIN = 4,
        REPOPWAIT = 5,
    }

    /// <summary>Who drives the character.</summary>
    public enum eCONTROLMODE
    {
        PAD = 0,
        AI = 1,
    }

    /// <summary>How the wave mode brings a reused enemy back into play.</summary>
    public enum eENDCONTENTRET
    {
        NORMAL = 0,
        BACKZ = 1,
        FLOAT = 2,
        BOSS = 3,
        FIX = 4,
    }

    /// <summary>Characters run their step machine.</summary>
    public static bool ms_bUpdate;

    /// <summary>Characters in MAIN run their frame work, and the manager runs its passes.</summary>
    public static bool ms_bMainUpdate;

    public eSTEP m_Step = eSTEP.INIT;
    public eCONTROLMODE m_ControlMode = eCONTROLMODE.AI;

    /// <summary>Takes part in the game; false hides it and takes it out of every pass and query.</summary>
    public bool m_bActive = true;

    /// <summary>The side: 0 is the player's, <see cref="EnemySide"/> the enemy's.</summary>
    public int m_No;

    /// <summary>The enemy side's number in <see cref="m_No"/>.</summary>
    public const int EnemySide = 1;

    /// <summary>An object attached to the character, a ridden or carried part, that moves with it on a field change; null when none.</summary>
    public GameObject? m_Child;

    /// <summary>The character's row of the parameter table, held by value.</summary>
    public CCharaParamData m_BaseParam = new();

    /// <summary>The variant of the class, from the letter that ends the character code: 0 for a, 1 for b and so on; the class sets it.</summary>
    public int m_CodeTypeIndex;

    /// <summary>The character record: the player's saved one, a fresh one for others.</summary>
    public CCharaData? m_Param;

    /// <summary>Learned skills, for the player only.</summary>
    public CSkillData? m_SkillData;

    public int m_TmpLv;

    /// <summary>Set in the template.</summary>
    public bool m_bBoss;

    /// <summary>Stands in the back lane: left out of counts and target queries.</summary>
    public bool m_bBack;

    public bool m_bEventChara;
    public bool m_bMissionTarget;

    /// <summary>After death the character is reset and hidden instead of destroyed.</summary>
    public bool m_bDeadNotDestory;

    /// <summary>Frame units until a dead character reappears; 0 means never.</summary>
    public float m_RePopTimeMax;

    public float m_RePopTime;

    /// <summary>Game flag set when the character dies; -1 for none.</summary>
    public int m_DestroyOnNotFlag = -1;

    public Vector3 m_DefaultArrangementPos;

    /// <summary>Home rotation, Euler degrees.</summary>
    public Vector3 m_DefaultArrangementRot;

    public int m_DefaultArrangementPosWarpStep;

    /// <summary>The position at the start of the frame's own step.</summary>
    public Vector3 m_OldPos;

    /// <summary>Hit-stop frames left: action, movement, animation and matrices stand still.</summary>
    public float m_Sleep;

    public float m_SleepRev;
    public float m_Muteki;
    public float m_MutekiRev;
    public float m_ShotMuteki;
    public float m_ShotMutekiRev;
    public float m_OverKill;
    public float m_PrevDmgCounter;

    /// <summary>Visibility of the body under the darkness overlay, 0 to 120.</summary>
    public float m_TorchLightRate;

    public bool m_TorchLigthRateEnabel;
    public float m_TorchLightHeadRate;
    public bool m_TorchLigthHeadRateEnabel;

    /// <summary>Check the skill tree for newly learned skills in the next post step.</summary>
    public bool m_bCheckLearn;

    /// <summary>Scratch values of event-script and other actions; shot actions put their aim angle in slot 0.</summary>
    public float[] m_ScripteFTmp = [];

    /// <summary>Scratch values of event-script actions; shot actions put a fresh attack id in slot 0.</summary>
    public int[] m_ScripteTmp = [];

    public int m_EventNo = -1;

    private const int ScratchSlots = 5;

    public override int FrameOrder => FrameOrders.Characters;

    protected override void Created()
    {
        m_ScripteFTmp = new float[ScratchSlots];
        m_ScripteTmp = new int[ScratchSlots];
        CreateActionTable();
        CreateMovement();
        CreatePresentation();
        CreateColorAnims();
        m_Id = m_ObjectList.Count;
        m_Step = eSTEP.INIT;
        m_UniqueId = GetUniqueId();
        m_OldPos = Transform.Position;
        m_DefaultArrangementPos = Transform.Position;
        m_DefaultArrangementRot = Transform.EulerAngles;
    }

    protected override void Update() => UpdateChara();

    protected override void OnDestroyed()
    {
        OnDestroyCallback();
        ClearAIAttackChara();
        // Each call takes one gauge off, and says 1 once none is left.
        while (CGIndScreenManager.DestoryGauge(this) == 0)
        {
        }

        RemoveObjectList(this);
        UnloadAvatorScenes();
    }

    /// <summary>Called once in SETUP, after the reset and before the action table is built.</summary>
    protected virtual void Setup()
    {
    }

    protected virtual void OnDestroyCallback()
    {
    }

    protected virtual void InitCharaCallbackBefore()
    {
    }

    protected virtual void InitCharaCallback()
    {
    }

    /// <summary>Called on an enemy-side character being destroyed, with the character that dealt its last hit.</summary>
    protected virtual void DestoryCallback(CChara chara)
    {
    }

    protected virtual void PostProc2Callback()
    {
    }

    /// <summary>Told every applied frame movement.</summary>
    protected virtual void UpdateMoveCallback(Vector3 add)
    {
    }

    /// <summary>Asked by the wave mode how this enemy enters; act receives the action requested on entry.</summary>
    public virtual eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT7;
        return eENDCONTENTRET.BACKZ;
    }

    public virtual bool IsEndContentForceTakeOn() => true;

    public virtual int GetCannonBase1Idex() => 0;

    public virtual int GetCannonBase2Idex() => 0;
}
