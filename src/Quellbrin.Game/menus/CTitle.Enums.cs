/*
 * Holds the numbers the title screen runs on, together with the object names its text indices
 * refer to. Sub-steps of the press menu reuse eSTEP values, so MAIN and EXIT double as its waiting
 * and closing stages.
 */
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

public sealed partial class CTitle
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
        CANCEL = 300,
        WAITDIALOG = 400,
        OVERRIDESAVEDIALOG = 500,
        NOTFREEAREADIALOG = 600,
    }

    public enum eMENUTYPE
    {
        PRESS = 0,
        SIGNIN = 1,
        SELECT = 2,
        NEWGAME = 3,
        LOADGAME = 4,
        WARNING = 5,
        SYSMENU = 6,
        QUIT = 7,
        LICENCE = 8,
    }

    /// <summary>
    /// Each value is one less than the matching TITLEMAIN text index, because the prompt takes
    /// index 0 there.
    /// </summary>
    public enum eMENUNO
    {
        NEWGAME = 0,
        LOADGAME = 1,
        SYSTEM = 2,
        LICENCE = 3,
    }

    /// <summary>
    /// Numbering restarts at 0 for each panel, so a value is valid only with its own name array. On
    /// the load panel the slot is added to the base: TITLELOAD_LV0 + 2 is 8, which is "lv2".
    /// </summary>
    public enum eTEXT
    {
        TITLEMAIN_PRESSSTART = 0,
        TITLEMAIN_NEWGAME = 1,
        TITLEMAIN_LOADGAME = 2,
        TITLEMAIN_SYSTEM = 3,
        TITLEMAIN_LICENSE = 4,
        TITLELOAD_MISSIONNAME0 = 0,
        TITLELOAD_TIME0 = 3,
        TITLELOAD_LV0 = 6,
        TITLELOAD_INFO = 9,
        TITLELOAD_BACK = 10,
        WARNING_TEXT = 0,
    }

    /// <summary>Sub-steps of the press menu.</summary>
    private const int FadeIn = 0;
    private const int LoginChoice = 1;
    private const int WaitPress = (int)eSTEP.MAIN;
    private const int Closing = (int)eSTEP.EXIT;

    [PanelNames(typeof(Text), Under = PressPath + "/" + ui.BaseName)]
    private static readonly string[] PressTextNames = ["pressstart", "menu0", "menu1", "menu2", "menu3"];

    [PanelNames(typeof(Text), Under = LoadPath + "/" + ui.BaseName)]
    private static readonly string[] LoadTextNames =
        ["mission_name0", "mission_name1", "mission_name2", "time0", "time1", "time2", "lv0", "lv1", "lv2", "info", "back_text"];

    [PanelNames(typeof(Text), Under = WarningPath + "/" + ui.BaseName)]
    private static readonly string[] WarningTextNames = ["warning_text"];
}
