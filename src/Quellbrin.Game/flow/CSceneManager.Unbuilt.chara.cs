namespace Quellbrin.Game.Flow;

public sealed partial class CSceneManager
{
    /// <summary>Schedules the mission summary to open: 30 frames after the first call in a mission, 90 after later ones; never in the added mission 181.</summary>
    [Unbuilt]
    public void SetMissionSummaryOpenDelayTime()
    {
    }
}
