using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>The shot templates that the content authors, in place of a fixture's trigger balls.</summary>
public static class AuthoredShots
{
    /// <summary>Swaps the manager's shot templates for those of the "shotmanager" scene.</summary>
    public static void Into(World world, CShotManager shots)
    {
        BakedContent.Value.Attach(world);
        world.Scenes.LoadAdditive("shotmanager");
        world.Frame();
        CShotManager authored = world.FindObject("ShotManager")!.GetComponent<CShotManager>()!;
        Array.Copy(authored.m_ShotBasePrefab, shots.m_ShotBasePrefab, shots.m_ShotBasePrefab.Length);
        authored.GameObject.DestroyImmediate();
    }
}
