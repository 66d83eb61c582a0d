using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The face change: a soldier who already serves changes gender, head and voice, and buys priced heads with gems. It
/// runs as character creation does, but shows a gender of its own until a head is equipped, and returns to the workshop.
/// </summary>
public sealed partial class UIPanelCharaFaceChange : CCharaMakeMenu
{
    public const string SceneName = "CharaFaceChange";

    /// <summary>Set in the scene: the labels of the purchase button and of the back button.</summary>
    public Text? TextPurchase;
    public Text? ButtonBack;

    /// <summary>The gender shown (1 man, 2 woman); 0 until the first change. The soldier's own changes only on equipping.</summary>
    private int m_sexGender;

    /// <summary>The chosen head has a price and is not bought yet.</summary>
    private bool m_bCanPurchase = true;

    private Image?[] m_ButtonChrImage = [];
    private readonly GameObject?[] m_GemArray = new GameObject?[HeadNum];
    private CStringParam m_stringTable = new();

    public int SexGender => m_sexGender;

    public bool CanPurchase => m_bCanPurchase;

    protected override int ShownGender => m_sexGender;

    public static void Term()
    {
        World.Current.FindObject(SceneName)?.Destroy();
        CSceneLoader.Unload(SceneName);
    }

    protected override void Created()
    {
        m_stringTable = CGameManager.StringParam;
        m_AvatarHeadIdMan = 0;
        m_AvatarHeadIdWoman = 0;
        base.Created();
        m_ButtonChrImage = m_HeadImageArray;
        for (int i = 0; i < HeadNum; i++)
        {
            m_GemArray[i] = m_ButtonArray[i]?.Transform.Parent?.Find(GemTag)?.GameObject;
        }
    }

    [PanelChild(Under = "menu/base/choices/heads/head0")] private const string GemTag = "Gem";

    protected override void Start()
    {
        SetText(eTEXT.COMMON_TITLE, CStringParam.eSTRING.UILOCALIZE_CHARA_TITLE_CHARAFACECHANGE);
        CGIndHelper.SetText(ButtonBack, m_stringTable.GetString(CStringParam.eSTRING.SMCMN_BTN_BACK));
        CGIndHelper.SetText(TextPurchase, m_stringTable.GetString(CStringParam.eSTRING.UILOCALIZE_PURCHASE));
        SetupChoices();
        Dropdown(eDROPDOWN.GENDER)?.ValueChanged.AddListener(OnGenderValueChanged);
        Dropdown(eDROPDOWN.VOICE)?.ValueChanged.AddListener(OnVoiceValueChanged);
        m_OldSex = CharaData.m_Sex;
        SetStep(eSTEP.INIT);
        GameObject.World.FindComponent<CVirtualJoystick>()?.SetType(CVirtualJoystick.eTYPE.OFF);
    }

    /// <summary>
    /// The opening: the soldier's own head is chosen and put on, the panel follows the soldier's gender, and then waits
    /// for the figures. There is no re-make notice and no wait for the open animation.
    /// </summary>
    protected override void UpdateOpen()
    {
        if (m_InnerStep != InnerFirst)
        {
            return;
        }

        m_Animator?.SetTrigger(animator.open());
        MAKE_UpdateGender();
        int sex = CharaData.m_Sex;
        bool man = sex == (int)CCharaData.eSEXTYPE.MAN;
        int head = CharaData.m_AvatarHeadId - (man ? ManHeadBase : WomanHeadBase);
        OnClick_HeadButton(head);
        if (man)
        {
            m_AvatarHeadIdMan = head;
        }
        else
        {
            m_AvatarHeadIdWoman = head;
        }

        OnGenderValueChanged(man ? 0 : 1);
        PutOnHead(sex, head);
        SetCharaButtonCheck(head);
        m_InnerStep = InnerWait;
    }

    /// <summary>Shows the other gender's figure and prices; the soldier keeps its own until a head is equipped.</summary>
    public override void OnGenderValueChanged(int value)
    {
        if (m_MenuType != eMENUTYPE.MAKE)
        {
            return;
        }

        m_sexGender = value + 1;
        SetCharaButtonCheck(value != 0 ? m_AvatarHeadIdWoman : m_AvatarHeadIdMan);
        MAKE_UpdateGender();
        PlayOk();
    }

    /// <summary>Puts head n of the gender shown on its figure; both figures hide until it is on.</summary>
    public override void OnClick_HeadButton(int n)
    {
        if (m_MenuType != eMENUTYPE.MAKE || m_SubStep is not ((int)eSTEP.MAIN or (int)eSTEP.INIT))
        {
            return;
        }

        if (m_sexGender is (int)CCharaData.eSEXTYPE.MAN or (int)CCharaData.eSEXTYPE.WOMAN && PutOnHead(m_sexGender, n))
        {
            SetCharaButtonCheck(n);
        }

        MAKE_UpdateCharaDisp(false);
        PlayOk();
        SetTouches(false);
        SetSubStep(eSTEP.SETUPWAIT, InnerFirst);
    }

    /// <summary>The back button leaves at once: no question is asked, and nothing is saved on the way out.</summary>
    protected override void UpdateConfirm()
    {
        if (m_InnerStep == InnerFirst)
        {
            m_InnerStep = InnerWait;
            return;
        }

        SetStep(eSTEP.EXIT);
    }

    protected override void Leave() => CGameManager.TryGetInstance()?.SetGameStatus(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);

    /// <summary>
    /// The selection mark, each head's price tag and grey picture; free and bought heads show white with no tag. The
    /// purchase button buys a priced head not yet bought and equips any other.
    /// </summary>
    public override void SetCharaButtonCheck(int n)
    {
        int sex = (Dropdown(eDROPDOWN.GENDER)?.Value ?? 0) + 1;
        for (int i = 0; i < HeadNum; i++)
        {
            m_CheckArray[i]?.SetActive(i == n);
            bool owned = IsOwned(sex, i);
            if (m_GemArray[i] is { } gem)
            {
                gem.SetActive(!owned);
                if (gem.Transform.Find("price")?.GameObject.GetComponent<Text>() is { } label)
                {
                    label.Value = FacePrice(sex, i).ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            }

            if (i < m_ButtonChrImage.Length && m_ButtonChrImage[i] is { } picture)
            {
                picture.Color = owned ? Color.White : UnboughtHead;
            }
        }

        m_bCanPurchase = n >= 0 && n < HeadNum && m_GemArray[n] is { ActiveSelf: true };
        CGIndHelper.SetText(TextPurchase, m_stringTable.GetString(m_bCanPurchase ? CStringParam.eSTRING.UILOCALIZE_PURCHASE : CStringParam.eSTRING.UILOCALIZE_EQUIP));
    }

    /// <summary>A head picture not bought yet is drawn grey.</summary>
    private static readonly Color UnboughtHead = new(0.45f, 0.45f, 0.45f, 1f);

    /// <summary>Always free, priced at nothing by the table (as creation gives it), or bought.</summary>
    private bool IsOwned(int sex, int head)
    {
        ushort bit = FaceBit(sex, head);
        return bit == 0 || FacePrice(sex, head) == 0 || (GameData.PurchasedFaceBit & bit) != 0;
    }
}
