using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>A field object whose clips scripts play by name.</summary>
public sealed class CAnimObject : Component
{
    public void PlayAnim(string animName) => GetComponent<ClipPlayer>()?.Play(animName);
}
