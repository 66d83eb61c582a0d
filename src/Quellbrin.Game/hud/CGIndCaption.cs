using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The subtitle line at the bottom of the screen, for script messages, cut-scenes and radio lines. During a cut-scene
/// a tap on it moves the dialogue on.
/// </summary>
public sealed class CGIndCaption : Singleton<CGIndCaption>
{
    public enum eTEXT
    {
        CAPTION,
    }

    /// <summary>The object that a running cut-scene is found under.</summary>
    private const string DemoObjectName = "demo";

    private static readonly string[] TextNames = ["caption"];

    /// <summary>The caption's background; may be absent.</summary>
    public GameObject? ImageCaptionBG;

    /// <summary>The tap area that moves a cut-scene on.</summary>
    public GameObject? CaptionButton;

    private Text?[] m_TextArray = [];
    private CDemo? m_demo;

    public Text? Caption => m_TextArray[(int)eTEXT.CAPTION];

    /// <summary>Shows a line, while the HUD is on.</summary>
    public static void SetCaption(string caption)
    {
        if (CGIndHelper.IsUiOn() && Instance is { } panel)
        {
            if (panel.Caption is { } text)
            {
                text.Value = caption;
            }

            panel.SetEnable(true);
        }
    }

    public static void ClearCaption() => TryGetInstance()?.SetEnable(false);

    /// <summary>The layout keeps the caption in one place.</summary>
    public static void SetOffsetY()
    {
    }

    /// <summary>The layout keeps the caption in one place.</summary>
    public static void ClearOffsetY()
    {
    }

    protected override void Created()
    {
        VantelUtil.ui.GetComponentArray(GameObject, out m_TextArray, TextNames);
        SetEnable(false);
    }

    /// <summary>Shows or hides the line; the tap area shows exactly while a cut-scene runs.</summary>
    public void SetEnable(bool enable)
    {
        if (Caption is { } text)
        {
            text.Enabled = enable;
        }

        Enabled = enable;
        if (ImageCaptionBG is not null)
        {
            ImageCaptionBG.SetActive(enable);
            CaptionButton?.SetActive(GameObject.World.FindObject(DemoObjectName) is not null);
        }
    }

    /// <summary>Handler of the tap area: moves the running cut-scene past its waiting line.</summary>
    public void OnClickDialog()
    {
        if (!EngineObject.Exists(m_demo))
        {
            m_demo = GameObject.World.FindObject(DemoObjectName)?.GetComponentInChildren<CDemo>(includeInactive: true);
        }

        m_demo?.NextDialog();
    }
}
