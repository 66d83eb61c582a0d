using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>What the common dialog needs of the lobby: its ray-caster, switched off while a dialog is up.</summary>
public partial class Lobby
{
    [Unbuilt]
    public GraphicRaycaster? graphicRayCaster;
}
