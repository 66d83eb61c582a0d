/*
 * Checks when a figure made by content preparation appears in the asset store, with and without a
 * splash scene named. The one test writes a small content folder, opens it over an empty store,
 * prepares it, attaches it to the world and then loads two scenes in turn, looking for the figure
 * "lamp" after each step. Preparation must come before attaching, and frames must run after each
 * load before the store is asked again.
 */
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Content.Tests;

/// <summary>Figures built on a worker while a splash shows: stored before any other scene is built, never before.</summary>
public sealed class SplashFigureTests : WorldTest
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("splash", false)]
    public void Figures_are_stored_by_the_time_a_scene_after_the_splash_is_built(string? splash, bool storedAtOnce)
    {
        using var folder = new ContentFolder(
            ("art/palette.yaml", "colors:\n  amber: \"#FFB238\"\n"),
            ("art/lamp.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><g id=\"glass\"><rect width=\"8\" height=\"8\" fill=\"#FFB238\"/></g></svg>"),
            ("figures/stick.yaml", "nodes:\n  - { name: body, at: [0, -10], part: glass }\n"),
            ("figures/lamp.yaml", "rig: stick\nart: lamp\n"),
            ("scenes/splash.yaml", "- name: mark\n"),
            ("scenes/field.yaml", "- name: ground\n"));
        var store = new AssetStore();
        GameContent content = GameContent.Open(folder.Root, store);
        content.Prepare(folder.Path("cache"), splashScene: splash);
        content.Attach(World);
        // With no splash named the figure is stored once Attach returns. With "splash" named it
        // must still be absent here, and also after the splash scene itself has been loaded.
        Assert.Equal(storedAtOnce, store.Contains<CMotGfxData>("lamp"));

        World.Scenes.LoadAdditive("splash");
        Frames(2);
        Assert.Equal(storedAtOnce, store.Contains<CMotGfxData>("lamp"));

        World.Scenes.LoadAdditive("field");
        Frames(2);
        Assert.True(store.Contains<CMotGfxData>("lamp"));
    }
}
