using System.Globalization;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The pad configuration page: a game-pad button for each of ten pad functions, an input axis for each right-stick
/// direction, and the game pad on or off. Changes take effect at once and are stored when the page is left.
/// </summary>
public sealed partial class CSystemMenu
{
    public enum eANIMBTN
    {
        BTN1 = 0, BTN2 = 1, BTN3 = 2, BTN4 = 3, BTN5 = 4, BTN6 = 5, BTN7 = 6, BTN8 = 7, BTN10 = 8, BTN11 = 9, BTN12 = 10,
        CROSS = 11, CROSS_UP = 12, CROSS_RIGHT = 13, ANALOG_UP = 14, ANALOG_RIGHT = 15, NUM = 16,
    }

    private const int ButtonSlotNum = 10;
    private const int CrossUpSlot = 12;
    private const int CrossRightSlot = 13;
    private const int FirstLever = 2;

    /// <summary>The slot of an axis is its number in the axis table less this.</summary>
    private const int AxisSlotOffset = 8;

    private static readonly int s_OptionOpen = Animator.ParameterId("option_open");
    private static readonly int s_OptionClose = Animator.ParameterId("option_close");
    private static readonly int s_PadOpen = Animator.ParameterId("pad_open");
    private static readonly int s_PadClose = Animator.ParameterId("pad_close");

    [PanelNames(typeof(Image), Under = Base)]
    private static readonly string[] AnimBtnNames =
    [
        "anim_btn1", "anim_btn2", "anim_btn3", "anim_btn4", "anim_btn5", "anim_btn6", "anim_btn7", "anim_btn8",
        "anim_btn10", "anim_btn11", "anim_btn12", "anim_cross", "anim_cross_up", "anim_cross_right", "anim_analog_up",
        "anim_analog_right",
    ];

    /// <summary>The highlight images of each slot on the pad picture.</summary>
    private static readonly eANIMBTN[][] SlotHighlights =
    [
        [eANIMBTN.BTN3], [eANIMBTN.BTN4], [eANIMBTN.BTN1], [eANIMBTN.BTN2], [eANIMBTN.BTN5], [eANIMBTN.BTN7],
        [eANIMBTN.BTN6], [eANIMBTN.BTN8], [eANIMBTN.BTN12], [eANIMBTN.BTN11],
        [eANIMBTN.BTN10, eANIMBTN.ANALOG_UP], [eANIMBTN.BTN10, eANIMBTN.ANALOG_RIGHT],
        [eANIMBTN.CROSS, eANIMBTN.CROSS_UP], [eANIMBTN.CROSS, eANIMBTN.CROSS_RIGHT],
    ];

    /// <summary>Set in the scene: the page, its key dialog, its switches and the two hidden cross-key buttons.</summary>
    public CanvasGroup? m_PadCanvasGroup;
    public GameObject? m_PadDialogObject;
    public Toggle? m_CrossUpToggle;
    public Toggle? m_CrossRightToggle;
    public Toggle? m_EnableGamepadToggle;
    public Button? m_PadButtonCrossUp;
    public Button? m_PadButtonCrossRight;

    private Animator? m_PadDialogAnimator;
    private CanvasGroup? m_PadDialogCanvasGroup;
    private Image?[] m_BtnAnimImageArray = [];
    private int m_PadConfigButtonNo;
    private bool m_bPadConfigUpdate;

    public bool IsPadConfigUpdated => m_bPadConfigUpdate;

    private static CPadConfig PadConfig => CGameManager.PadConfig;

    private void CreatedPad()
    {
        if (m_BaseObject is not null)
        {
            ui.GetComponentArray(m_BaseObject, out m_BtnAnimImageArray, AnimBtnNames);
        }

        m_PadDialogAnimator = m_PadDialogObject?.GetComponent<Animator>();
        m_PadDialogCanvasGroup = m_PadDialogObject is null ? null : ui.GetBaseObject(m_PadDialogObject.Transform)?.GetComponent<CanvasGroup>();
        m_PadDialogObject?.SetActive(false);
        m_CrossUpToggle?.GameObject.SetActive(false);
        m_CrossRightToggle?.GameObject.SetActive(false);
        Show(eTEXT.CROSS_UP_LABEL, false);
        Show(eTEXT.CROSS_RIGHT_LABEL, false);
        m_PadButtonCrossUp?.GameObject.SetActive(false);
        m_PadButtonCrossRight?.GameObject.SetActive(false);
    }

    /// <summary>The labels of the fourteen slots: a button's name, or an axis's name (none for no axis).</summary>
    public void PAD_SubStep_PADCONFIG_UpdateConfigButton()
    {
        for (int i = 0; i < ButtonSlotNum; i++)
        {
            if (TextOf(eTEXT.ButtonBtnText + i) is { } label)
            {
                label.Value = KeyName(PadConfig.m_ButtonKeyCodeArray[i]);
            }
        }

        for (int i = ButtonSlotNum; i < SlotHighlights.Length; i++)
        {
            if (TextOf(eTEXT.ButtonBtnText + i) is { } label)
            {
                int axis = PadConfig.m_AnalogAxisNoArray[i - AxisSlotOffset];
                label.Value = axis < 0 ? "" : AxisLabel(axis);
            }
        }
    }

    private static string AxisName(int axis) => CInputManager.TryGetInstance()?.GetAnalogName(axis) ?? "";

    /// <summary>The first axis that is a numbered lever; its input name is "Lever" and the number after it.</summary>
    private const int FirstLeverAxis = 2;

    /// <summary>
    /// The name a player reads for an axis, in the text language: the lever's number as the input names it ("Lever 3"
    /// for axis 2); the stick's own two axes keep their input names.
    /// </summary>
    public static string AxisLabel(int axis) =>
        axis >= FirstLeverAxis ? Numbered(CStringParam.eSTRING.PADCONFIG_KEY_LEVER, axis + 1) : AxisName(axis);

    /// <summary>The name a player reads for a key code, in the text language: "Button 3" for the pad's fourth button, nothing for none.</summary>
    public static string KeyName(KeyCode key)
    {
        if (key == KeyCode.None)
        {
            return "";
        }

        int button = key - PadButtons.Key(0);
        return button is >= 0 and < PadButtons.Count ? Numbered(CStringParam.eSTRING.PADCONFIG_KEY_BUTTON, button) : key.ToString();
    }

    private static string Numbered(CStringParam.eSTRING id, int number) =>
        string.Format(CultureInfo.InvariantCulture, CStringParam.Text(id), number);

    public void OnClick_PadSetting()
    {
        PlaySE(CSoundManager.eID.OK);
        SetBlocks(m_OptionCanvasGroup, false);
        SetMenu(eMENUTYPE.PADCONFIG, 0, 0);
    }

    private void UpdatePad()
    {
        switch ((eSTEP)m_SubStep)
        {
            case 0:
                UpdatePadOpen();
                break;
            case eSTEP.EXIT:
                UpdatePadClose();
                break;
            case eSTEP.PADCONFIG:
                UpdatePadAssign();
                break;
        }
    }

    private bool IsScreenAnimEnd => m_Animator is null || animator.IsEnd(m_Animator, 0);

    private void UpdatePadOpen()
    {
        switch (m_InnerStep)
        {
            case 0:
                m_Animator?.SetTrigger(s_OptionClose);
                m_InnerStep = 1;
                break;
            case 1 when FromTitle || IsScreenAnimEnd:
                if (FromTitle)
                {
                    SetBlocks(m_CanvasGroup, true);
                }

                m_bUIUpdate = true;
                m_CrossUpToggle?.SetIsOnWithoutNotify(PadConfig.m_AnalogAxisInvertArray[(int)CPadConfig.eANALOGAXISNO.CROSS_V] == -1);
                m_CrossRightToggle?.SetIsOnWithoutNotify(PadConfig.m_AnalogAxisInvertArray[(int)CPadConfig.eANALOGAXISNO.CROSS_H] == -1);
                m_EnableGamepadToggle?.SetIsOnWithoutNotify(PadConfig.m_bEnableGamepad);
                Show(eTEXT.HELP, false);
                Show(eTEXT.BUTTON_INFO, false);
                PAD_SubStep_PADCONFIG_UpdateConfigButton();
                m_bPadConfigUpdate = false;
                m_bUIUpdate = false;
                m_Animator?.SetTrigger(s_PadOpen);
                m_InnerStep = 2;
                break;
            case 2 when IsScreenAnimEnd:
                SetBlocks(m_PadCanvasGroup, true);
                SetSubStep((int)eSTEP.MAIN);
                break;
        }
    }

    private void UpdatePadClose()
    {
        switch (m_InnerStep)
        {
            case 0:
                // However the page is left (its back button, the exit button or the back key), it takes no more touches.
                SetBlocks(m_PadCanvasGroup, false);
                if (FromTitle)
                {
                    CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, FadeFrames, bNotPause: true);
                    m_InnerStep = 200;
                }
                else
                {
                    m_Animator?.SetTrigger(s_PadClose);
                    m_InnerStep = 1;
                }

                break;
            case 1 when IsScreenAnimEnd:
                m_Animator?.SetTrigger(s_OptionOpen);
                m_InnerStep = 100;
                break;
            case 100 when IsScreenAnimEnd:
                Show(eTEXT.HELP, CGameManager.IsEnablePadControl());
                Show(eTEXT.BUTTON_INFO, CGameManager.IsEnablePadControl());
                // Back on the option page, the exit button leaves again, however the pad page was left.
                m_bExiting = false;
                SetMenu(eMENUTYPE.OPTION, 0, 0);
                break;
            case 200 when !CFade.IsFade():
                CGameManager.Instance?.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
                m_InnerStep = 201;
                break;
        }
    }

    public void OnClick_PadConfig(int slot)
    {
        m_PadConfigButtonNo = slot;
        SetBlocks(m_PadCanvasGroup, false);
        SetSubStep((int)eSTEP.PADCONFIG, 0);
    }

    private void UpdatePadAssign()
    {
        switch (m_InnerStep)
        {
            case 0:
                PlaySE(CSoundManager.eID.WINOPEN);
                m_PadDialogObject?.SetActive(true);
                m_PadDialogAnimator?.SetTrigger(animator.open());
                SetBlocks(m_PadDialogCanvasGroup, false);
                ShowHighlights(m_PadConfigButtonNo);
                m_InnerStep = 1;
                break;
            case 1 when m_PadDialogAnimator is null || animator.IsEnd(m_PadDialogAnimator, 0):
                SetBlocks(m_PadDialogCanvasGroup, true);
                m_InnerStep = 100;
                break;
            case 100:
                CheckButtons();
                CheckAxes();
                break;
            case 200:
                m_PadDialogAnimator?.SetTrigger(animator.close());
                m_InnerStep = 201;
                break;
            case 201 when m_PadDialogAnimator is null || animator.IsEnd(m_PadDialogAnimator, 0):
                m_PadDialogObject?.SetActive(false);
                SetBlocks(m_PadCanvasGroup, true);
                SetSubStep((int)eSTEP.MAIN, 100);
                break;
        }
    }

    private void ShowHighlights(int slot)
    {
        foreach (Image? image in m_BtnAnimImageArray)
        {
            image?.GameObject.SetActive(false);
        }

        foreach (eANIMBTN shown in SlotHighlights[slot])
        {
            m_BtnAnimImageArray[(int)shown]?.GameObject.SetActive(true);
        }
    }

    /// <summary>A button slot takes the highest-numbered button of the first pad that is held.</summary>
    private void CheckButtons()
    {
        if (m_PadConfigButtonNo >= ButtonSlotNum)
        {
            return;
        }

        for (int button = PadButtons.Count - 1; button >= 0; button--)
        {
            if (InputState.Current.GetKey(PadButtons.Key(button)))
            {
                PadConfig.m_ButtonKeyCodeArray[m_PadConfigButtonNo] = PadButtons.Key(button);
                Assigned();
                return;
            }
        }
    }

    /// <summary>An axis slot takes the last moved axis of "Lever3" to "Lever28".</summary>
    private void CheckAxes()
    {
        if (m_PadConfigButtonNo < ButtonSlotNum)
        {
            return;
        }

        for (int axis = FirstLever; axis < CPadConfig.AxisCount; axis++)
        {
            if (InputState.Current.GetAxisRaw(AxisName(axis)) != 0f)
            {
                PadConfig.m_AnalogAxisNoArray[m_PadConfigButtonNo - AxisSlotOffset] = axis;
                Assigned();
            }
        }
    }

    private void Assigned()
    {
        PAD_SubStep_PADCONFIG_UpdateConfigButton();
        m_bPadConfigUpdate = true;
        PlaySE(CSoundManager.eID.OK);
        SetBlocks(m_PadDialogCanvasGroup, false);
        m_InnerStep = 200;
    }

    public void OnClick_PadConfigDialogCancel()
    {
        PlaySE(CSoundManager.eID.OK);
        SetBlocks(m_PadDialogCanvasGroup, false);
        m_InnerStep = 200;
    }

    public void OnClick_PadConfigReturn()
    {
        SavePadConfig();
        PlaySE(CSoundManager.eID.OK);
        SetBlocks(m_PadCanvasGroup, false);
        SetSubStep((int)eSTEP.EXIT);
    }

    /// <summary>A changed layout is stored once, whichever way the page is left.</summary>
    private void SavePadConfig()
    {
        if (m_bPadConfigUpdate)
        {
            CSaveLoad.SaveReq(CSaveLoad.eSAVEDATATYPE.PADCONFIG, null);
            m_bPadConfigUpdate = false;
        }
    }

    public void OnCrossUp_ValueChanged(bool on) => SetInvert(CPadConfig.eANALOGAXISNO.CROSS_V, on);

    public void OnCrossRight_ValueChanged(bool on) => SetInvert(CPadConfig.eANALOGAXISNO.CROSS_H, on);

    private void SetInvert(CPadConfig.eANALOGAXISNO axis, bool on)
    {
        if (m_bUIUpdate)
        {
            return;
        }

        PadConfig.m_AnalogAxisInvertArray[(int)axis] = on ? -1 : 1;
        PadChanged();
    }

    public void OnEnableGamepad_ValueChanged(bool on)
    {
        if (m_bUIUpdate)
        {
            return;
        }

        PadConfig.m_bEnableGamepad = on;
        PadChanged();
    }

    private void PadChanged()
    {
        PlaySE(CSoundManager.eID.OK);
        m_bPadConfigUpdate = true;
    }
}
