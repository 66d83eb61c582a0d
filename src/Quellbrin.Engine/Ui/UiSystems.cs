using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>Adds the interface's two systems to a world: the event system at the input point, the canvas updater at layout.</summary>
public static class UiSystems
{
    public static (EventSystem Events, CanvasUpdater Canvases) Install(World world) =>
        (world.AddSystem(new EventSystem(world)), world.AddSystem(new CanvasUpdater(world)));
}
