using Quellbrin.Engine.Scenes;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>The blinking mark in the corner of a cut-scene that is a recording.</summary>
public sealed class CDemoRecIndicator : Component
{
    private const string LoopName = "rec_loop";

    [Runtime]
    public CMotGfx? m_MotGfx;

    protected override void Start()
    {
        m_MotGfx = GetComponent<CMotGfx>();
        if (m_MotGfx is not { } figure)
        {
            return;
        }

        FigureScreens.DrawByManager(figure);
        if (figure.IsAnimation(LoopName))
        {
            figure.Play(LoopName, 0f, true);
        }
    }
}
