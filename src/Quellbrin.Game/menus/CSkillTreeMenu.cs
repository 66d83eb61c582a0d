using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The skill tree: every skill as a node on a field that drags and pinches, where learned skills are switched on and
/// off, boost skills are linked to attacks, the five skill sets are switched and copied and the level-up policy is
/// chosen, while the status panel shows what the choices give.
/// </summary>
public sealed partial class CSkillTreeMenu : Component
{
    /// <summary>The step, its sub-step and the sub-step's inner step all count in these values.</summary>
    public enum eSTEP
    {
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
        DEMO = 300,
        REMOVELINK = 301,
        REMOVEALLLINK = 302,
        NEWSKILLGET = 303,
        CAPAOVER = 304,
        REMOVEALLLINK2 = 305,
        COPY = 306,
        NODEBUTTON = 307,
    }

    public enum eMENUTYPE
    {
        SET = 0,
        LVPOLICY = 1,
    }

    /// <summary>What a tap on a node does: open its pop-up, or take it as the target of the boost being linked.</summary>
    public enum eMODE
    {
        ONOFF = 0,
        LINK = 1,
    }

    /// <summary>Whether the view eases towards a target.</summary>
    public enum eCURSORMOVETYPE
    {
        PAD = 0,
        ANIM = 1,
    }

    public enum eCAMMODE
    {
        NORMAL = 0,
        ZOOMOUT = 1,
    }

    /// <summary>Default zoom depth of the node content, in units behind the content's plane.</summary>
    public const float DefTreeNodePosZ = 2500f;

    private eSTEP m_Step = eSTEP.DEMO;
    private eSTEP m_SubStep;
    private eSTEP m_InnerStep;
    private eMENUTYPE m_MenuType = eMENUTYPE.SET;

    /// <summary>The level-up policy that the status panel previews; -1 for none.</summary>
    private int m_TmpLvPolicyNo = -1;
    private eMODE m_Mode = eMODE.ONOFF;
    private eCURSORMOVETYPE m_CursorMoveType = eCURSORMOVETYPE.PAD;

    /// <summary>The skill last tapped; 0 for none.</summary>
    private int m_CurrentSkillId;

    /// <summary>The boost skill being linked.</summary>
    private int m_CurrentLinkSkillId;

    /// <summary>Local position of the node content; z is the zoom depth.</summary>
    private Vector3 m_TreeNodeAnimEndPos = new(0f, 0f, DefTreeNodePosZ);
    private Vector3 m_BgAnimStartPos;
    private Vector3 m_BgAnimEndPos;

    /// <summary>Scroll position of the tree content; x and y are used.</summary>
    private Vector3 m_ScrollCenter;

    /// <summary>Elapsed and total time of the view animation, in frames.</summary>
    private float m_AnimTime;
    private float m_AnimTimeMax;
    private eCAMMODE m_CamMode = eCAMMODE.NORMAL;
    private float m_DefTreeNodePosZ = DefTreeNodePosZ;

    /// <summary>The level-up policy panel has been opened once in this visit.</summary>
    private bool m_bOpenInit;

    /// <summary>Scratch record of the policy preview.</summary>
    private readonly CCharaData m_TmpCharaData = new();

    /// <summary>Scratch list of the missions that the help text names.</summary>
    private readonly List<int> m_TmpLeanCondMissionIdList = [];
    private CSkillTreeNodeManager? m_TreeNodeManager;
    private CMesh? m_EditLinkLineMesh;
    private float m_NewSkillCounter;
    private int m_NewSkillGetId;
    private int m_NewSkillGetIdx;

    /// <summary>The new-skill sequence has shown a boost skill: the first boost tutorials are due.</summary>
    private bool m_bTutorialSkillBoost;
    private float m_NewSkillDemoTime;

    /// <summary>The player changed the saved record in this visit; leaving saves it.</summary>
    private bool m_bDirty;

    /// <summary>A boost skill has been linked: the later boost tutorials are due.</summary>
    private bool bTutorialBoostSkillSet;

    /// <summary>The resistance icons, found by name ("tex_icon_st_" and a code).</summary>
    public Sprite?[] m_StatusIconSpriteArray = [];

    /// <summary>Weapon icons by equipment type.</summary>
    public Sprite?[] m_WeaponCategoryIconSpriteArray = [];

    private bool m_bCopyAttackSkill;
    private bool m_bCopyBoostSkill;
    private bool m_bCopyOtherSkill;
    private int m_DstSkillSlotNo;

    /// <summary>The five level-up policy buttons, in policy order.</summary>
    public Button?[] BtnFrame = new Button?[LvPolicyNum];

    /// <summary>The colour of nodes that can be learned but are not yet; its alpha follows the camera mode.</summary>
    public static Color m_UnknownNodeColor = new(0.59f, 0.59f, 0.59f, 0.5f);

    /// <summary>Number of level-up policies.</summary>
    public const int LvPolicyNum = 5;

    public eSTEP Step => m_Step;

    public eSTEP SubStep => m_SubStep;

    public eMENUTYPE MenuType => m_MenuType;

    public eMODE Mode => m_Mode;

    public eCAMMODE CamMode => m_CamMode;

    public Vector3 ScrollCenter => m_ScrollCenter;

    public float ZoomDepth => m_TreeNodeAnimEndPos.Z;

    public bool IsDirty => m_bDirty;

    public CSkillTreeNodeManager? TreeNodeManager => m_TreeNodeManager;
}
