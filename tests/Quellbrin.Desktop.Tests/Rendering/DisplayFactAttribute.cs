using Quellbrin.Desktop.Rendering;

namespace Quellbrin.Desktop.Tests.Rendering;

/// <summary>A test that needs a display: skipped, with the reason, when none can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.Missing is { } reason)
        {
            Skip = reason;
        }
    }
}
