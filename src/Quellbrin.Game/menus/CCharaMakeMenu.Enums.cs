using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

public partial class CCharaMakeMenu
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
        SETUPWAIT = 300,
        CLEARDIALOG = 400,
    }

    public enum eMENUTYPE
    {
        NONE = 0,
        MAKE = 1,
    }

    public enum eTEXT
    {
        COMMON_TITLE = 0,
        TITLE_GENDER = 1,
        TITLE_VOICE = 2,
        TITLE_DIFFICULT = 3,
        BUTTON_INFO = 4,
        HELP = 5,
        CINEMASCOPE_LABEL = 6,
        CONTROLTYPE_HELP = 7,
    }

    public enum eDROPDOWN
    {
        GENDER = 0,
        VOICE = 1,
        CONTROLTYPE = 2,
        DIFFICULT = 3,
    }

    /// <summary>Heads per gender.</summary>
    public const int HeadNum = 8;

    /// <summary>Sample lines per voice.</summary>
    public const int VoiceLineNum = 4;

    /// <summary>The business-model sheet of the face prices: the man's eight heads, then the woman's.</summary>
    public const int FaceSheet = 4;

    public const int ManHeadBase = 100;
    public const int WomanHeadBase = 300;
    public const int ManDefaultBody = 500;
    public const int WomanDefaultBody = 700;

    /// <summary>The opening cut-scene that a new player sees before the first mission.</summary>
    public const int OpeningDemoNo = 1;

    /// <summary>The first entries of the equipment stores that a re-make may put worn parts into.</summary>
    private const int InventorySearch = 256;

    private const float FadeInFrames = 30f;
    private const float FadeOutFrames = 90f;
    private const float ExitWaitFrames = 30f;

    [PanelNames(typeof(Text), Under = MenuPath + "/" + ui.BaseName)]
    private static readonly string[] TextNames =
        ["title", "title_gender", "title_voice", "title_difficult", "button_info_text", "help_text", "CinemaScopeToggleLabel", "controltype_help"];

    [PanelNames(typeof(Dropdown), Under = MenuPath + "/" + ui.BaseName)]
    private static readonly string[] DropdownNames = ["gender_dropdown", "voice_dropdown", "controltype_dropdown", "difficult_dropdown"];

    [PanelNames(typeof(Button), Under = MenuPath + "/" + ui.BaseName)]
    private static readonly string[] ButtonNames =
        ["chara_button0", "chara_button1", "chara_button2", "chara_button3", "chara_button4", "chara_button5", "chara_button6", "chara_button7"];

    [PanelNames(typeof(Image), Under = MenuPath + "/" + ui.BaseName)]
    private static readonly string[] HeadImageNames = ["chara0", "chara1", "chara2", "chara3", "chara4", "chara5", "chara6", "chara7"];
}
