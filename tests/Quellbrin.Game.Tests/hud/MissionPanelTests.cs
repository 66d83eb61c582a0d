/*
 * Checks the message strip, the caption and the area evaluation together in the HUD scene. The
 * constructor loads the scene over a disabled game manager, whose m_bUI the tests turn off to see
 * that the panels stay shut. Panels are opened through static calls and then observed frame by
 * frame, either with Watch or by counting the frames in which a panel is enabled.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The mission panels of the HUD scene, with a game manager whose HUD switch they obey.</summary>
public sealed class MissionPanelTests : HudTest
{
    private readonly CGIndInfoMessage _strip;
    private readonly CGameManager _game;

    public MissionPanelTests()
    {
        _game = AddTablelessGameManager();
        SceneLoad load = LoadHudScene();
        Assert.True(load.IsDone);
        _strip = CGIndInfoMessage.Instance!;
    }

    /// <summary>Runs frames and notes the message at each; the strip's idle frames read as null.</summary>
    private List<string?> Watch(int frames)
    {
        var seen = new List<string?>();
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            // Message may keep its last text after the strip closes, so IsEnable decides whether
            // the frame counts as showing it.
            seen.Add(CGIndInfoMessage.IsEnable() ? _strip.Message : null);
        }

        return seen;
    }

    [Fact]
    public void Items_picked_up_together_follow_one_another_and_the_last_one_runs_its_full_time()
    {
        CGIndInfoMessage.Open("Salt Edge", (int)CItemInvntory.eITEMELEMENT.NONE);
        CGIndInfoMessage.Open("Crust Shard", (int)CItemInvntory.eITEMELEMENT.FIRE);
        CGIndInfoMessage.Open("Tide Pistol", (int)CItemInvntory.eITEMELEMENT.POISON);
        Assert.Equal("Salt Edge", _strip.Message);
        Assert.Equal(Color.White, _strip.MessageColor);

        List<string?> seen = Watch(400);

        int second = seen.IndexOf("Crust Shard");
        int third = seen.IndexOf("Tide Pistol");
        Assert.InRange(second, 59, 61);
        // If a message was missed, IndexOf gives -1 and these ranges fail, so no separate check is
        // needed.
        Assert.InRange(third - second, 60, 62);
        Assert.Equal(new Color(0.45f, 0.75f, 1f, 1f), _strip.MessageColor);
        // The last message has nothing waiting behind it and runs for 120 frames or more, twice
        // the turn of the earlier ones.
        int end = seen.LastIndexOf("Tide Pistol");
        Assert.InRange(end - third, 120, 150);
        Assert.Null(seen[^1]);
    }

    [Fact]
    public void A_seventeenth_waiting_item_is_dropped_and_nothing_shows_while_the_hud_is_off()
    {
        CGIndInfoMessage.Open("first", 0);
        // "first" goes straight to the strip, so items 0 to 15 fill the sixteen waiting places and
        // item 16 finds none.
        for (int i = 0; i < 17; i++)
        {
            CGIndInfoMessage.Open("item " + i, 0);
        }

        List<string?> seen = Watch(17 * 62 + 200);
        Assert.Contains("item 15", seen);
        Assert.DoesNotContain("item 16", seen);

        _game.m_bUI = false;
        CGIndInfoMessage.Open("hidden", 0);
        Assert.False(CGIndInfoMessage.IsEnable());
    }

    [Fact]
    public void A_caption_shows_only_while_the_hud_is_on()
    {
        CGIndCaption.SetCaption("The pump house is sealed.");
        Assert.True(CGIndCaption.Instance!.Enabled);
        Assert.Equal("The pump house is sealed.", CGIndCaption.Instance.Caption!.Value);

        // The earlier caption is cleared first, so that only the refused one could leave the panel
        // enabled.
        CGIndCaption.ClearCaption();
        _game.m_bUI = false;
        CGIndCaption.SetCaption("unseen");

        Assert.False(CGIndCaption.Instance.Enabled);
        Assert.False(World.FindObject("tap") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void The_area_evaluation_shows_its_score_and_rank_for_a_hundred_frames_then_closes()
    {
        CGIndCombatEval.Open();
        CGIndCombatEval eval = CGIndCombatEval.Instance!;
        int shown = 0;
        // The loop waits for the panel to appear, then runs until it closes. The limit of 200 ends
        // it if either does not happen, and the asserts below then fail.
        for (int i = 0; i < 200 && (shown == 0 || eval.Enabled); i++)
        {
            Frames(1);
            shown += eval.Enabled ? 1 : 0;
        }

        // With nothing scored, the number is zero padded to eight digits and the rank is E.
        Assert.Equal("00000000", eval.ScoreNoText!.Value);
        Assert.Same(HudContent.Content.Assets.Get<Sprite>("ui/icons/rank_E"), eval.RankGImage!.Sprite);
        Assert.InRange(shown, 100, 140);
        Assert.False(eval.Enabled);
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.SPANISH, 1.2689075f, 1.3321799f, 1.1f)]
    [InlineData(CConfigData.eLANGUAGE.US, 1f, 1f, 1f)]
    public void The_evaluation_blocks_are_widened_for_longer_words(CConfigData.eLANGUAGE language, float title, float score, float rank)
    {
        // The language is set before opening, and one frame runs before the scales are read.
        CGameManager.ConfigData.SetLanguage(language);

        CGIndCombatEval.Open();
        Frames(1);

        Assert.Equal(title, World.FindObject("title_all")!.Transform.LocalScale.X);
        Assert.Equal(score, World.FindObject("score_all")!.Transform.LocalScale.X);
        Assert.Equal(rank, World.FindObject("rank_all")!.Transform.LocalScale.X);
    }

    [Fact]
    public void The_evaluation_stays_shut_while_the_hud_is_off()
    {
        _game.m_bUI = false;

        CGIndCombatEval.Open();
        // A few frames are run so that a delayed opening would be noticed too.
        Frames(5);

        Assert.False(CGIndCombatEval.Instance!.Enabled);
    }
}
