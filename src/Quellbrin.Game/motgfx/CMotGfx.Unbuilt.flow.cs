namespace Quellbrin.Game.MotGfx;

public sealed partial class CMotGfx
{
    /// <summary>Writes a text into a font node of the figure.</summary>
    [Unbuilt]
    public void SetFontNodeString(string nodeName, string text)
    {
    }

    /// <summary>Whether the figure works out its own node matrices, or leaves them to whoever draws it.</summary>
    [Unbuilt]
    public void SetDebugUpdateMtx(bool enable)
    {
    }
}
