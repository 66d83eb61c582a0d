using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>
/// A developer's pick list, clicked with the mouse: a scroll view over one of the parameter tables, its rows laid out
/// afresh at every call inside the interface pass. The chosen row stays chosen until another is clicked.
/// </summary>
public sealed class CDebugGUIList
{
    /// <summary>Height of a row in pixels.</summary>
    public const int LISTSIZE = 26;

    /// <summary>Width kept free for the scroll bar.</summary>
    public const int SCROLLBARW = 20;

    public Vector2 m_Scroll;
    public int m_Cursor;
    public bool m_bOpen;
    public Rect m_Rect;

    static CDebugGUIList() => CDebugMenu.InstallGuiText();

    private readonly List<string> _labels = [];
    private readonly List<int> _rows = [];

    public void Open(Rect rect)
    {
        m_Rect = rect;
        m_Scroll = Vector2.Zero;
        m_Cursor = -1;
        m_bOpen = true;
    }

    public void Close() => m_bOpen = false;

    public int GetCursor() => m_Cursor;

    /// <summary>The chosen character's code, or null.</summary>
    public string? UpdateCharaParam()
    {
        if (!Begin())
        {
            return null;
        }

        for (int i = 0; i < CharaParam.GetNum(); i++)
        {
            string code = CharaParam.GetCode(i);
            Row(CharaParam.GetGaugeName(code) + "[" + code + "]", i);
        }

        return Pick() is { } row ? CharaParam.GetCode(row) : null;
    }

    /// <summary>The chosen field's code, or null.</summary>
    public string? UpdateFieldParam()
    {
        if (!Begin())
        {
            return null;
        }

        List<CFieldParamData> rows = FieldParam.m_Param;
        for (int i = 0; i < rows.Count; i++)
        {
            Row(rows[i].m_NameUS + "[" + rows[i].m_Code + "]", i);
        }

        return Pick() is { } row ? rows[row].m_Code : null;
    }

    /// <summary>The chosen mission's id, or 0.</summary>
    public int UpdateMissionParam()
    {
        if (!Begin())
        {
            return 0;
        }

        CMissionParamData[] rows = MissionParam.m_Param;
        for (int i = 0; i < rows.Length; i++)
        {
            Row(rows[i].m_NameUS, i);
        }

        return Pick() is { } row ? rows[row].m_Id : 0;
    }

    /// <summary>The chosen equipment's id among the rows of one type (every row for NONE), or 0.</summary>
    public int UpdateEquipParam(int type)
    {
        if (!Begin())
        {
            return 0;
        }

        CEquipParamData[] rows = EquipParam.m_Param;
        for (int i = 0; i < rows.Length; i++)
        {
            if (type == (int)CEquipParamData.eEQUIPTYEP.NONE || rows[i].m_Type == type)
            {
                Row(rows[i].m_NameJP + "[" + rows[i].m_Code + "]", i);
            }
        }

        return Pick() is { } row ? rows[row].m_Id : 0;
    }

    /// <summary>The chosen cut-scene's number, or 0.</summary>
    public int UpdateDemoList()
    {
        if (!Begin())
        {
            return 0;
        }

        CDemoParamData[] rows = DemoParam.m_Param;
        for (int i = 0; i < rows.Length; i++)
        {
            Row("demo" + rows[i].m_Id.ToString("D4"), i);
        }

        return Pick() is { } row ? rows[row].m_Id : 0;
    }

    /// <summary>The chosen status-effect kind; 0 both for none and for the first row.</summary>
    public int UpdateBadStatus()
    {
        if (!Begin())
        {
            return 0;
        }

        for (int i = 0; i < (int)CEquipData.eADDEFF.NUM; i++)
        {
            Row(((CEquipData.eADDEFF)i).ToString(), i);
        }

        return Pick() ?? 0;
    }

    /// <summary>The chosen effect id, one row a template slot ("none" for an empty one); 0 both for none and for the first row.</summary>
    public int UpdateEffectList()
    {
        if (!Begin())
        {
            return 0;
        }

        CEffectManager? manager = CEffectManager.Instance;
        for (int i = 0; i < (int)CEffectManager.eEFTID.NUM; i++)
        {
            Row(manager?.GetEffectPrefbName((CEffectManager.eEFTID)i) ?? "none", i);
        }

        return Pick() ?? 0;
    }

    private bool Begin()
    {
        _labels.Clear();
        _rows.Clear();
        return m_bOpen;
    }

    private void Row(string label, int tableIndex)
    {
        _labels.Add(label);
        _rows.Add(tableIndex);
    }

    /// <summary>Draws the rows in their scroll view and takes a click; the table index of the chosen row, or null.</summary>
    private int? Pick()
    {
        int n = _labels.Count;
        // The grid fills the content, which starts as far into the view as the view is from the screen's corner.
        var content = new Rect(m_Rect.X, m_Rect.Y, m_Rect.Width - SCROLLBARW, n * LISTSIZE);
        m_Scroll = ImmediateGui.BeginScrollView(m_Rect, m_Scroll, content);
        m_Cursor = ImmediateGui.SelectionGrid(content, m_Cursor, _labels, 1);
        ImmediateGui.EndScrollView();
        return m_Cursor >= 0 && m_Cursor < n ? _rows[m_Cursor] : null;
    }
}
