using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Stand-ins for the shot manager's families, so that shot tests need no shot content.</summary>
public static class ShotTemplate
{
    /// <summary>An inactive template with a small trigger ball, as a bullet has.</summary>
    public static GameObject Ball(string name)
    {
        var template = new GameObject(name);
        SphereCollider ball = template.AddComponent<SphereCollider>();
        ball.Radius = 0.25f;
        ball.IsTrigger = true;
        template.SetActive(false);
        return template;
    }
}
