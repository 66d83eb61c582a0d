using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The foundation's world with the interface systems and a 1280 x 720 canvas to build panels on.</summary>
public abstract class HudTest : FoundationTest
{
    protected HudTest()
    {
        (Events, _) = UiSystems.Install(World);
        Canvas = new GameObject("canvas").AddComponent<Canvas>().GameObject;

        // The boot scene's figure manager and shaders, which the HUD's own figures use.
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        new GameObject("shaders").AddComponent<CShaderManager>();
    }

    protected EventSystem Events { get; }

    protected GameObject Canvas { get; }

    /// <summary>A game manager that stays still and reads no tables, so that the test's own tables stand.</summary>
    protected CGameManager AddTablelessGameManager()
    {
        CGameManager game = new GameObject("GameManager").AddComponent<CGameManager>();
        game.Enabled = false;
        CGameManager.TryGetInstance();
        Assert.All(TakeErrors(), e => Assert.StartsWith("CGameManager : no table source", e, StringComparison.Ordinal));
        return game;
    }

    /// <summary>The HUD scene, and any further scenes named, on the real content, settled for a few frames.</summary>
    protected SceneLoad LoadHudScene(params string[] alsoScenes)
    {
        HudContent.Content.Attach(World);
        SceneLoad load = World.Scenes.LoadAdditive("ind_common");
        foreach (string scene in alsoScenes)
        {
            World.Scenes.LoadAdditive(scene);
        }

        Frames(3);
        return load;
    }

    /// <summary>Where a panel stands on its canvas, laid onto another that covers the screen.</summary>
    protected static Rect ShareOf(RectTransform panel, RectTransform canvas, Rect area)
    {
        var own = new Vector3[4];
        var whole = new Vector3[4];
        panel.GetWorldCorners(own);
        canvas.GetWorldCorners(whole);
        float X(float v) => area.XMin + ((v - whole[0].X) / (whole[2].X - whole[0].X) * area.Width);
        float Y(float v) => area.YMin + ((v - whole[0].Y) / (whole[2].Y - whole[0].Y) * area.Height);
        return Engine.Maths.Rect.MinMax(X(own[0].X), Y(own[0].Y), X(own[2].X), Y(own[2].Y));
    }

    /// <summary>A rectangle under <paramref name="parent"/>.</summary>
    protected static GameObject Rect(string name, GameObject parent, float width, float height)
    {
        var o = new GameObject(name, parent.Transform);
        RectTransform.Of(o).SizeDelta = new Vector2(width, height);
        return o;
    }
}
