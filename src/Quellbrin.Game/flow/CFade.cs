using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The one full-screen fade: a colour that moves from a start to an end colour over a number of frames, drawn plain
/// over everything, or tinting a frozen copy of the last frame under the HUD so that a new scene can appear while the
/// old picture fades. It lives on its own full-screen image inside its own canvas.
/// </summary>
public sealed class CFade : Singleton<CFade>
{
    public enum eTYPE
    {
        NONE = 0,
        NORMAL = 1,
        NORMAL_FB = 2,
    }

    /// <summary>A plain fade covers everything; a frozen-frame fade lies under the HUD.</summary>
    private const int PlainSortingOrder = 1000;
    private const int FrozenSortingOrder = 99;

    public eTYPE m_Type = eTYPE.NONE;
    public Color m_Color = Color.White;
    public Color m_SColor = Color.White;
    public Color m_EColor = Color.White;

    /// <summary>Time run so far and the fade's length, in frame units.</summary>
    public float m_Time;
    public float m_MaxTime;

    /// <summary>A capture of the next rendered frame is asked for.</summary>
    public bool m_bBackupFlag;

    /// <summary>The fade runs on unscaled time, on through a pause.</summary>
    public bool m_bNotPause;

    private Texture? m_BackupTexture;
    private Sprite? _backupSprite;
    private ScreenCapture? _capture;
    private Image? m_FadeIamage;
    private Canvas? m_Canvas;

    protected override void Created()
    {
        m_FadeIamage = GetComponent<Image>();
        m_Canvas = GetComponentInParent<Canvas>();
        if (m_FadeIamage != null)
        {
            m_FadeIamage.Enabled = false;
            m_FadeIamage.RaycastTarget = false;
        }

        MakeTexture();
    }

    /// <summary>Makes the frozen frame's texture at the screen's size, once the boot has fixed that size.</summary>
    public static void MakeBackupTexture() => Instance?.MakeTexture();

    public static void SetFade(eTYPE type, Color start, Color end, float time, bool bNotPause)
    {
        if (Instance is not { } fade)
        {
            return;
        }

        fade.m_Type = type;
        fade.m_SColor = start;
        fade.m_EColor = end;
        fade.m_Color = start;
        fade.m_Time = 0f;
        fade.m_MaxTime = time;
        fade.m_bNotPause = bNotPause;
        if (fade.m_Canvas != null)
        {
            fade.m_Canvas.SortingOrder = type == eTYPE.NORMAL_FB ? FrozenSortingOrder : PlainSortingOrder;
        }

        if (fade.m_FadeIamage != null)
        {
            fade.m_FadeIamage.Sprite = type == eTYPE.NORMAL_FB ? fade._backupSprite : null;
            fade.m_FadeIamage.Enabled = true;
        }
    }

    /// <summary>The fade still runs.</summary>
    public static bool IsFade() => GetInstance() is { } fade && fade.m_Type != eTYPE.NONE && fade.m_Time != fade.m_MaxTime;

    /// <summary>The screen is covered.</summary>
    public static bool IsFadeOut() => GetInstance() is { } fade && fade.m_Type != eTYPE.NONE && fade.m_Color.A == 1f;

    /// <summary>The colour shown now, for a next fade to start from without a jump.</summary>
    public static Color GetColor() => GetInstance()?.m_Color ?? Color.White;

    /// <summary>Asks for (or cancels) a copy of the next rendered frame; the flag clears once it is taken.</summary>
    public static void SetBackup(bool enable)
    {
        if (Instance is { } fade)
        {
            fade.m_bBackupFlag = enable;
        }
    }

    public static bool IsBackup() => GetInstance() is { m_bBackupFlag: true };

    protected override void Update()
    {
        if (m_BackupTexture == null || m_BackupTexture.Width != Screen.Width || m_BackupTexture.Height != Screen.Height)
        {
            MakeTexture();
        }

        if (m_Type is eTYPE.NORMAL or eTYPE.NORMAL_FB)
        {
            Advance();
        }
    }

    protected override void LateUpdate()
    {
        if (_capture != null && _capture.IsDone)
        {
            _capture = null;
            m_bBackupFlag = false;
            libdef.m_bNextGetDeltaTimeCountNormalPrev = true;
        }

        if (m_bBackupFlag && _capture == null && m_BackupTexture != null)
        {
            _capture = RenderSystem.Of(GameObject.World).CaptureScreen(m_BackupTexture);
        }
    }

    private void Advance()
    {
        float delta = m_bNotPause ? libdef.GetUnscaledTimeCount() : libdef.GetDeltaTimeCount();
        m_Time = MathF.Min(m_Time + delta, m_MaxTime);

        // A fade of no length shows its end colour at once.
        float t = m_MaxTime > 0f ? m_Time / m_MaxTime : 1f;
        m_Color = m_SColor + (m_EColor - m_SColor) * t;
        if (m_FadeIamage != null)
        {
            m_FadeIamage.Color = m_Color;
            if (m_Color.A == 0f)
            {
                m_FadeIamage.Enabled = false;
            }
        }
    }

    private void MakeTexture()
    {
        m_BackupTexture = new Texture("fade backup", Screen.Width, Screen.Height);
        _backupSprite = new Sprite("fade backup", m_BackupTexture, new Rect(0f, 0f, Screen.Width, Screen.Height), new Vector2(0.5f, 0.5f));
    }
}
