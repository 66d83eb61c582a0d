using Quellbrin.Desktop.Rendering;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>A test that only the superuser can set up, such as one that mounts a file system; skipped for a user.</summary>
public sealed class SuperuserFactAttribute : FactAttribute
{
    private bool _display;

    public SuperuserFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            Skip = "Needs the superuser, to mount a small file system.";
        }
    }

    /// <summary>The test also needs a display: a virtual screen is started where there is none, and skipped without one.</summary>
    public bool Display
    {
        get => _display;
        set
        {
            _display = value;
            if (value && Skip is null && VirtualDisplay.Missing is { } reason)
            {
                Skip = reason;
            }
        }
    }
}
