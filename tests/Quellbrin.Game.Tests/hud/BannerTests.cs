/*
 * Opens the banners of the HUD scene through their static calls and checks, frame by frame, when
 * they show, for how long and with which text. The constructor adds the game manager and loads the
 * scene before each test, because Shown and the tests reach the banners through their instances.
 * Times are counted in frames at 60 a second, so seven seconds are 420 frames. The loops that wait
 * for a banner to end have an upper limit, so one that stays open cannot hang the run.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The banners and marks of the HUD scene.</summary>
public sealed class BannerTests : HudTest
{
    private readonly CGameManager _game;

    public BannerTests()
    {
        _game = AddTablelessGameManager();
        LoadHudScene();
    }

    private static bool Shown<T>()
        where T : HudBanner<T> => HudBanner<T>.Instance!.BaseObject!.ActiveSelf;

    [Fact]
    public void With_the_hud_off_only_the_clear_banner_shows_and_it_marks_the_mission_cleared()
    {
        _game.m_bUI = false;
        CGIndLevelUp.Open();
        CGIndEmergency.Open();
        CGIndEnemyContact.Open(0);
        CGIndFieldName.Open("field_001_001");
        Assert.False(CGIndSkillGet.Open(1));
        CGIndMissionClear.Open();
        Frames(2);

        Assert.False(Shown<CGIndLevelUp>() || Shown<CGIndEmergency>() || Shown<CGIndEnemyContact>() || Shown<CGIndFieldName>() || Shown<CGIndSkillGet>());
        Assert.True(Shown<CGIndMissionClear>());
        Assert.True(_game.mb_MissionClear);
    }

    /// <summary>
    /// Panels of another screen at the mark's places, by number: -1 the usual place, 0 and up its spare ones in order;
    /// the place it should take, likewise. A backdrop over the whole screen is no panel.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, -1)]
    [InlineData(new[] { -1 }, false, 0)]
    [InlineData(new[] { -1, 0 }, false, 1)]
    [InlineData(new[] { -1, 0, 1, 2 }, false, -1)]
    [InlineData(new int[0], true, -1)]
    public void The_saving_mark_stands_where_no_other_screens_panel_lies(int[] covered, bool backdrop, int expected)
    {
        CGIndAutoSave mark = CGIndAutoSave.Instance!;
        RectTransform rect = RectTransform.Of(mark.GameObject);
        Vector2 usual = rect.AnchoredPosition;
        Vector2 Place(int n) => n < 0 ? usual : mark.m_SparePositions[n];
        // The cases use the spare places 0 to 2, so Place needs at least three entries.
        Assert.True(mark.m_SparePositions.Length >= 3);

        var screen = new GameObject("screen").AddComponent<Canvas>().GameObject;
        RectTransform.Of(screen).SizeDelta = new Vector2(1280f, 720f);
        if (backdrop)
        {
            Rect("backdrop", screen, 1280f, 720f).AddComponent<Image>();
        }

        foreach (int n in covered)
        {
            GameObject panel = Rect($"panel {n}", screen, 200f, 60f);
            RectTransform panelRect = RectTransform.Of(panel);
            panelRect.AnchorMin = panelRect.AnchorMax = new Vector2(1f, 1f);
            panelRect.AnchoredPosition = Place(n);
            panel.AddComponent<Image>();
        }

        Frames(1);
        // No frame runs between Open and the check, so Open itself must have chosen the place.
        // With the usual place and spares 0 to 2 all covered, it must fall back to the usual one.
        CGIndAutoSave.Open();
        Assert.Equal(Place(expected), rect.AnchoredPosition);
    }

    [Fact]
    public void A_one_shot_banner_shows_for_its_open_animation_and_a_wave_banner_waits_a_quarter_second()
    {
        CGIndLevelUp.Open();
        int shown = 0;
        // Until the banner first appears, shown == 0 keeps the loop going; after that, the first
        // hidden frame ends it.
        for (int i = 0; i < 200 && (shown == 0 || Shown<CGIndLevelUp>()); i++)
        {
            Frames(1);
            shown += Shown<CGIndLevelUp>() ? 1 : 0;
        }

        Assert.InRange(shown, 119, 122);

        CGIndEnemyContact.Open(1);
        // A quarter second is 15 frames: after 13 the banner must still be hidden, after 16 it
        // must show.
        Frames(13);
        Assert.False(Shown<CGIndEnemyContact>());
        Frames(3);
        Assert.True(Shown<CGIndEnemyContact>());
        Assert.EndsWith("001", CGIndEnemyContact.Instance!.GetText((int)CGIndEnemyContact.eTEXT.DIALOG_TITLE_TEXT_00)!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Skills_learned_together_queue_sixteen_and_the_banner_runs_until_the_last_has_shown()
    {
        int skill = CGameManager.SkillParam.m_Param[0].m_Id;
        Assert.True(CGIndSkillGet.Open(skill));
        // With the first call this makes eighteen opens in one frame. Just the first returns true;
        // the rest return false while the queue fills to BUFF_NUM, so false does not mean that the
        // skill was left out.
        for (int i = 0; i < 17; i++)
        {
            Assert.False(CGIndSkillGet.Open(skill));
        }

        Assert.Equal(CGIndSkillGet.BUFF_NUM, CGIndSkillGet.Instance!.QueuedCount);
        // Sixteen runs of 121 frames are 1936 frames, and the banner must still be running then;
        // 300 frames later it must have stopped.
        Frames(16 * 121);
        Assert.True(CGIndSkillGet.IsRuning());
        Frames(300);
        Assert.False(CGIndSkillGet.IsRuning());
    }

    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1000, 700, true)]
    public void The_letterbox_fits_screens_eleven_sixteenths_of_their_width_tall(int width, int height, bool fits)
    {
        // The limit is width * 11 / 16: 704 for a width of 1024, so 768 fits; 880 for 1280, so 720
        // does not; 687.5 for 1000, so 700 fits.
        Assert.Equal(fits, CGIndCinemaScope.IsCinemaScopeEnable(width, height));
    }

    [Fact]
    public void The_mission_title_holds_seven_seconds_between_its_open_and_its_close()
    {
        CSceneManager scene = CSceneManager.TryGetInstance()!;
        scene.m_MissionId = CGameManager.MissionParam.GetId(0);
        CGIndMissionTitle.Open();
        int resting = 0;
        for (int i = 0; i < 600 && CGIndMissionTitle.Instance!.Enabled; i++)
        {
            Frames(1);
            // Counts the frames in the REST step alone, so the open and close animations do not
            // add to the 420 expected.
            resting += CGIndMissionTitle.Instance.HeldStep == CGIndMissionTitle.REST ? 1 : 0;
        }

        Assert.InRange(resting, 419, 422);
        Assert.False(Shown<CGIndMissionTitle>());
        Assert.Equal(CGameManager.MissionParam.GetName(scene.m_MissionId, false), CGIndMissionTitle.Instance!.GetText((int)CGIndMissionTitle.eTEXT.TEXT_00)!.Value);
    }

    [Theory]
    [InlineData(0, 36)]
    [InlineData(1, 72)]
    [InlineData(2, 48)]
    public void Screen_noise_plays_its_clip_once_and_then_switches_its_figure_off(int type, int frames)
    {
        CGIndNoise noise = CGIndNoise.TryGetInstance()!;
        CMotGfx2 figure = noise.GetComponent<CMotGfx2>()!;
        Assert.False(noise.Enabled || figure.Enabled);

        CGIndNoise.Start(type);
        int running = 0;
        // Start must enable the noise at once: if it did not, the loop would end with running at 0
        // and the range below would fail.
        for (int i = 0; i < 200 && noise.Enabled; i++)
        {
            Assert.True(figure.Enabled);
            Frames(1);
            running++;
        }

        Assert.InRange(running, frames - 2, frames + 1);
        Assert.False(noise.Enabled || figure.Enabled);
    }

    [Fact]
    public void Screen_noise_of_an_unknown_kind_shows_nothing()
    {
        CGIndNoise.Start(7);
        Assert.False(CGIndNoise.TryGetInstance()!.Enabled);
        Assert.False(CGIndNoise.TryGetInstance()!.GetComponent<CMotGfx2>()!.Enabled);
    }
}
