using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Floating numbers and words over the world.</summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>With this many of one kind open, the oldest go until one fewer remain before the next is added.</summary>
    private const int MaxOpenNumbers = 6;

    private static readonly Vector2 MoneySize = new(250f, 50f);
    private static readonly Vector2 CriticalSize = new(250f, 50f);
    private static readonly Vector2 DamageSize = new(200f, 45f);
    private static readonly Vector2 HealSize = new(150f, 40f);
    private static readonly Vector2 WordSize = new(150f, 35f);

    /// <summary>The word and its colour for each status effect, by <see cref="CEquipData.eADDEFF"/>; no id means no word.</summary>
    private static readonly (CStringParam.eSTRING? Id, Color Colour)[] AddEftWords = BuildAddEftWords();

    /// <summary>The word and its colour for each kind of attack information, by <see cref="eATKINFOSTRING"/>.</summary>
    private static readonly (CStringParam.eSTRING? Id, Color Colour)[] AttackInfoWords =
    [
        (CStringParam.eSTRING.SCREEN_STR_CRITICAL, new Color(0.7f, 0.7f, 0f, 1f)),
        (CStringParam.eSTRING.SCREEN_STR_BACKATTACK, new Color(0f, 0.45f, 1f, 1f)),
        (CStringParam.eSTRING.SCREEN_STR_WEEK, new Color(0f, 0.45f, 1f, 1f)),
        (CStringParam.eSTRING.SCREEN_STR_RESIST, new Color(0f, 0.45f, 1f, 1f)),
        (CStringParam.eSTRING.SCREEN_STR_BACKSTAB, new Color(0.7f, 0.7f, 0f, 1f)),
        (CStringParam.eSTRING.SCREEN_STR_OVERKILL, new Color(0.7f, 0.7f, 0f, 1f)),
        (null, Color.White),
        (null, Color.White),
    ];

    private static readonly List<CGIndNumber> s_Numbers = [];

    /// <summary>
    /// The most finished numbers and words kept for reuse; more than that are destroyed. A crowd's fight has some sixty in
    /// flight at once, and all of them come back when they land.
    /// </summary>
    private const int MaxFreeNumbers = 64;

    /// <summary>Finished numbers and words, switched off, that the next ones take instead of a fresh copy.</summary>
    private readonly Stack<CGIndNumber> m_FreeNumbers = new();

    /// <summary>A floating number: damage (negative), heal (positive), a critical hit or money picked up.</summary>
    public static GameObject? CreateNum(Vector3 position, int num, eATKINFOSTRING atkInfo)
    {
        DeleteNumber(CGIndNumber.eTYPE.NUM);
        if (CreateFloating(position) is not { } element)
        {
            return null;
        }

        if (element.GetComponent<CGIndNumber>() is not { } number)
        {
            return element;
        }

        int magnitude = Math.Abs(num);
        number.m_Type = CGIndNumber.eTYPE.NUM;
        number.atkInfo = atkInfo;
        (CGIndNumber.eColorType colour, Vector2 size) = atkInfo switch
        {
            eATKINFOSTRING.MONEY => (CGIndNumber.eColorType.CRITICAL, MoneySize),
            eATKINFOSTRING.CRITICAL => (CGIndNumber.eColorType.CRITICAL, CriticalSize),
            _ when num <= 0 => (CGIndNumber.eColorType.DAMAGE, DamageSize),
            _ => (CGIndNumber.eColorType.HEAL, HealSize),
        };
        number.SetText(atkInfo == eATKINFOSTRING.MONEY
            ? "+" + magnitude.ToString(CultureInfo.InvariantCulture)
            : magnitude.ToString(CultureInfo.InvariantCulture));
        number.SetTextGradient(colour);
        RectTransform.Of(element).SizeDelta = size;
        number.Launch();
        return element;
    }

    /// <summary>A floating word on a background of the given colour.</summary>
    public static GameObject? CreateString(Vector3 position, string text, Color colour)
    {
        DeleteNumber(CGIndNumber.eTYPE.STRING);
        if (CreateFloating(position) is not { } element)
        {
            return null;
        }

        if (element.GetComponent<CGIndNumber>() is not { } word)
        {
            return element;
        }

        word.m_Type = CGIndNumber.eTYPE.STRING;
        word.SetText(text);
        word.SetBgColor(colour);
        word.SetTextGradient(CGIndNumber.eColorType.NORMAL);
        RectTransform.Of(element).SizeDelta = WordSize;
        word.Launch();
        return element;
    }

    /// <summary>The word of a status effect; nothing for those that have none.</summary>
    public static GameObject? CreateAddEftString(Vector3 position, CEquipData.eADDEFF addEft) =>
        (uint)addEft < (uint)AddEftWords.Length && AddEftWords[(int)addEft] is ({ } id, Color colour)
            ? CreateString(position, CStringParam.Text(id), colour)
            : null;

    /// <summary>The word of a kind of attack information; nothing for money and none.</summary>
    public static GameObject? CreateAttackInfoString(Vector3 position, eATKINFOSTRING info) =>
        (uint)info < (uint)AttackInfoWords.Length && AttackInfoWords[(int)info] is ({ } id, Color colour)
            ? CreateString(position, CStringParam.Text(id), colour)
            : null;

    /// <summary>Keeps the open elements of a kind to five before a sixth is made: the oldest are marked to go.</summary>
    public static void DeleteNumber(CGIndNumber.eTYPE type)
    {
        int n = CGIndNumber.GetOpenCount(type);
        if (n < MaxOpenNumbers || !World.HasCurrent)
        {
            return;
        }

        World.Current.FindComponents(s_Numbers);
        while (n > MaxOpenNumbers - 1 && Oldest(type) is { } oldest)
        {
            oldest.m_bDestroy = true;
            n--;
        }

        s_Numbers.Clear();
    }

    private static CGIndNumber? Oldest(CGIndNumber.eTYPE type)
    {
        CGIndNumber? oldest = null;
        foreach (CGIndNumber number in s_Numbers)
        {
            if (number.m_Type == type && number.IsOpen && !number.m_bDestroy && (oldest is null || number.m_FrameCount < oldest.m_FrameCount))
            {
                oldest = number;
            }
        }

        return oldest;
    }

    private static GameObject? CreateFloating(Vector3 position)
    {
        if ((TakeFreeNumber(position) ?? Create(eINDID.SCREEN, position, Quaternion.Identity)) is not { } element)
        {
            return null;
        }

        Attach(element);
        element.Transform.LocalScale = Vector3.One;
        TryGetInstance()?.SetWorldToCanvas(RectTransform.Of(element), position);
        return element;
    }

    /// <summary>A finished element switched on again at the world point, or null when none is kept.</summary>
    private static GameObject? TakeFreeNumber(Vector3 position)
    {
        if (TryGetInstance() is not { } manager)
        {
            return null;
        }

        while (manager.m_FreeNumbers.Count > 0)
        {
            CGIndNumber number = manager.m_FreeNumbers.Pop();
            if (number.IsAlive && !number.GameObject.IsDestroying)
            {
                number.Restart();
                number.Transform.SetPositionAndRotation(position, Quaternion.Identity);
                number.GameObject.SetActive(true);
                return number.GameObject;
            }
        }

        return null;
    }

    /// <summary>Keeps a finished element, switched off, for the next; false when it must be destroyed instead.</summary>
    internal static bool ReleaseNumber(CGIndNumber number)
    {
        if (TryGetInstance() is not { } manager || number.GameObject.IsDestroying || manager.m_FreeNumbers.Count >= MaxFreeNumbers)
        {
            return false;
        }

        number.GameObject.SetActive(false);
        manager.m_FreeNumbers.Push(number);
        return true;
    }

    private static (CStringParam.eSTRING? Id, Color Colour)[] BuildAddEftWords()
    {
        var words = new (CStringParam.eSTRING? Id, Color Colour)[(int)CEquipData.eADDEFF.NUM];
        Color red = new(1f, 0f, 0f, 1f), blue = new(0.3f, 0.5f, 1f, 1f), yellow = new(0.7f, 0.7f, 0f, 1f);
        Color purple = new(0.7f, 0f, 0.7f, 1f), grey = new(0.5f, 0.5f, 0.5f, 1f);
        words[(int)CEquipData.eADDEFF.BURN] = (CStringParam.eSTRING.SCREEN_STR_BURN, red);
        words[(int)CEquipData.eADDEFF.FREEZE] = (CStringParam.eSTRING.SCREEN_STR_FREEZE, new Color(0.2f, 0.5f, 1f, 1f));
        words[(int)CEquipData.eADDEFF.PARALYSIS] = (CStringParam.eSTRING.SCREEN_STR_PARALYSIS, yellow);
        words[(int)CEquipData.eADDEFF.POISON] = (CStringParam.eSTRING.SCREEN_STR_POISON, purple);
        words[(int)CEquipData.eADDEFF.DEATH] = (CStringParam.eSTRING.SCREEN_STR_DEATH, purple);
        words[(int)CEquipData.eADDEFF.BLINDNESS] = (CStringParam.eSTRING.SCREEN_STR_BLINDNESS, grey);
        words[(int)CEquipData.eADDEFF.SLEEP] = (CStringParam.eSTRING.SCREEN_STR_SLEEP, grey);
        words[(int)CEquipData.eADDEFF.CONF] = (CStringParam.eSTRING.SCREEN_STR_CONF, yellow);
        words[(int)CEquipData.eADDEFF.ATKDOWN] = (CStringParam.eSTRING.SCREEN_STR_ATKDOWN, red);
        words[(int)CEquipData.eADDEFF.TECDOWN] = (CStringParam.eSTRING.SCREEN_STR_TECDOWN, red);
        words[(int)CEquipData.eADDEFF.DEFDOWN] = (CStringParam.eSTRING.SCREEN_STR_DEFDOWN, red);
        words[(int)CEquipData.eADDEFF.ATKUP] = (CStringParam.eSTRING.SCREEN_STR_ATKUP, blue);
        words[(int)CEquipData.eADDEFF.DUALATKUP] = (CStringParam.eSTRING.SCREEN_STR_ATKUP, blue);
        words[(int)CEquipData.eADDEFF.TECUP] = (CStringParam.eSTRING.SCREEN_STR_TECUP, blue);
        words[(int)CEquipData.eADDEFF.DUALTECUP] = (CStringParam.eSTRING.SCREEN_STR_TECUP, blue);
        words[(int)CEquipData.eADDEFF.DEFUP] = (CStringParam.eSTRING.SCREEN_STR_DEFUP, blue);
        return words;
    }
}
