using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Waits, with every key let go, until the dead Warden's continue offer is up as a player sees it: the mission waits
/// on it, the panel has faded fully in, its keys are past their guard, and its give-up button can be pressed where it
/// shows, with nothing over it.
/// </summary>
public sealed class ContinueOfferStep(int maxFrames) : PlayStep("wait until the continue offer is up and can be answered", maxFrames)
{
    /// <summary>The offer's button that gives up, on the left of the panel.</summary>
    public const string GiveUp = "PublisherDialog/UIPanelDialog/base/button_r";

    public override bool Advance(PlayContext context, int frame) => IsUp(context);

    /// <summary>Whether the offer is up and can be answered, as this step waits for it.</summary>
    public static bool IsUp(PlayContext context) =>
        CSceneManager.GetInstance() is { m_RespawnStep: CSceneManager.eRESPAWNSTEP.CONTINUE_WAIT }
        && UIPanelDialog.Instance is { IsShowing: true, m_bCanClose: true, baseObject: { } panel }
        && CanvasGroup.AlphaOf(panel) >= 1f
        && ClickStep.Reachable(UiPaths.Find(context.World, GiveUp), out _);

    public override string Stuck(PlayContext context)
    {
        string step = CSceneManager.GetInstance() is { } scene ? scene.m_RespawnStep.ToString() : "no mission scene";
        string dialog = UIPanelDialog.Instance is { } d
            ? $"the dialog is {(d.IsShowing ? "open" : "shut")} at alpha {(d.baseObject is { } b ? CanvasGroup.AlphaOf(b) : 0f):0.##}"
            : "there is no dialog";
        string obstacle = UiPaths.Find(context.World, GiveUp) is { } button && UiPaths.TryScreenCentre(button, out var point) && UiPaths.Obstacle(button, point) is { } o ? $"; its button is covered: {o}" : "";
        return $"the respawn step is {step}; {dialog}{obstacle}";
    }
}
