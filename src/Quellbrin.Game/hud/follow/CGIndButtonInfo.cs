/*
 * Keeps a prompt over the controlled character that names what can be done there. Open, Close and
 * Clear are static and act on the live instance, doing nothing when there is none. Open and Close
 * ask for a change through m_Step; each LateUpdate places the prompt and then calls StepPanel.
 * OnClosed hides it, while Clear hides it at once without going through EXIT.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The prompt over the player while it stands where something can be opened, broken, searched or picked up.</summary>
public sealed class CGIndButtonInfo : HudPanel<CGIndButtonInfo>
{
    /// <summary>The line that names the button.</summary>
    [PanelChild(Under = VantelUtil.ui.BaseName)] private const string TextPath = "text";

    public enum eTYPE
    {
        NONE = -1,
        OPEN = 0,
        DESTROY = 1,
        SEARCH = 2,
        PICKUP = 3,
    }

    /// <summary>Above the feet, in units, turned with the player's roll.</summary>
    private static readonly Vector3 PromptOffset = new(0f, 2.75f, -5f);

    /// <summary>The canvas camera of the prompt, set in the scene.</summary>
    public Camera? m_camera;

    private RectTransform? m_RectTransform;
    private GameObject? m_BaseObject;
    private Text? m_Text;

    public Text? PromptText => m_Text;

    /// <summary>The prompt stands over the player.</summary>
    public bool IsShown => Enabled && m_BaseObject is { ActiveInHierarchy: true };

    public static void Open(eTYPE type)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } prompt || type == eTYPE.NONE)
        {
            return;
        }

        if (prompt.m_Text is not null)
        {
            // The type is added to the id of the first string, so PICKUP (3) reads the third entry
            // after BUTTONINFO_OPEN. The values of eTYPE and the order of those four strings must
            // stay in step.
            prompt.m_Text.Value = CStringParam.Text(CStringParam.eSTRING.BUTTONINFO_OPEN + (int)type);
        }

        prompt.m_Step = eSTEP.INIT;
        prompt.SetEnabel(true);
    }

    public static void Close()
    {
        if (TryGetInstance() is { } prompt)
        {
            prompt.m_Step = eSTEP.EXIT;
        }
    }

    public static void Clear()
    {
        if (TryGetInstance() is { } prompt)
        {
            prompt.SetEnabel(false);
            prompt.m_Step = eSTEP.NONE;
        }
    }

    /// <summary>
    /// Switches the object and the component together, since IsShown needs both.
    /// </summary>
    public void SetEnabel(bool flag)
    {
        m_BaseObject?.SetActive(flag);
        Enabled = flag;
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_RectTransform = GetComponent<RectTransform>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_Text = m_BaseObject?.Transform.Find(TextPath)?.GameObject.GetComponent<Text>();
    }

    protected override void Start()
    {
        // A prompt opened before Start runs already stands at INIT and must stay up; only one with
        // no step yet is hidden.
        if (m_Step == eSTEP.NONE)
        {
            SetEnabel(false);
        }
    }

    protected override void LateUpdate()
    {
        if (CChara.GetControlChara() is { } chara)
        {
            // Placement comes first because the clearance call shifts the box from where it now
            // stands. With no controlled character the prompt keeps its last place but still
            // steps.
            CCameraHelper.CalcWorldToCanvas(m_RectTransform, chara.GetFootPos() + chara.CalcVectorFromRollZ(PromptOffset), m_camera);
            FollowerClearance.KeepBelowTopPanels(m_RectTransform);
        }

        StepPanel();
    }

    protected override void OnClosed() => SetEnabel(false);
}
