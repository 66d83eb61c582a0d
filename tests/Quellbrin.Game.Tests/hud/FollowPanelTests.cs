/*
 * Checks how the panels that trail the player keep clear of other HUD panels, of the prompt and of
 * labels, and how long their notices last. The constructor brings up the HUD scene and enables the
 * player HUD; the tests then open notices through static calls and run frames before they read
 * steps or rectangles. In the clearance tests the follower is put in place by hand directly before
 * the FollowerClearance call, with no frame in between, so what is measured is the result of that
 * call alone.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The notices of the panel that trails the player, in the HUD scene.</summary>
public sealed class FollowPanelTests : HudTest
{
    private readonly CGIndPlayerHUD _hud;

    public FollowPanelTests()
    {
        AddTablelessGameManager();
        LoadHudScene();
        _hud = CGIndPlayerHUD.Instance!;
        CGIndPlayerHUD.SetEnable(true);
    }

    /// <summary>Frames from the notice's MAIN step to its close, counted frame by frame.</summary>
    private int FramesInMain(Func<CGIndPlayerHUD.eSTEP> step)
    {
        // The cap of 400 makes a notice that never closes fail on the assertion below instead of
        // looping for ever. A notice that never opened passes that assertion with 0 frames, so
        // callers must check the count as well.
        int frames = 0;
        for (int i = 0; i < 400 && step() != CGIndPlayerHUD.eSTEP.NONE; i++)
        {
            Frames(1);
            // The step is read after the frame has run, so opening and closing frames use up the
            // loop but are not counted.
            frames += step() == CGIndPlayerHUD.eSTEP.MAIN ? 1 : 0;
        }

        Assert.Equal(CGIndPlayerHUD.eSTEP.NONE, step());
        return frames;
    }

    [Fact]
    public void The_field_prompt_is_drawn_over_the_ammo_tag_on_a_plate_that_hides_it()
    {
        Transform prompt = World.FindObject("ButtonInfo")!.Transform, ammo = World.FindObject("BulletGauge")!.Transform;
        // Sibling indexes can be compared only under one parent; there the later sibling is drawn
        // on top, and alpha 1 lets nothing of the tag show through the plate.
        Assert.Same(ammo.Parent, prompt.Parent);
        Assert.True(prompt.SiblingIndex > ammo.SiblingIndex);
        Assert.Equal(1f, prompt.Find("base/plate")!.GameObject.GetComponent<Engine.Ui.Image>()!.Color.A);
    }

    [Theory]
    [InlineData("ButtonInfo")]
    [InlineData("BulletGauge")]
    public void A_trailing_panel_that_would_slide_under_the_extra_objective_stands_below_it(string name)
    {
        var follower = Engine.Ui.RectTransform.Of(World.FindObject(name)!);
        var panel = Engine.Ui.RectTransform.Of(World.FindObject("ExtraObjective")!);
        // Corners come as lower left, upper left, upper right: corners[0].Y is a bottom edge,
        // corners[1].Y a top edge and corners[2].X a right edge.
        Span<Engine.Maths.Vector3> corners = stackalloc Engine.Maths.Vector3[4];

        // Hidden, the panel pushes nothing.
        follower.Transform.Position = panel.Transform.Position;
        FollowerClearance.KeepBelowTopPanels(follower);
        Assert.Equal(panel.Transform.Position, follower.Transform.Position);

        CGIndExtra.Open((int)CGIndExtra.eTYPE.ITEM, "1", "1");
        Frames(2);
        // Put back on the panel after the frames, so that nothing they did to the follower enters
        // the result.
        follower.Transform.Position = panel.Transform.Position;
        FollowerClearance.KeepBelowTopPanels(follower);
        panel.GetWorldCorners(corners);
        // Copied out before the span is filled again with the follower's corners.
        float bottom = corners[0].Y;
        follower.GetWorldCorners(corners);
        Assert.True(corners[1].Y < bottom, $"the top of {name} at {corners[1].Y} lies over the panel's foot at {bottom}");
        Assert.Equal(panel.Transform.Position.X, follower.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// The salvage notice trails the Warden; where she stands high it would cross the waves' progress line under the
    /// objective panel, the encounter banner below that or the corner map: it stands below whichever it meets, and
    /// stays where it is when it meets none.
    /// </summary>
    [Theory]
    [InlineData("on the waves' panel: below its progress line", "waves", "ExtraObjective", "base/endcontent_base", 0f)]
    [InlineData("on the encounter banner: below it", "contact", "EnemyContact", "base", 0f)]
    [InlineData("well below the encounter banner: where it was put", "contact", "EnemyContact", "base", -200f)]
    [InlineData("on the corner map: below it", "map", "MiniMap", "base", 0f)]
    public void The_salvage_notice_keeps_below_the_panels_at_the_top(string layout, string shows, string panelName, string part, float below)
    {
        var follower = Engine.Ui.RectTransform.Of(World.FindObject("PlayerHUD")!);
        // The notice has to be open, since its own rectangle is measured below, not that of the
        // whole follower.
        CGIndPlayerHUD.OpenItem();
        switch (shows)
        {
            case "waves":
                CGIndExtra.Open((int)CGIndExtra.eTYPE.ENDCONTENTS, "", "");
                break;
            case "contact":
                CGIndEnemyContact.Open(0);
                break;
            default:
                CGIndMinMap.TryGetInstance()!.SetEnable(true);
                break;
        }

        Frames(3);
        var panel = Engine.Ui.RectTransform.Of(World.FindObject(panelName)!.Transform.Find(part)!.GameObject);
        Span<Engine.Maths.Vector3> corners = stackalloc Engine.Maths.Vector3[4];
        panel.GetWorldCorners(corners);
        float bottom = corners[0].Y;

        // The panel trails from its left edge's middle: put it just inside the panel's left end, level with its middle.
        var placed = new Engine.Maths.Vector3(corners[0].X + 10f, ((corners[0].Y + corners[1].Y) / 2f) + below, 0f);
        follower.Transform.Position = placed;
        FollowerClearance.KeepBelowTopPanels(follower);

        var notice = Engine.Ui.RectTransform.Of(follower.Transform.Find("btl_item_indicator")!.GameObject);
        Assert.True(notice.GameObject.ActiveInHierarchy);
        notice.GetWorldCorners(corners);
        // The offset also picks the expectation: 0 puts the follower level with the panel, so the
        // notice must end up under it; -200 puts it 200 units lower, where the call must leave the
        // position exactly as it was.
        if (below == 0f)
        {
            Assert.True(corners[1].Y < bottom, $"{layout}: the notice's top at {corners[1].Y} lies over the panel's foot at {bottom}");
        }
        else
        {
            Assert.Equal(placed, follower.Transform.Position);
        }
    }

    [Fact]
    public void The_ammo_tag_stands_beside_the_field_prompt_while_it_shows()
    {
        var tag = Engine.Ui.RectTransform.Of(World.FindObject("BulletGauge")!);
        var prompt = Engine.Ui.RectTransform.Of(World.FindObject("ButtonInfo")!);
        Span<Engine.Maths.Vector3> corners = stackalloc Engine.Maths.Vector3[4];
        tag.Transform.Position = prompt.Transform.Position;
        FollowerClearance.KeepBesidePrompt(tag);
        // With the prompt closed the tag may lie right on it, so the call leaves it there; the
        // same start with the prompt open has to give a sideways move only.
        Assert.Equal(prompt.Transform.Position, tag.Transform.Position);

        CGIndButtonInfo.Open(CGIndButtonInfo.eTYPE.OPEN);
        Frames(2);
        tag.Transform.Position = prompt.Transform.Position;
        FollowerClearance.KeepBesidePrompt(tag);
        prompt.GetWorldCorners(corners);
        float promptLeft = corners[0].X;
        tag.GetWorldCorners(corners);
        Assert.True(corners[2].X < promptLeft, $"the tag reaches {corners[2].X}, into the prompt at {promptLeft}");
        Assert.Equal(prompt.Transform.Position.Y, tag.Transform.Position.Y, 0.01f);
    }

    /// <summary>The Warden walks past a vent with its label up: the ammo tag that trails her steps off the label, by the least move, and back once it has gone.</summary>
    [Theory]
    [InlineData("level with the label", 0f, 0f)]
    [InlineData("a little below it", 30f, -20f)]
    [InlineData("at its right end", 100f, 10f)]
    public void The_ammo_tag_steps_off_a_label_naming_a_point(string layout, float x, float y)
    {
        var tag = Engine.Ui.RectTransform.Of(World.FindObject("BulletGauge")!);
        GameObject canvas = World.Instantiate(World.Scenes.GetTemplate("hud/screencanvas")!);
        canvas.SetActive(true);
        GameObject label = CGIndScreenManager.CreateAttention(Engine.Maths.Vector3.Zero, "Mind the vent.")!;
        label.Transform.SetParent(canvas.Transform, false);
        label.Transform.LocalPosition = Engine.Maths.Vector3.Zero;
        Frames(1);

        // Where each stands as a share of the screen, since the two live on canvases of their own.
        Engine.Maths.Rect Share(Engine.Ui.RectTransform r)
        {
            // ParentRect is null at the top of the tree, so the climb ends on the outermost
            // rectangle, the one the share is taken of.
            Engine.Ui.RectTransform root = r;
            while (root.ParentRect is { } up)
            {
                root = up;
            }

            return ShareOf(r, root, Engine.Maths.Rect.MinMax(0f, 0f, 1280f, 720f));
        }

        // The label's plate rises into place as it opens: the tag keeps off where it shows.
        Engine.Maths.Rect plate = Share(Engine.Ui.RectTransform.Of(label.Transform.Find("base")!.GameObject));
        // The plate's centre is counted from the screen's foot and the tag's position from its
        // middle, hence the 360: a centre at 400 with y at -20 gives 40 - 20 = 20.
        tag.Transform.LocalPosition = new Engine.Maths.Vector3(x, (plate.Center.Y - 360f) + y, 0f);
        Engine.Maths.Vector3 placed = tag.Transform.LocalPosition;
        // Guards the case itself: without an overlap at the start, the check after the move would
        // pass with nothing done.
        Assert.True(Share(tag).Overlaps(plate), $"{layout}: the tag at {Share(tag)} does not start on the label at {plate}");
        FollowerClearance.KeepOffLabels(tag);
        Engine.Maths.Rect moved = Share(tag);
        Assert.False(moved.Overlaps(plate), $"{layout}: the tag at {moved} lies on the label at {plate}");
        Assert.True(Engine.Maths.Vector3.Distance(tag.Transform.LocalPosition, placed) <= 80f, $"{layout}: the tag went {tag.Transform.LocalPosition - placed}, more than over the label's height");

        // Once the label is gone, the same start must be left untouched, which shows that no
        // earlier push lingers.
        label.Destroy();
        Frames(1);
        tag.Transform.LocalPosition = placed;
        FollowerClearance.KeepOffLabels(tag);
        Assert.Equal(placed, tag.Transform.LocalPosition);
    }

    [Fact]
    public void The_salvage_notice_holds_two_seconds_and_the_analysis_four()
    {
        CGIndPlayerHUD.OpenItem();
        // Two seconds at 60 frames a second are 120 frames, with one frame of slack either way;
        // the four seconds below are 240.
        Assert.InRange(FramesInMain(() => _hud.ItemStep), 119, 121);

        CGIndPlayerHUD.OpenMonster("enemy001");
        Assert.InRange(FramesInMain(() => _hud.MonsterStep), 239, 241);
    }

    [Fact]
    public void The_radio_face_stays_open_for_the_same_speaker_and_restarts_for_another()
    {
        CGIndPlayerHUD.OpenCommu(1);
        Frames(30);
        Assert.Equal(CGIndPlayerHUD.eSTEP.MAIN, _hud.CommuStep);

        // No frame runs between the call and the check, so MAIN here means that the call itself
        // did not restart the face; another speaker sets INIT just as directly.
        CGIndPlayerHUD.OpenCommu(1);
        Assert.Equal(CGIndPlayerHUD.eSTEP.MAIN, _hud.CommuStep);

        CGIndPlayerHUD.OpenCommu(2);
        Assert.Equal(CGIndPlayerHUD.eSTEP.INIT, _hud.CommuStep);

        CGIndPlayerHUD.CloseCommu();
        Frames(30);
        Assert.Equal(CGIndPlayerHUD.eSTEP.NONE, _hud.CommuStep);
    }

    [Fact]
    public void A_speaker_without_a_face_shows_no_picture_and_raises_no_error()
    {
        CGIndPlayerHUD.OpenCommu(42);
        Frames(2);

        Assert.Null(_hud.CharaImage!.Sprite);
        Assert.Empty(TakeErrors());
    }
}
