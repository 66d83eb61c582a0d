using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Time;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Steering by game pad: on the map the cursor steps to the neighbouring open line and the map glides after it; in
/// the mission pane the cursor walks the list and the shoulder buttons step the difficulty.
/// </summary>
public sealed partial class CMissionSelectMenu
{
    /// <summary>The neighbours of a line on the map, each none (-1) or a line.</summary>
    public readonly record struct sPointMoveDesc(eBTLINENO m_Left, eBTLINENO m_Right, eBTLINENO m_Up, eBTLINENO m_Down);

    private static readonly sPointMoveDesc[] PointMoveTable =
    [
        new(eBTLINENO.WI, eBTLINENO.NONE, eBTLINENO.WI, eBTLINENO.DETH),
        new(eBTLINENO.CA, eBTLINENO.NY, eBTLINENO.CA, eBTLINENO.DUNGEON),
        new(eBTLINENO.CA, eBTLINENO.DETH, eBTLINENO.WI, eBTLINENO.NONE),
        new(eBTLINENO.DUNGEON, eBTLINENO.NONE, eBTLINENO.NY, eBTLINENO.NONE),
        new(eBTLINENO.AK, eBTLINENO.WI, eBTLINENO.AK, eBTLINENO.WI),
        new(eBTLINENO.NEST, eBTLINENO.CA, eBTLINENO.NONE, eBTLINENO.NEST),
        new(eBTLINENO.NONE, eBTLINENO.AK, eBTLINENO.AK, eBTLINENO.NONE),
        new(eBTLINENO.NONE, eBTLINENO.NY, eBTLINENO.NONE, eBTLINENO.NONE),
    ];

    /// <summary>The glide takes 0.15 s for a short hop and up to 0.5 s across the map.</summary>
    private const float GlideShortest = 0.15f;
    private const float GlideLongest = 0.5f;

    /// <summary>Rows of a page of the mission list for the right stick.</summary>
    private const int ListPageRows = 11;

    /// <summary>The map's help and key lines, shown under the pad.</summary>
    [PanelChild(Under = TopPath + "/" + VantelUtil.ui.BaseName)] private const string TopHelpPath = "help_text";
    [PanelChild(Under = TopPath + "/" + VantelUtil.ui.BaseName)] private const string TopInfoPath = "button_info_text";

    private readonly sPointMoveDesc[] m_PointMoveDesc = (sPointMoveDesc[])PointMoveTable.Clone();

    private float m_TopCursorTime;
    private float m_TopCursorNextTime;
    private Vector2 m_StartTopCursorPos;
    private Vector2 m_EndTopCursorPos;
    private Vector2 m_StartTopMapIconPos;
    private Vector2 m_EndTopMapIconPos;

    /// <summary>The selected row's button has the input focus since the pane opened.</summary>
    private bool m_bSetCurrentMenu;

    /// <summary>The cursor's neighbours of a line, for the map's steering.</summary>
    public sPointMoveDesc PointMove(int line) => m_PointMoveDesc[line];

    /// <summary>With the far line open, left from the harbour leads to it.</summary>
    private void LinkFarLine()
    {
        if (IsBTLineEnable((int)eBTLINENO.ARIZ))
        {
            m_PointMoveDesc[(int)eBTLINENO.NY] = m_PointMoveDesc[(int)eBTLINENO.NY] with { m_Left = eBTLINENO.ARIZ };
        }
    }

    /// <summary>Starts the glide from where the map and marker are to the current line.</summary>
    private void BeginGlide(Vector2 endScroll, Vector2 endMarker)
    {
        m_StartTopCursorPos = m_TopScroll?.NormalizedPosition ?? endScroll;
        m_EndTopCursorPos = endScroll;
        m_StartTopMapIconPos = m_TopCursor is { } cursor ? RectTransform.Of(cursor).AnchoredPosition : endMarker;
        m_EndTopMapIconPos = endMarker;
        m_TopCursorTime = 0f;
        m_TopCursorNextTime = Mathf.Lerp(GlideShortest, GlideLongest, Vector2.Distance(m_StartTopCursorPos, m_EndTopCursorPos));
    }

    /// <summary>One frame of the map under the pad: the glide, then B opens the line, A leaves, START opens the journal, a direction steps.</summary>
    private void UpdateTopPad()
    {
        m_TopCursorTime = Math.Min(m_TopCursorTime + GameTime.Delta, m_TopCursorNextTime);
        float a = m_TopCursorNextTime > 0f ? Mathf.SmoothStep(0f, 1f, m_TopCursorTime / m_TopCursorNextTime) : 1f;
        if (m_TopScroll is { } scroll)
        {
            scroll.NormalizedPosition = Vector2.Lerp(m_StartTopCursorPos, m_EndTopCursorPos, a);
        }

        if (m_TopCursor is { } marker)
        {
            RectTransform.Of(marker).AnchoredPosition = Vector2.Lerp(m_StartTopMapIconPos, m_EndTopMapIconPos, a);
        }

        if (CInputManager.IsPadTrigger(CInputManager.GetOK()))
        {
            OnClick_MapIconButton(m_Cursor);
        }
        else if (CInputManager.IsPadTrigger(CInputManager.GetCANCEL()))
        {
            OnClick_BackButton();
        }
        else if (CInputManager.IsPadTrigger(ePAD.START))
        {
            OnClick_JournalButton();
        }
        else
        {
            StepCursor();
        }
    }

    /// <summary>Left, right, up and down, tested in that order: the first whose neighbour is open moves the cursor there.</summary>
    private void StepCursor()
    {
        sPointMoveDesc move = m_PointMoveDesc[m_Cursor];
        eBTLINENO next = CInputManager.IsPadTrigger(ePAD.LEFT) && IsBTLineEnable((int)move.m_Left) ? move.m_Left
            : CInputManager.IsPadTrigger(ePAD.RIGHT) && IsBTLineEnable((int)move.m_Right) ? move.m_Right
            : CInputManager.IsPadTrigger(ePAD.UP) && IsBTLineEnable((int)move.m_Up) ? move.m_Up
            : CInputManager.IsPadTrigger(ePAD.DOWN) && IsBTLineEnable((int)move.m_Down) ? move.m_Down
            : eBTLINENO.NONE;
        if (next == eBTLINENO.NONE)
        {
            return;
        }

        m_Cursor = (int)next;
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
        TOP_UpdateCursor(false);
    }

    /// <summary>One frame of the mission pane under the pad.</summary>
    private void UpdatePanePad()
    {
        if (CInputManager.IsPadTrigger(CInputManager.GetOK()))
        {
            OnClick_DetailOKButton();
            return;
        }

        if (CInputManager.IsPadTrigger(CInputManager.GetCANCEL()))
        {
            OnClick_DetailBackButton();
            return;
        }

        if (StepDifficulty())
        {
            return;
        }

        int last = m_MissionIdxList.Count - 1;
        if (last >= 0 && (CGIndHelper.UpdateUpDownCursor(ref m_ListCursor, 0, last, CSoundManager.eID.CURSOR, bClip: true)
            || CGIndHelper.UpdateUpDownPageCursor(ref m_ListCursor, 0, last, ListPageRows, CSoundManager.eID.CURSOR)))
        {
            SELECT_UpdateMissionList(false);
        }

        FocusSelectedRow();
    }

    /// <summary>L and R lower or raise the difficulty, round from either end.</summary>
    private bool StepDifficulty()
    {
        int step = CGIndHelper.ShoulderStep();
        if (step == 0)
        {
            return false;
        }

        const int levels = (int)CGameData.eDIFFICULT.HARD - (int)CGameData.eDIFFICULT.EASY + 1;
        int value = (((int)CGameManager.GameData.m_Difficult - (int)CGameData.eDIFFICULT.EASY + step + levels) % levels) + (int)CGameData.eDIFFICULT.EASY;
        m_ModeDropdown?.SetValueWithoutNotify(value);
        OnModeValueChanged(value);
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
        return true;
    }

    /// <summary>The selected row's button takes the input focus once each time the pane opens.</summary>
    private void FocusSelectedRow()
    {
        if (m_bSetCurrentMenu || m_ScrollList?.GetItem(m_ListCursor) is not { } row)
        {
            return;
        }

        if (row.GameObject.GetComponentInChildren<Button>() is { } button)
        {
            CUGUIUtil.Select(button);
            m_bSetCurrentMenu = true;
        }
    }

    /// <summary>
    /// Under the pad the panes' own buttons hide and their help and key lines show in their place; by touch the
    /// reverse.
    /// </summary>
    private void ShowPadParts()
    {
        bool pad = CGameManager.IsEnablePadControl();
        foreach (string button in (ReadOnlySpan<string>)["button_back", "button_journal"])
        {
            m_TopBaseObject?.Transform.Find(button)?.GameObject.SetActive(!pad);
        }

        foreach (string button in (ReadOnlySpan<string>)["button_back", "button_ok"])
        {
            m_DetailBaseObject?.Transform.Find(button)?.GameObject.SetActive(!pad);
        }

        m_TopBaseObject?.Transform.Find(TopHelpPath)?.GameObject.SetActive(pad);
        m_TopBaseObject?.Transform.Find(TopInfoPath)?.GameObject.SetActive(pad);
        DetailText(eTEXT.HELP_TEXT)?.GameObject.SetActive(pad);
        DetailText(eTEXT.BUTTON_INFO_TEXT)?.GameObject.SetActive(pad);
        SetTopText(TopHelpPath, CStringParam.Text(CStringParam.eSTRING.MISSION_HELP_TOP_SELECT));
        SetTopText(TopInfoPath, CStringParam.Text(CStringParam.eSTRING.INFO_BUTTON_MISSION_TOP_0));
    }
}
