using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;
using Quellbrin.Game.Tests.Flow;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The whole game booted to the title, driven through its screens by pointer presses and the back key.</summary>
public abstract class MenuTest : FlowTest
{
    protected MenuTest()
    {
        Session = BootToTitle();
    }

    protected GameSession Session { get; }

    /// <summary>An object of the running world by its path from a top-level object, inactive parts included.</summary>
    protected GameObject Find(string path)
    {
        GameObject? found = TryFind(path);
        Assert.True(found is not null, "no object " + path);
        return found!;
    }

    protected GameObject? TryFind(string path)
    {
        string[] parts = path.Split('/', 2);
        GameObject? root = Session.World.FindObject(parts[0]);
        return parts.Length == 1 ? root : root?.Transform.Find(parts[1])?.GameObject;
    }

    /// <summary>Runs frames until the object exists and is active in the scene.</summary>
    protected void UntilShown(string path) => Until(() => TryFind(path) is { ActiveInHierarchy: true });

    /// <summary>Presses and releases the pointer at the middle of the object, as a mouse click does, one frame each.</summary>
    protected void Click(string path) => Click(path, mustLand: true);

    /// <summary>Presses and releases at the object's middle; with <paramref name="mustLand"/> the press must reach it.</summary>
    private void Click(string path, bool mustLand)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.Of(Find(path)).GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        GameObject target = Find(path);
        GameObject? hit = EventSystem.Current?.Raycast(centre)?.GameObject;
        Assert.True(!mustLand || hit is not null && (hit == target || hit.Transform.IsChildOf(target.Transform)), "a click on " + path + " lands on " + (hit?.Name ?? "nothing"));

        InputState.Current.SetPointer(centre, true);
        Session.Frame();
        InputState.Current.SetPointer(centre, false);
        Session.Frame();
    }

    /// <summary>Two clicks in a row, one frame apart, as a double click gives; the second may find the button gone or closed.</summary>
    protected void DoubleClick(string path)
    {
        Click(path);
        Click(path, mustLand: false);
    }

    protected void Back()
    {
        InputState.Current.PressBack();
        Session.Frame();
    }

    protected void Until(Func<bool> condition, int limit = 240) => RunUntil(Session, condition, limit);

    /// <summary>Waits for the journal's notice of a fresh entry, and closes it with a click anywhere.</summary>
    protected void CloseJournalNotice()
    {
        Until(() => CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, m_bCheckJournal: true, SubStep: CGIndJournalMenu.eSTEP.MAIN });
        Click("journal/canvas/journal_detail/base/detail");
        Until(() => CGIndJournalMenu.TryGetInstance() is { m_bEnable: false });
    }

    /// <summary>Waits for a message of the common dialog and closes it with its one button.</summary>
    protected void CloseMessage()
    {
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click("ind_common/CommonDialog/base/button_c");
        Until(() => !CGIndCommonDialog.IsRuning());
        Session.Frame();
    }

    public override void Dispose()
    {
        Session.Dispose();
        base.Dispose();
    }
}
