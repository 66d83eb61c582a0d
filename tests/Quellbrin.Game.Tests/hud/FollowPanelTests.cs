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
        int frames = 0;
        for (int i = 0; i < 400 && step() != CGIndPlayerHUD.eSTEP.NONE; i++)
        {
            Frames(1);
            frames += step() == CGIndPlayerHUD.eSTEP.MAIN ? 1 : 0;
        }

        Assert.Equal(CGIndPlayerHUD.eSTEP.NONE, step());
        return frames;
    }

    [Fact]
    public void The_field_prompt_is_drawn_over_the_ammo_tag_on_a_plate_that_hides_it()
    {
        Transform prompt = World.FindObject("ButtonInfo")!.Transform, ammo = World.FindObject("BulletGauge")!.Transform;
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
        Span<Engine.Maths.Vector3> corners = stackalloc Engine.Maths.Vector3[4];

        // Hidden, the panel pushes nothing.
        follower.Transform.Position = panel.Transform.Position;
        FollowerClearance.KeepBelowObjective(follower);
        Assert.Equal(panel.Transform.Position, follower.Transform.Position);

        CGIndExtra.Open((int)CGIndExtra.eTYPE.ITEM, "1", "1");
        Frames(2);
        follower.Transform.Position = panel.Transform.Position;
        FollowerClearance.KeepBelowObjective(follower);
        panel.GetWorldCorners(corners);
        float bottom = corners[0].Y;
        follower.GetWorldCorners(corners);
        Assert.True(corners[1].Y < bottom, $"the top of {name} at {corners[1].Y} lies over the panel's foot at {bottom}");
        Assert.Equal(panel.Transform.Position.X, follower.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_ammo_tag_stands_beside_the_field_prompt_while_it_shows()
    {
        var tag = Engine.Ui.RectTransform.Of(World.FindObject("BulletGauge")!);
        var prompt = Engine.Ui.RectTransform.Of(World.FindObject("ButtonInfo")!);
        Span<Engine.Maths.Vector3> corners = stackalloc Engine.Maths.Vector3[4];
        tag.Transform.Position = prompt.Transform.Position;
        FollowerClearance.KeepBesidePrompt(tag);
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

    [Fact]
    public void The_salvage_notice_holds_two_seconds_and_the_analysis_four()
    {
        CGIndPlayerHUD.OpenItem();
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
