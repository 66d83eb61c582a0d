using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>What the common dialog needs of the lobby: its ray-caster, switched off while a dialog is up.</summary>
public partial class Lobby
{
    [Unbuilt]
    public GraphicRaycaster? graphicRayCaster;

    /// <summary>The lobby of the running screen, or null when there is none.</summary>
    [Unbuilt]
    public static Lobby? FindAndGet() => null;
}
