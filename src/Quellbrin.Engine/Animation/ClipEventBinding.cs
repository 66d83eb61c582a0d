using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Animation;

/// <summary>A clip event's name tied to a call bound in a scene.</summary>
public sealed class ClipEventBinding
{
    public string Name = "";
    public Handler Handler = new();
}
