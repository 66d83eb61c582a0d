/*
 * Opens a folder with one clip and one scene through GameContent, attaches it to the test world,
 * and follows the clip from the store into a playing scene.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;

namespace Quellbrin.Content.Tests;

public sealed class GameContentTests : WorldTest
{
    [Fact]
    public void Opened_content_loads_its_clips_and_gives_the_world_its_scenes()
    {
        using var folder = new ContentFolder(
            ("clips/door.yaml", "tracks:\n  - { path: leaf, channel: Position, x: [[0, 0], [1, 2]] }\n"),
            ("scenes/gate.yaml", "- name: gate\n  components:\n    ClipPlayer: { Clip: door }\n  children:\n    - name: leaf\n"));
        var store = new AssetStore();

        GameContent content = GameContent.Open(folder.Root, store);
        content.Attach(World);
        SceneLoad load = World.Scenes.LoadAdditive("gate");
        // Two frames complete the load; the next 60 must bring the leaf to the clip's last key, x
        // 2 at time 1.
        Frames(2 + 60);

        ClipPlayer player = load.Scene.FindRoot("gate")!.GetComponent<ClipPlayer>()!;
        Assert.Same(store.Get<AnimationClip>("door"), player.Clip);
        Assert.Equal(2f, load.Scene.FindRoot("gate")!.Transform.Find("leaf")!.LocalPosition.X, 0.001f);
    }
}
