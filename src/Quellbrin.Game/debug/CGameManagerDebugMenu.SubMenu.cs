using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Debug;

/// <summary>What the sub-menus of the debug menu share: they open beside the parent's selected line, B confirms, A cancels.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>Places a sub-menu to the right of its parent, level with the parent's cursor, and opens it over the parent.</summary>
    public static void OpenBeside(CDebugMenu menu, CDebugMenu parent, int lines, float width)
    {
        var pos = new Vector2(parent.m_Pos.X + parent.m_PlaneW + 4f, parent.m_Pos.Y + (parent.m_Cursor * 20f));
        menu.Init(lines, pos, width, true);
        menu.OpenSubMenu(parent);
    }

    public static bool SubOk() => CInputManager.IsPadTrigger(ePAD.B);

    public static bool SubCancel() => CInputManager.IsPadTrigger(ePAD.A);

    /// <summary>A menu of table rows to pick from: its labels and the key each row stores.</summary>
    public abstract class CPickMenu<TKey> : CDebugMenu
    {
        private readonly List<string> _labels = [];
        private readonly List<TKey> _keys = [];
        private readonly string _title;
        private readonly float _width;

        protected CPickMenu(string title, float width)
        {
            _title = title;
            _width = width;
            m_bPageScroll = true;
        }

        public IReadOnlyList<TKey> Keys => _keys;

        public IReadOnlyList<string> Labels => _labels;

        /// <summary>Lists the rows afresh and opens on the line of the last use.</summary>
        public void OpenMenu(CDebugMenu parent)
        {
            _labels.Clear();
            _keys.Clear();
            AddRows(_labels, _keys);
            int cursor = m_Cursor;
            OpenBeside(this, parent, _labels.Count, _width);
            m_Cursor = Math.Clamp(cursor, 0, Math.Max(_labels.Count - 1, 0));
        }

        protected abstract void AddRows(List<string> labels, List<TKey> keys);

        /// <summary>Stores the chosen row's key where the start menus read it.</summary>
        protected abstract void Choose(TKey key);

        public override void Menu(int cursor)
        {
            if (cursor == (int)eMENU.TITLE)
            {
                PrintMenuRGBA(_title, 1f, 1f, 1f, 1f);
            }
            else if (cursor is >= (int)eMENU.DRAW and < (int)eMENU.OK && cursor - (int)eMENU.DRAW < _labels.Count)
            {
                PrintMenuRGBA(_labels[cursor - (int)eMENU.DRAW], 1f, 1f, 1f, 1f);
            }
            else if (cursor == (int)eMENU.OK)
            {
                if (SubOk() && m_Cursor < _keys.Count)
                {
                    Choose(_keys[m_Cursor]);
                    CloseSubMenu();
                }
                else if (SubCancel())
                {
                    CloseSubMenu();
                }
            }
        }
    }
}
