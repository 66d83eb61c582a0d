using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>An item pickup lying in the field, until the player comes near and it flies to them.</summary>
[Unbuilt]
public sealed class CItemInstance : Component
{
    public int m_ItemId;
    public int m_Element;

    /// <summary>The item is the mission's objective.</summary>
    public bool m_bMissionTarget;
}
