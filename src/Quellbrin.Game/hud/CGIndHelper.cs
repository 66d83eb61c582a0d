using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Shared helpers of the HUD and the menus: rank sprites and colours, status-effect colours, and pad-driven cursors.</summary>
public static partial class CGIndHelper
{
    /// <summary>The rank letters in the order of a rank sprite array.</summary>
    private static readonly string[] RankLetters = ["S", "A", "B", "C", "D", "E", "F"];

    /// <summary>The sprite of a rank letter from an array of seven, S to F; null for anything else.</summary>
    public static Sprite? GetRankSprite(Sprite?[]? sprites, string rank)
    {
        if (sprites is null || sprites.Length < RankLetters.Length)
        {
            return null;
        }

        int i = Array.IndexOf(RankLetters, rank);
        return i >= 0 ? sprites[i] : null;
    }

    /// <summary>The three colours of a rank's gradient.</summary>
    public static void GetRankColor(string rank, out Color r, out Color g, out Color b)
    {
        switch (rank)
        {
            case "S":
                (r, g, b) = (new Color(1f, 0f, 0f, 1f), new Color(0f, 0.9f, 1f, 1f), new Color(0f, 0f, 0.45f, 1f));
                break;
            case "A":
                (r, g, b) = (new Color(1f, 0f, 0f, 1f), new Color(0f, 0.2f, 0f, 1f), new Color(0f, 0f, 0.2f, 1f));
                break;
            default:
                (r, g, b) = (new Color(0.8f, 0f, 0f, 1f), new Color(0f, 0.8f, 0f, 1f), new Color(0f, 0f, 0.8f, 1f));
                break;
        }
    }

    /// <summary>The colour of a status effect's words and icons.</summary>
    public static Color GetAddEffColor(CEquipData.eADDEFF eff) => eff switch
    {
        CEquipData.eADDEFF.BURN => new Color(1f, 0f, 0f, 1f),
        CEquipData.eADDEFF.FREEZE => new Color(0.2f, 0.5f, 1f, 1f),
        CEquipData.eADDEFF.PARALYSIS or CEquipData.eADDEFF.CONF => new Color(0.7f, 0.7f, 0f, 1f),
        CEquipData.eADDEFF.POISON => new Color(0.7f, 0f, 0.7f, 1f),
        CEquipData.eADDEFF.DEATH => new Color(0.5f, 0f, 1f, 1f),
        CEquipData.eADDEFF.BLINDNESS or CEquipData.eADDEFF.SLEEP => new Color(0.5f, 0.5f, 0.5f, 1f),
        CEquipData.eADDEFF.ATKDOWN or CEquipData.eADDEFF.TECDOWN or CEquipData.eADDEFF.DEFDOWN => new Color(1f, 0f, 0f, 1f),
        CEquipData.eADDEFF.ATKUP or CEquipData.eADDEFF.TECUP or CEquipData.eADDEFF.DEFUP => new Color(0.3f, 0.5f, 1f, 1f),
        _ => Color.White,
    };

    /// <summary>One step of a wrapping cursor; with clipping a held button stops at the ends and only a fresh press wraps.</summary>
    public static bool UpdateCursor(ref int cursor, int min, int max, CSoundManager.eID se, ePAD minus, ePAD plus, bool bClip)
    {
        max = Math.Max(max, min);
        int before = cursor;
        if (CInputManager.IsPadRepeat(minus))
        {
            if (bClip && cursor == min && !CInputManager.IsPadTrigger(minus))
            {
                return false;
            }

            cursor = cursor - 1 < min ? max : cursor - 1;
        }
        else if (CInputManager.IsPadRepeat(plus))
        {
            if (bClip && cursor == max && !CInputManager.IsPadTrigger(plus))
            {
                return false;
            }

            cursor = cursor + 1 > max ? min : cursor + 1;
        }

        return Moved(before, cursor, se);
    }

    public static bool UpdateUpDownCursor(ref int cursor, int min, int max, CSoundManager.eID se, bool bClip) =>
        UpdateCursor(ref cursor, min, max, se, ePAD.UP, ePAD.DOWN, bClip);

    public static bool UpdateLeftRightCursor(ref int cursor, int min, int max, CSoundManager.eID se, bool bClip) =>
        UpdateCursor(ref cursor, min, max, se, ePAD.LEFT, ePAD.RIGHT, bClip);

    /// <summary>Enter went down this frame: it closes a note that has nothing to answer, as its one button would.</summary>
    public static bool IsEnterDown() =>
        InputState.Current.GetKeyDown(KeyCode.Return) || InputState.Current.GetKeyDown(KeyCode.KeypadEnter);

    /// <summary>A shoulder press this frame: -1 for L, 1 for R, 0 for neither.</summary>
    public static int ShoulderStep() => CInputManager.IsPadTrigger(ePAD.L) ? -1 : CInputManager.IsPadTrigger(ePAD.R) ? 1 : 0;

    /// <summary>Page jumps on the right stick: to the end of the range, then round to its other end.</summary>
    public static bool UpdateUpDownPageCursor(ref int cursor, int min, int max, int page, CSoundManager.eID se)
    {
        max = Math.Max(max, min);
        int before = cursor;
        if (CInputManager.IsPadTrigger(ePAD.R_DOWN))
        {
            cursor = cursor < max ? Math.Min(cursor + page, max) : min;
        }
        else if (CInputManager.IsPadTrigger(ePAD.R_UP))
        {
            cursor = cursor > min ? Math.Max(cursor - page, 0) : max;
        }

        return Moved(before, cursor, se);
    }

    private static bool Moved(int before, int after, CSoundManager.eID se)
    {
        if (before == after)
        {
            return false;
        }

        PlayCursorSe(se);
        return true;
    }

    /// <summary>Plays a cursor sound; the id -1 means none.</summary>
    private static void PlayCursorSe(CSoundManager.eID se)
    {
        if ((int)se != -1)
        {
            CSoundManager.PlaySE(se, Vector3.Zero);
        }
    }
}
