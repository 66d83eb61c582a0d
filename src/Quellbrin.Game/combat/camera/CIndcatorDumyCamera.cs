using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>A placeholder camera that edited scenes carry; it removes itself.</summary>
public sealed class CIndcatorDumyCamera : Component
{
    protected override void Created() => GameObject.Destroy();
}
