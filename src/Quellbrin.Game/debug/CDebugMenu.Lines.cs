using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Debug;

/// <summary>
/// A developer menu: a column of text lines over a translucent panel, walked with the pad, the selected line edited
/// with left and right. A menu may open a child beside itself; the parent is then dimmed and deaf until the child
/// closes. Concrete menus give their lines through <see cref="Menu"/>; the owner calls <see cref="Update"/> and
/// <see cref="Draw"/> every frame for every menu it holds.
/// </summary>
public partial class CDebugMenu
{
    /// <summary>Lines visible at once.</summary>
    public const int MENUDISPMAX = 12;

    /// <summary>Pixels from one row to the next.</summary>
    public const int ROWPITCH = 30;

    private const string EmptyLine = "------------";

    /// <summary>The codes that <see cref="Menu"/> is called with; a bare line index is the selected line's lever.</summary>
    public enum eMENU
    {
        UPDATE = 0,
        TITLE = 1000,
        DRAW = 2000,
        OK = 3000,
    }

    public Vector2 m_Pos = new(400f, 400f);
    public int m_MenuNum = 6;
    public int m_Cursor;
    public float m_PlaneW = 250f;
    public int m_DrawTmpIdx;
    public int m_TmpCursor;
    public int m_StepCount;
    public CDebugMenu? m_ParentMenu;
    public bool m_bActive;
    public bool m_bPause;
    public bool m_bPageScroll;

    public void Init(int num, Vector2 pos, float planew, bool active)
    {
        m_MenuNum = num;
        m_Pos = pos;
        m_PlaneW = planew;
        m_bActive = active;
        m_bPause = false;
    }

    public virtual void OpenSubMenu(CDebugMenu parent)
    {
        parent.m_bPause = true;
        m_ParentMenu = parent;
        m_bActive = true;
        m_Cursor = 0;
        m_StepCount = 1;
    }

    public virtual void CloseSubMenu()
    {
        if (m_ParentMenu is { } parent)
        {
            parent.m_bPause = false;
            parent.m_StepCount = 1;
        }

        m_bActive = false;
    }

    /// <summary>The line callback: a line index, or <see cref="eMENU.TITLE"/>, <see cref="eMENU.DRAW"/> + line or <see cref="eMENU.OK"/>.</summary>
    public virtual void Menu(int cursor)
    {
    }

    public virtual void Update()
    {
        if (!m_bActive || m_bPause)
        {
            return;
        }

        if (m_StepCount > 0)
        {
            m_StepCount--;
            return;
        }

        int old = m_Cursor;
        MoveVertical();
        if (m_bPageScroll)
        {
            MovePage(old);
        }

        Menu(m_Cursor);
        Menu((int)eMENU.OK);
    }

    private void MoveVertical()
    {
        int last = m_MenuNum - 1;
        if (CInputManager.IsPadRepeat(ePAD.UP))
        {
            m_Cursor--;
            if (m_Cursor < 0)
            {
                m_Cursor = CInputManager.IsPadTrigger(ePAD.UP) ? last : 0;
            }
        }
        else if (CInputManager.IsPadRepeat(ePAD.DOWN))
        {
            m_Cursor++;
            if (m_Cursor == m_MenuNum)
            {
                m_Cursor = CInputManager.IsPadTrigger(ePAD.DOWN) ? 0 : last;
            }
        }
    }

    /// <summary>A page jump lands on the end line first, and wraps only on a fresh press made from that end.</summary>
    private void MovePage(int old)
    {
        int last = m_MenuNum - 1;
        if (CInputManager.IsPadRepeat(ePAD.LEFT))
        {
            m_Cursor -= MENUDISPMAX;
            if (m_Cursor < 0)
            {
                m_Cursor = old != 0 ? 0 : CInputManager.IsPadTrigger(ePAD.LEFT) ? last : 0;
            }
        }
        else if (CInputManager.IsPadRepeat(ePAD.RIGHT))
        {
            m_Cursor += MENUDISPMAX;
            if (m_Cursor >= m_MenuNum)
            {
                m_Cursor = old != last ? last : CInputManager.IsPadTrigger(ePAD.RIGHT) ? 0 : last;
            }
        }
    }

    /// <summary>The first visible line: the window follows the cursor once it passes the last row.</summary>
    public int FirstVisibleLine() => m_Cursor < MENUDISPMAX ? 0 : m_Cursor - (MENUDISPMAX - 1);

    public float PanelHeight() => m_MenuNum > MENUDISPMAX - 1 ? 364f : (m_MenuNum * ROWPITCH) + 4f;

    public virtual void Draw()
    {
        if (!m_bActive)
        {
            return;
        }

        DrawPanel(m_Pos.X - 4f, m_Pos.Y, m_PlaneW, PanelHeight());
        m_DrawTmpIdx = -1;
        m_TmpCursor = -1;
        Menu((int)eMENU.TITLE);
        int first = FirstVisibleLine();
        int end = Math.Min(m_MenuNum, m_Cursor < MENUDISPMAX ? MENUDISPMAX : m_Cursor + 1);
        m_DrawTmpIdx = 0;
        m_TmpCursor = first;
        for (int i = first; i < end; i++)
        {
            int before = m_DrawTmpIdx;
            Menu((int)eMENU.DRAW + i);
            if (m_DrawTmpIdx == before)
            {
                PrintMenu(EmptyLine);
            }
        }
    }

    /// <summary>A translucent black rectangle, given from the top left of the screen.</summary>
    public static void DrawPanel(float x, float y, float width, float height) =>
        ImmediateGui.Box(new Rect(x, y, width, height), new Color(0f, 0f, 0f, 0.25f));

    public void PrintMenu(string text) => PrintMenuRGBA(text, 0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Prints the next row; the selected line is always blue and a paused menu dim, whatever is asked.</summary>
    public void PrintMenuRGBA(string text, float r, float g, float b, float a)
    {
        PrintFontRGBA(m_Pos.X, m_Pos.Y + (m_DrawTmpIdx * ROWPITCH), text, RowColor(r, g, b));
        m_DrawTmpIdx++;
        m_TmpCursor++;
    }

    /// <summary>The colour the row being printed gets.</summary>
    public Color RowColor(float r, float g, float b)
    {
        float alpha = m_bPause ? 0.25f : 0.5f;
        return m_TmpCursor == m_Cursor ? new Color(0f, 0.25f, 0.5f, alpha) : new Color(r, g, b, alpha);
    }
}
