using System.Globalization;
using Quellbrin.Dev.Play;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Dev.Panels;

/// <summary>
/// The texts on screen that do not fit their boxes, as the interface last laid them out: a line wider than its box, or
/// wrapped lines taller than it. A text that nothing shows (an empty one, a hidden or a clear one) is left alone.
/// </summary>
public static class TextFit
{
    /// <summary>Pixels of the box that a line may pass by before it counts, for rounding.</summary>
    private const float Slack = 1f;

    public static List<string> Overflows(World world)
    {
        var texts = new List<Text>();
        world.FindComponents(texts);
        var found = new List<string>();
        foreach (Text text in texts)
        {
            if (!Shows(text) || text.ActiveFont is null)
            {
                continue;
            }

            Rect box = text.RectTransform.Rect;
            TextLayout layout = text.Layout;
            if (layout.Width > box.Width + Slack)
            {
                found.Add(Describe(text, "is " + Pixels(layout.Width) + " wide in a box of " + Pixels(box.Width)));
            }
            else if (layout.LineCount > 1 && layout.Height > box.Height + Slack)
            {
                found.Add(Describe(text, "takes " + layout.LineCount + " lines, " + Pixels(layout.Height) + " high, in a box of " + Pixels(box.Height)));
            }
        }

        return found;
    }

    private static bool Shows(Text text) =>
        text.Enabled && text.GameObject.ActiveInHierarchy && text.Value.Length > 0 && text.Color.A > 0.01f
        && CanvasGroup.AlphaOf(text.GameObject) > 0.01f && text.RectTransform.Rect.Width > 0f;

    private static string Describe(Text text, string what) =>
        UiPaths.PathOf(text.GameObject) + ": \"" + OneLine(text.Value) + "\" " + what;

    private static string OneLine(string value)
    {
        string line = value.Replace('\n', ' ');
        return line.Length <= 60 ? line : line[..60] + "...";
    }

    private static string Pixels(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
