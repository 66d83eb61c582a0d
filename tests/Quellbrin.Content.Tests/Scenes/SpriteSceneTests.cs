/*
 * Loads a scene that uses one sprite template three times and checks how the template's values
 * reach the built objects. The texture and sprite go into an `AssetStore` first, the store is
 * handed to `SceneLibrary`, and the scene is loaded and run for two frames before its renderers
 * are compared.
 */
using Quellbrin.Content.Scenes;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;

namespace Quellbrin.Content.Tests.Scenes;

public sealed class SpriteSceneTests : WorldTest
{
    private const string Template = """
        children:
          - name: art
            position: [0, 0, 8]
            components:
              SpriteRenderer:
                Sprite: kit/post
                Material: { Shader: additive, RenderQueue: 3200, MainTexture: "kit#0", Color: "#FFB238" }
        """;

    /// <summary>
    /// `repeat: 2` gives `post0` and `post1`, the second moved by one `step`. `plain` names the
    /// template's child `art` again and sets only `FlipX`, so everything else has to come from the
    /// template.
    /// </summary>
    private const string Scene = """
        - use: kit/post
          name: post{i}
          repeat: 2
          step: [5, 0]
        - use: kit/post
          name: plain
          children:
            - name: art
              components:
                SpriteRenderer: { FlipX: true }
        """;

    private readonly ContentFolder _folder = new(("templates/kit/post.yaml", Template), ("scenes/field.yaml", Scene));

    /// <summary>
    /// The temporary folder is released before the base class cleans up its world.
    /// </summary>
    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_material_written_in_a_template_is_built_for_each_object_and_a_use_overrides_fields_one_by_one()
    {
        var store = new AssetStore();
        var page = new Texture("kit#0", 64, 64);
        store.Add(page.Name, page);
        // Both names must match the template's text, `kit/post` for the sprite and `kit#0` for the
        // texture, and be stored before the load that looks them up.
        store.Add("kit/post", new Sprite("kit/post", page, new Rect(0f, 0f, 32f, 64f), new Vector2(0.5f, 0f), 32f));
        World.Scenes.Source = new SceneLibrary(_folder.Index, Fixtures.Catalog, store);
        SceneLoad load = World.Scenes.LoadAdditive("field");
        Frames(2);

        SpriteRenderer Art(string root) => load.Scene.FindRoot(root)!.Transform.Find("art")!.GameObject.GetComponent<SpriteRenderer>()!;
        SpriteRenderer a = Art("post0"), b = Art("post1");
        Assert.Same(store.Get<Sprite>("kit/post"), a.Sprite);
        Assert.NotSame(a.Material, b.Material);
        Assert.True(Color.TryParseHex("#FFB238", out Color amber));
        Assert.Equal((ShaderNames.Additive, 3200, page, amber), (a.Material!.Shader, a.Material.RenderQueue, a.Material.MainTexture, a.Material.Color));
        // The x of 5 is one step of the repeat and the z of 8 is the child's own position in the
        // template.
        Assert.Equal(new Vector3(5f, 0f, 8f), b.Transform.Position);
        SpriteRenderer flipped = Art("plain");
        // A render queue still at 3200 shows that the override merged into the template's
        // component and did not replace it.
        Assert.Equal((true, 3200), (flipped.FlipX, flipped.Material!.RenderQueue));
    }
}
