/*
 * Steps the HUD scene's player gauge against a character built by hand and reads the texts and
 * images it shows. The constructor makes the character, registers it in the static
 * CChara.m_ObjectList, opens the gauge and runs some frames; a test then changes the character's
 * fields or calls the gauge, runs more frames and checks the outcome. The object list outlives a
 * test, so it is cleared before the character goes in and again in Dispose. The heal test also
 * needs a dialog scene and an ad service, which it adds itself.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Services.Ads;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The player gauge of the HUD scene reading a controlled character that stands still.</summary>
public sealed class PlayerGaugeTests : HudTest
{
    private readonly CChara _player;

    public PlayerGaugeTests()
    {
        AddTablelessGameManager();
        LoadHudScene();
        _player = new GameObject("player").AddComponent<CChara>();
        // The character stays disabled, so the life a test sets stands as set and a heal stays
        // pending in m_AddLife.
        _player.Enabled = false;
        _player.m_ControlMode = CChara.eCONTROLMODE.PAD;
        // With a maximum of 1000, gauge values read as tenths of a percent: a life of 300 is
        // exactly 30 %.
        _player.m_BaseParam.m_Hp = 1000;
        _player.m_SkillBoostMax = 6;
        CChara.m_ObjectList.Clear();
        CChara.AddObjectList(_player, CChara.eOBJTYPE.CHARA);
        CGIndPlayerGauge.Open();
        Frames(20);
    }

    private static CGIndPlayerGauge Gauge => CGIndPlayerGauge.Instance!;

    public override void Dispose()
    {
        CChara.m_ObjectList.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The limit itself counts as low: 300 of 1000 warns, 301 does not.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(301, false)]
    public void The_low_life_warning_shows_at_thirty_percent_and_not_above(int life, bool warning)
    {
        _player.m_Life = life;
        Frames(1);

        Assert.Equal(warning, Gauge.IsWarning);
        Assert.Equal(HudTextOf(life), Gauge.GetText(CGIndPlayerGauge.eTEXT.HP)!.Value);
    }

    /// <summary>The copy of the screen that a field change freezes must not catch a log line half typed.</summary>
    [Fact]
    public void A_line_still_typing_is_written_out_whole_before_the_screen_is_frozen()
    {
        new GameObject("fade").AddComponent<CFade>();
        CGIndCommandLine.SetCommandLine(CGIndCommandLine.eCMDTYPE.CAPACITY, 1);
        Frames(8);
        string line = Gauge.m_CommandLine.GetLine(0)!;
        // After eight frames just the first two characters are out, which proves the line is still
        // being typed when the backup is asked for.
        Assert.Equal(line[..2], Gauge.Log(0)!.Value);

        CFade.SetBackup(true);
        Frames(1);
        Assert.Equal(line, Gauge.Log(0)!.Value);
        // The capacity amount is given in hundredths, so 1 is written as +0.01.
        Assert.EndsWith("+0.01", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_exceed_number_shows_tenths_of_the_gauge_and_the_chip_row_fits_the_boost_maximum()
    {
        _player.m_Sp = 655;
        Frames(1);

        // The number drops the last digit and pads to three, 655 giving 65 and then "065", while
        // the fill keeps the full 655 / 1000 = 0.655.
        Assert.Equal("065", Gauge.GetText(CGIndPlayerGauge.eTEXT.EXCEEDNUM)!.Value);
        Assert.Equal(0.655f, Gauge.GetImage(CGIndPlayerGauge.eIMAGE.EXCEED)!.FillAmount, 3);
        // Chips count from 0, so with a boost maximum of 6 the last one shown has index 5 and
        // index 6 is hidden.
        Assert.True(Gauge.GetImage(CGIndPlayerGauge.eIMAGE.BOOSTBG0, 5)!.GameObject.ActiveSelf);
        Assert.False(Gauge.GetImage(CGIndPlayerGauge.eIMAGE.BOOSTBG0, 6)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Life is written with at least four digits, so 300 becomes "0300".
    /// </summary>
    private static string HudTextOf(int life) => life.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(true, 700)]
    [InlineData(false, 500)]
    public void A_heal_asks_first_and_every_outcome_of_its_ad_closes_the_dialog_and_resumes_play(bool adComes, int life)
    {
        // A null advertising service stands for the case where no ad comes; the local one reads
        // the world's clock, which moves with the frames run here.
        GamePlatform.Current.Services.Advertising = adComes ? new LocalAdvertising(() => World.Clock.RealTime) : null;
        World.Scenes.LoadAdditive("publisherdialog");
        new GameObject("ads").AddComponent<VideoAdService>();
        Frames(3);
        _player.m_Life = 500;

        Gauge.OnClickBtnGauge();
        Frames(10);
        Assert.True(CGameManager.TstPause());
        Assert.True(UIPanelDialog.Instance!.IsShowing);

        Gauge.YesSeeAD();
        // Waits out the service's whole ready limit and four seconds more, so the case without an
        // ad has given up by the time of the checks.
        Frames((int)((VideoAdService.ReadyLimitSeconds + 4f) * GameClock.FramesPerSecond));

        Assert.False(CGameManager.TstPause());
        Assert.False(UIPanelDialog.Instance!.IsShowing);
        // The heal is handed to the character, which applies it on its own step.
        Assert.Equal(life, _player.m_Life + _player.m_AddLife);
        // An ad that came uses up one of the allowed views; a failed one costs nothing.
        Assert.Equal(CGIndPlayerGauge.ADSeeCountMax - (adComes ? 1 : 0), Gauge.m_iADSeeCount);
    }
}
