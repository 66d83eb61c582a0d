/*
 * Checks the HUD's message strip and caption in the "hud" scene. The constructor puts a disabled
 * game manager in the world, attaches the content, loads the scene and only then picks up the
 * strip. The tests open messages through static calls, and Watch steps the world so that the
 * queue's timing can be read from positions in its list.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

public sealed class InfoStripTests : HudTest
{
    private readonly CGIndInfoMessage _strip;
    private readonly CGameManager _game;

    public InfoStripTests()
    {
        _game = new GameObject("GameManager").AddComponent<CGameManager>();
        _game.Enabled = false;
        CGameManager.TryGetInstance();

        // A manager made outside the boot has no table source; the tables this test needs are loaded already.
        Assert.All(TakeErrors(), e => Assert.StartsWith("CGameManager : no table source", e, StringComparison.Ordinal));
        HudContent.Content.Attach(World);
        SceneLoad load = World.Scenes.LoadAdditive("hud");
        // The strip's Instance is read only after these frames have let the scene finish loading.
        Frames(3);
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

        // Entry i is read after i + 1 frames. A message with others waiting holds the strip for
        // about 60 frames, so the second starts near index 60 and the third near 121.
        List<string?> seen = Watch(400);

        int second = seen.IndexOf("Crust Shard");
        int third = seen.IndexOf("Tide Pistol");
        Assert.InRange(second, 59, 61);
        Assert.InRange(third - second, 60, 62);
        // The strip has closed by now, yet MessageColor still holds the colour of the last item,
        // the POISON one.
        Assert.Equal(new Color(0.45f, 0.75f, 1f, 1f), _strip.MessageColor);
        int end = seen.LastIndexOf("Tide Pistol");
        Assert.InRange(end - third, 120, 150);
        Assert.Null(seen[^1]);
    }

    [Fact]
    public void A_seventeenth_waiting_item_is_dropped_and_nothing_shows_while_the_hud_is_off()
    {
        CGIndInfoMessage.Open("first", 0);
        for (int i = 0; i < 17; i++)
        {
            CGIndInfoMessage.Open("item " + i, 0);
        }

        // The first message and sixteen waiting ones make 17 turns of at most 62 frames; the extra
        // 200 cover the last one's longer run.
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

        CGIndCaption.ClearCaption();
        _game.m_bUI = false;
        CGIndCaption.SetCaption("unseen");

        Assert.False(CGIndCaption.Instance.Enabled);
        // Passes when "tap" is absent as well as when it is inactive.
        Assert.False(World.FindObject("tap") is { ActiveInHierarchy: true });
    }
}
