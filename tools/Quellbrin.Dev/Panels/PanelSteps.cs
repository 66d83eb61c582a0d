using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Dev.Panels;

/// <summary>
/// What the screen shooters do to a running game: wait for a screen, let it settle, click its objects as a mouse
/// does, and at each picture measure every text on screen against its box and write the picture of the frame. Without
/// a renderer only the texts are measured.
/// </summary>
public sealed class PanelSteps(GlRenderer? renderer, string outFolder, TextWriter log)
{
    /// <summary>A picture of a sheet is this many times smaller than the screen each way.</summary>
    public const int SheetScale = 4;

    /// <summary>Each text that did not fit its box, after the name of the picture it was seen in.</summary>
    public List<string> Overflows { get; } = [];

    /// <summary>The pictures taken, small, with their names, for the sheet of a run.</summary>
    public List<(string Name, Texture Picture)> Small { get; } = [];

    /// <summary>Frames for the opening motions of a panel to finish before a picture.</summary>
    private const int SettleFrames = 30;

    public int Written { get; private set; }

    public TextWriter Log => log;

    /// <summary>Runs frames until the condition holds, at most <paramref name="limit"/>; says so when it never does.</summary>
    public void Until(GameSession session, Func<bool> condition, int limit, string what)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return;
            }

            session.Frame();
        }

        log.WriteLine(what + " within " + limit + " frames");
    }

    /// <summary>Lets the opening motions finish before a picture.</summary>
    public static void Settle(GameSession session) => session.Frames(SettleFrames);

    public void Shoot(GameSession session, string name) => Shoot(session.World, name);

    public void Shoot(World world, string name)
    {
        foreach (string overflow in TextFit.Overflows(world))
        {
            Overflows.Add(name + ": " + overflow);
            log.WriteLine("overflow in " + name + ": " + overflow);
        }

        if (renderer is null)
        {
            Written++;
            return;
        }

        string path = Path.Combine(outFolder, name + ".png");
        Texture picture = HiddenWindow.Picture(renderer, world, name);
        PictureFile.Write(picture, path, opaque: true);
        Small.Add((name, ContactSheet.Shrink(picture, SheetScale)));
        Written++;
        log.WriteLine("written " + path);
    }

    /// <summary>Presses and releases the pointer at the middle of the object found by "root/child/path".</summary>
    public void Click(GameSession session, string path)
    {
        string[] parts = path.Split('/', 2);
        GameObject? target = session.World.FindObject(parts[0])?.Transform.Find(parts[1])?.GameObject;
        if (target is null)
        {
            log.WriteLine("no object " + path);
            return;
        }

        ClickAt(session, target);
    }

    /// <summary>Presses and releases the pointer at the middle of an object of the interface.</summary>
    public static void ClickAt(GameSession session, GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.Of(target).GetWorldCorners(corners);
        Press(session, new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    /// <summary>Presses and releases the pointer at a point of the screen, one frame each, as a mouse click does.</summary>
    public static void Press(GameSession session, Vector2 at)
    {
        InputState.Current.SetPointer(at, true);
        session.Frame();
        InputState.Current.SetPointer(at, false);
        session.Frame();
    }
}
