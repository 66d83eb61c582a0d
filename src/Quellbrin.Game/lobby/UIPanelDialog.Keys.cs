using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The keyboard's way through the dialog: the left and right arrows move the highlight between the buttons shown, and
/// Enter presses the highlighted one, which shows the face of a selected button and an amber label; every button keeps
/// its size, so no label stands smaller than its neighbour's. Each opening highlights the button that goes ahead, the rightmost on
/// the panel. Enter is held back by the same guard as the back key, so a key pressed
/// as the dialog opens answers nothing.
/// </summary>
public partial class UIPanelDialog
{
    /// <summary>The highlighted button's label colour, the amber of the game's lit tabs.</summary>
    private static readonly Color HighlightLabel = new(1f, 0.698f, 0.22f, 1f);

    private Button? m_KeyCursor;

    /// <summary>Each label's authored colour, taken before the highlight first tints it.</summary>
    private readonly Dictionary<Text, Color> m_LabelColours = [];

    /// <summary>Highlights the rightmost button shown, once an opening has set its buttons.</summary>
    private void HighlightGoingAhead() => MoveHighlight(NextShown(null, +1, fromEdge: true));

    private void MoveHighlight(Button? to)
    {
        m_KeyCursor = to;
        to?.Select();
        foreach (Button? b in (ReadOnlySpan<Button?>)[Button_Left, Button_Center, Button_Right, Button_Gem])
        {
            if (b is not null && Label(b) is { } label)
            {
                if (!m_LabelColours.TryGetValue(label, out Color authored))
                {
                    authored = label.Color;
                    m_LabelColours.Add(label, authored);
                }

                label.Color = b == to ? HighlightLabel : authored;
            }
        }
    }

    /// <summary>One frame of the keys, while the dialog shows and is the topmost open panel.</summary>
    private void UpdateKeys()
    {
        InputState input = InputState.Current;
        if (!IsShowing || m_bClosing || !input.IsTopPanel(this))
        {
            return;
        }

        int step = input.GetKeyDown(KeyCode.RightArrow) ? 1 : input.GetKeyDown(KeyCode.LeftArrow) ? -1 : 0;
        if (step != 0 && NextShown(m_KeyCursor, step, fromEdge: false) is { } next)
        {
            MoveHighlight(next);
        }

        if (Hud.CGIndHelper.IsEnterDown() && m_bCanClose && m_KeyCursor is { } cursor && IsUsable(cursor))
        {
            cursor.Press();
        }
    }

    /// <summary>
    /// The usable button next to <paramref name="from"/> on the panel in a direction (+1 right, -1 left); from the
    /// edge, the one furthest that way. Null when there is none.
    /// </summary>
    private Button? NextShown(Button? from, int direction, bool fromEdge)
    {
        float fromX = from is not null ? X(from) : 0f;
        Button? best = null;
        foreach (Button? b in (ReadOnlySpan<Button?>)[Button_Left, Button_Center, Button_Right, Button_Gem])
        {
            if (b is null || !IsUsable(b) || b == from)
            {
                continue;
            }

            float x = X(b);
            bool onward = fromEdge || (x - fromX) * direction > 0f;
            bool better = best is null || (fromEdge ? (x - X(best)) * direction > 0f : (x - X(best)) * direction < 0f);
            if (onward && better)
            {
                best = b;
            }
        }

        return best;
    }

    private static bool IsUsable(Button button) => button.GameObject.ActiveInHierarchy && button.IsInteractable;

    private static float X(Button button) => button.GameObject.GetComponent<RectTransform>()?.AnchoredPosition.X ?? 0f;
}
