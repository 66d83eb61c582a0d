using Quellbrin.Content;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>The authored camera rig loaded into a fresh world, with the frame step set by the test.</summary>
public abstract class CameraRigTest : FoundationTest
{
    private static readonly Lazy<GameContent> SharedContent = new(() => GameContent.Open());

    protected CameraRigTest()
    {
        new Engine.Scenes.GameObject("shaders").AddComponent<CShaderManager>();
        SharedContent.Value.Attach(World);
        World.Scenes.LoadAdditive("camerarig");
        for (int i = 0; i < 3 && World.Scenes.PendingCount > 0; i++)
        {
            World.Frame();
        }

        Camera = CCamera.GetCamera() ?? throw new InvalidOperationException("the rig has no main camera");
    }

    protected CCamera Camera { get; }

    /// <summary>Runs one frame whose frame step is dt frame units.</summary>
    protected void FrameAt(float dt = 1f)
    {
        GameTime.Scale = dt;
        World.Frame();
    }

    protected override void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            FrameAt(1f);
        }
    }
}
