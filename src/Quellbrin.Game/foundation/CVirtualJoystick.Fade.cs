using Quellbrin.Engine.Input;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// While keys or a pad drive the game, the stick and the buttons fade out of sight; a touch brings them back. They take
/// touches all the while, so a press where a button stands still works and shows them again.
/// </summary>
public sealed partial class CVirtualJoystick
{
    /// <summary>The share of full sight that the controls gain or lose in a frame unit: a quarter of a second from one to the other.</summary>
    private const float SightStep = 1f / 15f;

    /// <summary>The group over the stick and every button, which the fade drives; set from the tree.</summary>
    private CanvasGroup? m_SightGroup;

    /// <summary>The share of full sight that the controls are drawn at, 0 to 1.</summary>
    public float Sight => m_SightGroup?.Alpha ?? 1f;

    private void UpdateSight()
    {
        if (m_SightGroup is not { } group)
        {
            return;
        }

        float wanted = InputState.Current.FingerDrives ? 1f : 0f;
        float step = SightStep * libdef.GetUnscaledTimeCount();
        group.Alpha = group.Alpha < wanted ? MathF.Min(group.Alpha + step, wanted) : MathF.Max(group.Alpha - step, wanted);
    }
}
