using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Assets;

/// <summary>Scenes hold what their build looks up; an unload pass lets go of what no loaded scene holds.</summary>
public sealed class AssetHolderTests : WorldTest
{
    private readonly AssetStore _store = new();
    private readonly Texture _shared;
    private readonly Texture _own;
    private readonly Texture _code;

    public AssetHolderTests()
    {
        _shared = Lazy("shared#0");
        _own = Lazy("own#0");
        _code = Lazy("code#0");
        _store.Add("shared/part", new Sprite("shared/part", _shared, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f)));
        _store.Add(_own.Name, _own);
        _store.Add(_code.Name, _code);
        World.Scenes.Source = new Source(_store);
    }

    private static Texture Lazy(string name) => new(name, 2, 2, () => new byte[2 * 2 * 4]);

    /// <summary>A texture as a host leaves it once drawn: its pixels on the device, none here.</summary>
    private static void Draw(Texture texture)
    {
        _ = texture.Pixels;
        texture.ReleasePixels();
    }

    [Fact]
    public void What_a_gone_scene_alone_held_is_let_go_of_and_what_another_holds_stays()
    {
        SceneLoad first = World.Scenes.LoadAdditive("field");
        SceneLoad second = World.Scenes.LoadAdditive("menu");
        Frames(2);
        Assert.True(_store.TryGet("code#0", out Texture? _));
        Draw(_shared);
        Draw(_own);
        Draw(_code);

        // A sprite holds its picture too; the field and the menu both show the shared one.
        Assert.Equal((2, 1), (_store.HoldersOf(_shared), _store.HoldersOf(_own)));
        World.Scenes.Unload(first.Scene);
        Assert.Equal(1, _store.UnloadUnused());
        Assert.False(_own.IsLoaded);
        Assert.True(_shared.IsLoaded);
        Assert.True(_code.IsLoaded);
        Assert.True(Texture.TryTakeUnloaded(out Texture? dropped));
        Assert.Same(_own, dropped);

        // The next load holds it again, and its next use makes the pixels anew.
        World.Scenes.LoadAdditive("field");
        Frames(2);
        Assert.Equal(1, _store.HoldersOf(_own));
        Assert.NotEmpty(_own.Pixels);
        World.Scenes.Unload(second.Scene);
        Assert.Equal(0, _store.UnloadUnused());
        Assert.Equal(1, _store.HoldersOf(_shared));
    }

    /// <summary>"field" shows the shared sprite and its own texture, "menu" the shared sprite only.</summary>
    private sealed class Source(AssetStore store) : ISceneSource
    {
        public bool HasScene(string name) => name is "field" or "menu";

        public bool Build(string name, Scene into, List<Component> made)
        {
            _ = new GameObject(name, into);
            using (store.HoldFor(into))
            {
                store.Get<Sprite>("shared/part");
                if (name == "field")
                {
                    store.Get<Texture>("own#0");
                }
            }

            return true;
        }
    }
}
