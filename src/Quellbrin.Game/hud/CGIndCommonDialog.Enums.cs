namespace Quellbrin.Game.Hud;

public sealed partial class CGIndCommonDialog
{
    [Flags]
    public enum eFLAG
    {
        NONE = 0,

        /// <summary>No and Yes buttons in place of OK.</summary>
        YESNO = 1,

        /// <summary>No button at all: only the back key or the caller closes it.</summary>
        NBUTTON = 2,

        /// <summary>A number picker that wraps round.</summary>
        NUMBER = 4,
    }

    public enum eRESULT
    {
        NO = 0,
        YES = 1,
    }

    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        OPENING = 1,
        MAIN = 100,
        EXIT = 200,
        CLOSING = 201,
    }

    public enum eTEXT
    {
        TITLE,
        TITLE_TEXT,
        DIALOG_TEXT,
        BUTTON_L_TEXT,
        BUTTON_R_TEXT,
        BUTTON_C_TEXT,
        NUMBER,
    }

    public enum eBUTTON
    {
        BUTTON_L,
        BUTTON_R,
        BUTTON_C,
        ARROW_LEFT,
        ARROW_RIGHT,
    }

    private static readonly string[] TextNames = ["title", "title_text", "dialog_text", "button_l_text", "button_r_text", "button_c_text", "number"];
    private static readonly string[] ButtonNames = ["button_l", "button_r", "button_c", "arrow_left", "arrow_right"];
}
