using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Debug;

/// <summary>
/// The developers' master menu over the whole game: twelve pages cycled with Y or R2 and L2, each a set of lines that
/// jump to a status or poke the game's values, and the sub-menus that open beside it. Its owner updates and draws it
/// every frame.
/// </summary>
public sealed partial class CGameManagerDebugMenu : CDebugMenu
{
    public enum eMENUPAGE
    {
        ROOT = 0,
        EQUIP = 1,
        EQUIP2 = 2,
        CHARAPARAM = 3,
        OTHER1 = 4,
        OTHER2 = 5,
        PAD = 6,
        SOUND = 7,
        PLATFORM = 8,
        POSTFILTER = 9,
        LOCALIZE = 10,
        RANKING = 11,
        NUM = 12,
    }

    /// <summary>Panel width and line count of each page.</summary>
    private static readonly (float Width, int Lines)[] PageShape =
    [
        (260f, 21), (300f, 7), (300f, 8), (300f, 11), (380f, 26), (250f, 15),
        (250f, 5), (200f, 4), (250f, 1), (250f, 9), (250f, 1), (250f, 27),
    ];

    /// <summary>The display-only strip along the bottom of the screen.</summary>
    private static readonly string[] StripLabels =
    [
        "デストロイアタック", "Ｄメニュー非表示", "LV99", "エクシードゲージ最大", "AI ", "マップコンプリート",
        "全スキルＯＮ", "技スキルＯＮ", "UI", "プレイヤー非表示", "ＮＰＣ非表示", "スキル全取得",
    ];

    private static readonly Vector2 MenuPos = new(40f, 40f);

    public int m_Page;
    public readonly string[] strOnOff = ["OFF", "ON"];
    public ulong strageSize;
    public bool m_bPassUnLock = true;
    public string chooseLanguage = "Choose Language";
    public int langaugeNo;

    public readonly CEquipMenu m_EquipMenu = new();
    public readonly CGameStartMenu m_GameStartMenu = new();
    public readonly CBaseStartMenu m_BaseStartMenu = new();
    public readonly CCharaMenu m_CharaMenu = new();
    public readonly CFieldMenu m_FieldMenu = new();
    public readonly CMissionMenu m_MissionMenu = new();
    public readonly CDemoMenu m_DemoMenu = new();
    public readonly CBadStatusMenu m_BadStatusMenu = new();
    public readonly CSkillMenu m_SkillMenu = new();
    private readonly CDebugMenu[] _subMenus;

    public CGameManagerDebugMenu()
    {
        _subMenus = [m_EquipMenu, m_GameStartMenu, m_BaseStartMenu, m_CharaMenu, m_FieldMenu, m_MissionMenu, m_DemoMenu, m_BadStatusMenu, m_SkillMenu];
        ResetVibration();
        Init(PageShape[0].Lines, MenuPos, PageShape[0].Width, true);
    }

    public eMENUPAGE Page => (eMENUPAGE)m_Page;

    /// <summary>The sub-menus, in the order they are updated and drawn.</summary>
    private CDebugMenu[] SubMenus() => _subMenus;

    /// <summary>True while this menu or one of its sub-menus shows.</summary>
    public bool IsOpen()
    {
        foreach (CDebugMenu menu in SubMenus())
        {
            if (menu.m_bActive)
            {
                return true;
            }
        }

        return m_bActive;
    }

    public override void Update()
    {
        if (!m_bPassUnLock)
        {
            return;
        }

        if (m_bActive && !m_bPause)
        {
            if (CInputManager.IsPadTrigger(ePAD.Y) || CInputManager.IsPadTrigger(ePAD.R2))
            {
                SetPage((m_Page + 1) % (int)eMENUPAGE.NUM);
            }
            else if (CInputManager.IsPadTrigger(ePAD.L2))
            {
                SetPage((m_Page + (int)eMENUPAGE.NUM - 1) % (int)eMENUPAGE.NUM);
            }
        }

        base.Update();
        foreach (CDebugMenu menu in SubMenus())
        {
            menu.Update();
        }
    }

    public void SetPage(int page)
    {
        m_Page = page;
        m_Cursor = 0;
        (m_PlaneW, m_MenuNum) = PageShape[page];
    }

    public override void Draw()
    {
        if (!m_bPassUnLock || m_CaptionCheckStep != -1)
        {
            return;
        }

        base.Draw();
        foreach (CDebugMenu menu in SubMenus())
        {
            menu.Draw();
        }

        DrawStrip();
    }

    /// <summary>
    /// The lock screen, in the interface pass: while the menu is locked, a language is chosen and OK lets the developer
    /// in, in that language, at the title. The system's pointer always shows on the desktop, so nothing shows or hides it.
    /// </summary>
    public void CheckPassword()
    {
        if (m_bPassUnLock)
        {
            return;
        }

        int w = Screen.Width, h = Screen.Height;
        PrintFontRGBA((w / 2) - (chooseLanguage.Length * 12 / 2), (h / 2) - 32, chooseLanguage, Color.White);
        langaugeNo = ImmediateGui.SelectionGrid(new Rect((w / 2) - 200, (h / 2) + 16, 400, 70), langaugeNo, LockLanguages, 2);
        if (!ImmediateGui.Button(new Rect((w / 2) - 50, (h / 2) + 120, 100, 28), "OK"))
        {
            return;
        }

        m_bPassUnLock = true;
        CGameManager.ConfigData.m_Language = (CConfigData.eLANGUAGE)(langaugeNo + 1);
        Log.Info(CGameManager.ConfigData.m_Language.ToString());
        if (CGameManager.GetInstance() is { } manager)
        {
            manager.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
            manager.m_bEnableDebugPause = false;
        }
    }

    private static readonly string[] LockLanguages = ["日本語", "English", "French", "German", "Spanish"];

    private void DrawStrip()
    {
        for (int i = 0; i < StripLabels.Length; i++)
        {
            float x = 10f + (125f * i) + (i >= 8 ? 30f : i >= 4 ? 15f : 0f);
            float y = Screen.Height - 30f;
            DrawPanel(x, y, 120f, 20f);
            string text = i switch
            {
                4 => StripLabels[i] + OnOff(CChara.ms_bAI),
                8 => StripLabels[i] + OnOff(CGameManager.TryGetInstance() is { m_bUI: true }),
                _ => StripLabels[i],
            };
            ImmediateGui.Label(new Rect(x, y, 120f, 20f), text, Color.White);
        }
    }

    public string OnOff(bool on) => strOnOff[on ? 1 : 0];

    /// <summary>Every title ends in the page number out of twelve.</summary>
    private string PageTitle(string name) => name + (m_Page + 1) + "/" + (int)eMENUPAGE.NUM + "]";

    public override void Menu(int cursor)
    {
        switch (Page)
        {
            case eMENUPAGE.ROOT: MenuRoot(cursor); break;
            case eMENUPAGE.EQUIP: MenuEquip(cursor); break;
            case eMENUPAGE.EQUIP2: MenuEquip2(cursor); break;
            case eMENUPAGE.CHARAPARAM: MenuCharaParam(cursor); break;
            case eMENUPAGE.OTHER1: MenuOther1(cursor); break;
            case eMENUPAGE.OTHER2: MenuOther2(cursor); break;
            case eMENUPAGE.PAD: MenuPad(cursor); break;
            case eMENUPAGE.SOUND: MenuSound(cursor); break;
            case eMENUPAGE.PLATFORM: MenuPlatform(cursor); break;
            case eMENUPAGE.POSTFILTER: MenuPostFilter(cursor); break;
            case eMENUPAGE.LOCALIZE: MenuLocalize(cursor); break;
            case eMENUPAGE.RANKING: MenuRanking(cursor); break;
        }
    }

    /// <summary>The line being drawn for a DRAW code, or -1 for any other code.</summary>
    private static int DrawnLine(int cursor) => cursor is >= (int)eMENU.DRAW and < (int)eMENU.OK ? cursor - (int)eMENU.DRAW : -1;

    private static bool OkPressed() => CInputManager.IsPadTrigger(CInputManager.GetOK());
}
