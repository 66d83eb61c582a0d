/*
 * Fills the character-making menu's dropdowns, switches and head buttons from the game data, and
 * writes the player's choices back. Start prepares them through SetupChoices and
 * SetCharaButtonCheck; after that the handlers take over, and they act only while m_MenuType is
 * MAKE. Choosing another head also starts a load: touches are shut and the sub-step becomes
 * SETUPWAIT, until UpdateSetupWait finds both figures ready and returns to MAIN. ShownSex reads
 * the gender from the dropdown, while CharaData.m_Sex holds the stored one.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The choices: texts and shown values at the start, the handlers of the dropdowns, switches and head buttons.</summary>
public partial class CCharaMakeMenu
{
    /// <summary>
    /// The string constants here are the first ids of runs that are reached by adding 0, 1, 2 and
    /// so on, so the strings of a run must stay next to each other in eSTRING.
    /// </summary>
    private const int GenderString = (int)CStringParam.eSTRING.CHARAMAKE_MAN;
    private const int VoiceString = (int)CStringParam.eSTRING.CHARAMAKE_VOICE_0;
    private const int ControlTypeString = (int)CStringParam.eSTRING.CHARAMAKE_CONTROLTYPE_A;
    private const int ControlTypeNum = 2;
    private const int DifficultString = (int)CStringParam.eSTRING.DIFFICULT_0;
    private const int ControlTypeHelpString = (int)CStringParam.eSTRING.CHARAMAKE_CONTROLTYPE_A_HELP;

    /// <summary>A head picture that cannot be chosen yet is drawn grey.</summary>
    private static readonly Color LockedHead = new(0.45f, 0.45f, 0.45f, 1f);

    protected override void Start()
    {
        SetText(eTEXT.COMMON_TITLE, CStringParam.eSTRING.UILOCALIZE_CM_CHARA_MAKE);
        SetupChoices();
        // Keeps the gender the menu opened with, before a handler can change it.
        m_OldSex = CharaData.m_Sex;
        GameData.m_ControlType = CGameManager.ConfigData.m_ControlType;
        SetCharaButtonCheck(m_AvatarHeadIdWoman);
        SetStep(eSTEP.INIT);
        GameObject.World.FindComponent<CVirtualJoystick>()?.SetType(CVirtualJoystick.eTYPE.OFF);
    }

    /// <summary>The choices' titles, their entries and the values they show.</summary>
    protected void SetupChoices()
    {
        SetText(eTEXT.TITLE_GENDER, CStringParam.eSTRING.UILOCALIZE_CM_DISTINCTION_OF_SEX);
        SetText(eTEXT.TITLE_VOICE, CStringParam.eSTRING.UILOCALIZE_CM_VOICE);
        SetText(eTEXT.TITLE_DIFFICULT, CStringParam.eSTRING.UILOCALIZE_MSN_DIFFICULTY);
        SetText(eTEXT.CINEMASCOPE_LABEL, CStringParam.eSTRING.UILOCALIZE_WIDESCREEN);
        SetOptions(eDROPDOWN.GENDER, GenderString, 2);
        SetOptions(eDROPDOWN.VOICE, VoiceString, 4);
        SetOptions(eDROPDOWN.CONTROLTYPE, ControlTypeString, ControlTypeNum);
        SetOptions(eDROPDOWN.DIFFICULT, DifficultString, 3);
        // Entry 0 stands for the man and entry 1 for any other stored value. The four dropdowns
        // must exist by now, though SetOptions passes over a missing one.
        Dropdown(eDROPDOWN.GENDER)!.Value = CharaData.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? 0 : 1;
        Dropdown(eDROPDOWN.VOICE)!.Value = m_VoiceType;
        Dropdown(eDROPDOWN.CONTROLTYPE)!.Value = GameData.m_ControlType;
        // The type is clamped to 0..1 for the help line only, so a stored 5 would show the help of
        // type 1 and stay 5 in the game data.
        ShowControlTypeHelp(GameData.m_ControlType);
        Dropdown(eDROPDOWN.DIFFICULT)!.Value = (int)GameData.m_Difficult;
        if (m_CinemaScopeToggle is { } toggle)
        {
            // Only 1 counts as on; the switch handlers store 1 or 0 to match.
            toggle.IsOn = GameData.GetVal(CGameManager.eVAL.CINEMASCOPE) == 1;
        }

        if (m_FPS60Toggle is { } fps)
        {
            fps.IsOn = GameData.GetVal(CGameManager.eVAL.FPS60) == 1;
        }
    }

    protected Dropdown? Dropdown(eDROPDOWN which) => m_DropdownArray[(int)which];

    /// <summary>
    /// Entry 0 gives 1 and entry 1 gives 2, which must be the numbers of MAN and WOMAN in eSEXTYPE.
    /// A missing dropdown counts as entry 0.
    /// </summary>
    private int ShownSex => (Dropdown(eDROPDOWN.GENDER)?.Value ?? 0) + 1;

    protected void SetText(eTEXT which, CStringParam.eSTRING id) => CGIndHelper.SetText(m_TextArray[(int)which], CStringParam.Text(id));

    /// <summary>
    /// Replaces the entries with count strings in a row: for the voices, VoiceString + 0 to
    /// VoiceString + 3.
    /// </summary>
    private void SetOptions(eDROPDOWN which, int firstString, int count)
    {
        if (Dropdown(which) is not { } dropdown)
        {
            return;
        }

        dropdown.Options.Clear();
        for (int k = 0; k < count; k++)
        {
            dropdown.Options.Add(CStringParam.Text((CStringParam.eSTRING)(firstString + k)));
        }

        // The entries were swapped underneath the dropdown, so the label it shows has to be
        // renewed.
        dropdown.RefreshShownValue();
    }

    public virtual void OnGenderValueChanged(int value)
    {
        if (m_MenuType != eMENUTYPE.MAKE)
        {
            return;
        }

        // Stored first, because MAKE_UpdateGender picks the portraits and the figure by this
        // value.
        CharaData.m_Sex = value + 1;
        // Reads the dropdown and not the argument, so the dropdown must already hold the new
        // value. Each gender keeps its own head, so switching there and back loses no choice.
        int head = CurrentHead();
        SetCharaButtonCheck(head);
        MAKE_UpdateGender();
        PlayOk();
        SetStartTouchable(FacePrice(CharaData.m_Sex, head));
    }

    public void OnVoiceValueChanged(int value)
    {
        if (m_MenuType == eMENUTYPE.MAKE)
        {
            m_VoiceType = value;
            // The new voice starts from its first sample line.
            m_VoiceIndex = 0;
            PlayOk();
        }
    }

    public void OnControlTypeValueChanged(int value)
    {
        if (m_MenuType == eMENUTYPE.MAKE)
        {
            GameData.m_ControlType = value;
            ShowControlTypeHelp(value);
            PlayOk();
        }
    }

    /// <summary>The line under the choices that says what the shown control type does with the keys.</summary>
    private void ShowControlTypeHelp(int type) =>
        SetText(eTEXT.CONTROLTYPE_HELP, (CStringParam.eSTRING)(ControlTypeHelpString + Math.Clamp(type, 0, ControlTypeNum - 1)));

    public void OnDifficultValueChanged(int value)
    {
        if (m_MenuType == eMENUTYPE.MAKE)
        {
            // The entry's place is the enum's number as it stands, without the + 1 that the gender
            // needs.
            GameData.m_Difficult = (CGameData.eDIFFICULT)value;
            PlayOk();
        }
    }

    public void OnEnableCinemaScope_ValueChanged(bool on)
    {
        if (m_MenuType == eMENUTYPE.MAKE)
        {
            GameData.SetVal(CGameManager.eVAL.CINEMASCOPE, on ? 1 : 0);
            PlayOk();
        }
    }

    public void OnEnableFPS60_ValueChanged(bool on)
    {
        if (m_MenuType == eMENUTYPE.MAKE)
        {
            GameData.SetVal(CGameManager.eVAL.FPS60, on ? 1 : 0);
            PlayOk();
        }
    }

    public void OnClick_OkButton()
    {
        // The press counts only in MAIN, so the menu cannot be left while a head is still loading
        // in SETUPWAIT.
        if (m_MenuType == eMENUTYPE.MAKE && m_SubStep == (int)eSTEP.MAIN)
        {
            SetTouches(false);
            SetSubStep(eSTEP.EXIT, 0);
        }
    }

    /// <summary>
    /// Chooses head n of the gender shown and puts it on that figure; both figures hide until the new head is set up. A
    /// priced head may be looked at, but not confirmed.
    /// </summary>
    public virtual void OnClick_HeadButton(int n)
    {
        // Refusing clicks outside MAIN keeps a second head from being requested before the first
        // is set up.
        if (m_MenuType != eMENUTYPE.MAKE || m_SubStep != (int)eSTEP.MAIN)
        {
            return;
        }

        int sex = ShownSex;
        // Done before the early return, so that clicking the head already worn still renews the
        // start button and the price note.
        SetStartTouchable(FacePrice(sex, n));
        if (n == CurrentHead())
        {
            return;
        }

        // PutOnHead records n for this gender and asks for the load: head 3 is id 103 for the man
        // and 303 for the woman. With no figure to wear it, the head is not recorded and the mark
        // stays where it was.
        if (PutOnHead(sex, n))
        {
            SetCharaButtonCheck(n);
        }

        MAKE_UpdateCharaDisp(false);
        PlayOk();
        // UpdateSetupWait gives the touches back, together with the figure, once no load is left
        // and both figures are set up.
        SetTouches(false);
        SetSubStep(eSTEP.SETUPWAIT, InnerFirst);
    }

    /// <summary>
    /// Goes by the dropdown's gender; anything but WOMAN gives the man's head.
    /// </summary>
    private int CurrentHead() => ShownSex == (int)CCharaData.eSEXTYPE.WOMAN ? m_AvatarHeadIdWoman : m_AvatarHeadIdMan;

    /// <summary>Enlisting takes a free head: a priced one leaves the start button untouchable, and a note beside it says why.</summary>
    private void SetStartTouchable(int price)
    {
        if (m_StartButton is { } button)
        {
            button.Interactable = price == 0;
        }

        m_PriceNote?.SetActive(price != 0);
    }

    /// <summary>Price locks, the selection mark on head n, and grey pictures for the priced heads not chosen.</summary>
    public virtual void SetCharaButtonCheck(int n)
    {
        int sex = ShownSex;
        // n is only compared with i, so a number outside 0..7 leaves no head marked. The lock,
        // mark and picture arrays need a slot for all eight heads, though a slot may be null.
        for (int i = 0; i < HeadNum; i++)
        {
            int price = FacePrice(sex, i);
            m_LockArray[i]?.SetActive(price != 0);
            if (m_LockArray[i]?.Transform.Find("price")?.GameObject.GetComponent<Text>() is { } label)
            {
                // Written for a free head as well, where it stays unseen because the lock above it
                // is switched off.
                label.Value = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            m_CheckArray[i]?.SetActive(i == n);
            if (m_HeadImageArray[i] is { } picture)
            {
                // A priced head turns white while it is chosen but keeps its lock. With n = 5 and
                // heads 5 and 6 priced, 5 is white and 6 is grey.
                picture.Color = i == n || price == 0 ? Color.White : LockedHead;
            }
        }
    }

    protected static void PlayOk() => CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
}
