using Quellbrin.Desktop.Input;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Dev.Play;

/// <summary>What a playthrough's steps see: the running game to look at, its devices to press, and where pictures go.</summary>
public sealed class PlayContext(GameRun run, ShotWriter? shots)
{
    public GameRun Run { get; } = run;

    public World World => Run.World;

    public DeviceState Devices => Run.Devices;

    /// <summary>Saves pictures of the screen; null when the run takes none.</summary>
    public ShotWriter? Shots { get; } = shots;
}
