using System.Globalization;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The dialog's openings: each shows its own buttons, with its labels and actions.</summary>
public partial class UIPanelDialog
{
    /// <summary>The price of a defence reset, in gems.</summary>
    public const int DefenceInitGem = 5;

    private static string Text(CStringParam.eSTRING id) => CStringParam.Text(id);

    /// <summary>A notice with one OK button, in the middle; a tap on the background closes it too.</summary>
    public void Open(string szTitle, string szMessage)
    {
        if (!BeginOpen(szTitle, szMessage, backgroundCloses: true))
        {
            return;
        }

        SetButton(Button_Center, Text(CStringParam.eSTRING.UILOCALIZE_OK), Close);
        Hide(Button_Left, Button_Right, Button_Gem);
        EndOpen();
    }

    /// <summary>A yes/no question. With <paramref name="hide"/> only YES shows, and the back key does nothing.</summary>
    public void Open(string szTitle, string szMessage, ButtonOK buttonOK, bool hide)
    {
        if (!BeginOpen(szTitle, szMessage, backgroundCloses: false))
        {
            return;
        }

        m_bBackCloses = !hide;
        SetButton(Button_Left, Text(CStringParam.eSTRING.UILOCALIZE_YES), () => buttonOK());
        SetButton(Button_Right, Text(CStringParam.eSTRING.UILOCALIZE_NO), Close);
        Button_Right?.GameObject.SetActive(!hide);
        Hide(Button_Center, Button_Gem);
        EndOpen();
    }

    /// <summary>A yes/no question whose NO closes the dialog and then runs <paramref name="buttonNO"/>.</summary>
    public void Open(string szTitle, string szMessage, ButtonOK buttonOK, ButtonNO buttonNO)
    {
        if (!BeginOpen(szTitle, szMessage, backgroundCloses: false))
        {
            return;
        }

        SetButton(Button_Left, Text(CStringParam.eSTRING.UILOCALIZE_YES), () => buttonOK());
        SetButton(Button_Right, Text(CStringParam.eSTRING.UILOCALIZE_NO), () =>
        {
            Close();
            buttonNO();
        });
        Hide(Button_Center, Button_Gem);
        EndOpen();
    }

    /// <summary>Three buttons with the caller's labels and actions.</summary>
    public void Open(string szTitle, string szMessage, Action buttonLeft, Action buttonCenter, Action buttonRight,
        string szButtonLeft, string szButtonCenter, string szButtonRight)
    {
        if (!BeginOpen(szTitle, szMessage, backgroundCloses: false))
        {
            return;
        }

        SetButton(Button_Left, szButtonLeft, buttonLeft);
        SetButton(Button_Center, szButtonCenter, buttonCenter);
        SetButton(Button_Right, szButtonRight, buttonRight);
        Hide(Button_Gem);
        EndOpen();
    }

    /// <summary>The price of a face: the gem button buys it, NO closes.</summary>
    public void OpenPurchaseCharaFace(string szTitle, string szMessage, ButtonOK buttonOK, int Gem)
    {
        if (!BeginOpen(szTitle, szMessage, backgroundCloses: false))
        {
            return;
        }

        SetButton(Button_Gem, Price(Gem), () => buttonOK());
        SetButton(Button_Right, Text(CStringParam.eSTRING.UILOCALIZE_NO), Close);
        Hide(Button_Left, Button_Center);
        EndOpen();
    }

    /// <summary>The defence reset offer: five gems, or one rewarded ad, or cancel.</summary>
    public void OpenInitDefence(string szTitle, string szMessage, ButtonOK buttonUseGem, ButtonOK buttonAD)
    {
        if (!BeginOpen(szTitle, szMessage, backgroundCloses: false))
        {
            return;
        }

        SetButton(Button_Gem, Price(DefenceInitGem), () => buttonUseGem());
        SetButton(Button_Center, Text(CStringParam.eSTRING.UILOCALIZE_AD), () => buttonAD());
        SetButton(Button_Right, Text(CStringParam.eSTRING.SKILLTREE_NODE_BTN_CANCEL), Close);
        Hide(Button_Left);
        EndOpen();
    }

    /// <summary>The revival offer: gems (hidden when the player has too few), an ad (hidden once used) and the right button.</summary>
    public void OpenADRevival(string szTitle, string szMessage, Action buttonLeft, Action buttonCenter, Action buttonRight,
        string szButtonLeft, string szButtonCenter, string szButtonRight, bool IsAlreadyADRevival, int Gem)
    {
        if (!BeginOpen(szTitle, szMessage, backgroundCloses: false))
        {
            return;
        }

        SetButton(Button_Gem, Price(Gem), buttonLeft);
        Button_Gem?.GameObject.SetActive(CGameManager.GameData.Gem - Gem >= 0);
        SetButton(Button_Center, szButtonCenter, buttonCenter);
        Button_Center?.GameObject.SetActive(!IsAlreadyADRevival);
        SetButton(Button_Right, szButtonRight, buttonRight);
        Hide(Button_Left);
        EndOpen();
    }

    private static string Price(int gem) => gem.ToString(CultureInfo.InvariantCulture);

    /// <summary>The steps every opening shares before its buttons; false when the dialog is already up.</summary>
    private bool BeginOpen(string szTitle, string szMessage, bool backgroundCloses)
    {
        if (IsShowing)
        {
            return false;
        }

        m_bBGClose = backgroundCloses;
        m_bBackCloses = true;
        StopRoutine(m_WaitClose);
        m_WaitClose = StartRoutine(WaitClose());
        if (m_CanvasGroup is not null)
        {
            m_CanvasGroup.BlocksRaycasts = true;
        }

        SetJoystick(false);
        if (Title is not null)
        {
            Title.Value = szTitle;
        }

        if (Message is not null)
        {
            Message.Value = szMessage;
        }

        m_Animator?.SetTrigger("open");
        return true;
    }

    private void EndOpen()
    {
        ArrangeButtons();
        baseObject?.SetActive(true);
        InputState.Current.OpenPanel(this);
        HighlightGoingAhead();
    }

    /// <summary>Gives a button its label and its one action, and shows it.</summary>
    private static void SetButton(Button? button, string label, Action action)
    {
        if (button is null)
        {
            return;
        }

        button.Click.RemoveAllListeners();
        button.Click.AddListener(action);
        if (Label(button) is Text text)
        {
            text.Value = label;
        }

        button.GameObject.SetActive(true);
    }

    /// <summary>A button's label: its child named after it with "_text", else its first text.</summary>
    public static Text? Label(Button button) =>
        button.Transform.FindDeep(button.GameObject.Name + "_text")?.GameObject.GetComponent<Text>()
        ?? button.GetComponentInChildren<Text>(includeInactive: true);

    private static void Hide(params Button?[] buttons)
    {
        foreach (Button? button in buttons)
        {
            button?.GameObject.SetActive(false);
        }
    }
}
