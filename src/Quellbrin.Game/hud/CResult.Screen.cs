namespace Quellbrin.Game.Hud;

/// <summary>
/// The screen of a cleared mission: the bonus rows one by one with a running total, the rank, the skill notices, then
/// the delivery of extra objectives, the clear bonus items, the save and the way back.
/// </summary>
public sealed partial class CResult
{
    [Unbuilt]
    protected override void Start()
    {
    }
}
