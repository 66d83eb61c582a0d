/*
 * Exercises CSoundManager's effects, voices and music with generated tones instead of real clips.
 * The constructor puts a manager into the world and fills its clip arrays; the static calls then
 * create CSoundSeInstance and CSoundBgmInstance components, which the tests inspect directly.
 * Fades move on and destroyed sounds disappear only as frames run, so the number of frames between
 * calls is part of each test.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.CSoundManager;

namespace Quellbrin.Game.Tests.Foundation;

public class SoundTests : FoundationTest
{
    private readonly CSoundManager _sound;

    public SoundTests()
    {
        _sound = new GameObject("snd_manager").AddComponent<CSoundManager>();
        for (int i = 0; i < _sound.m_AudioClip.Length; i++)
        {
            _sound.m_AudioClip[i] = Tone("se" + i);
            _sound.m_AudioClipJP[i] = Tone("se_jp" + i);
        }

        // Only two voices are filled, so that a missing one can be tested.
        _sound.m_VoiceClip[FallbackVoice] = Tone("fallback");
        _sound.m_VoiceClip[3] = Tone("kr3");
        for (int i = 0; i < _sound.m_BgmClip.Length; i++)
        {
            // Tracks last 30 seconds so that none ends by itself during a test.
            _sound.m_BgmClip[i] = Tone("bgm" + i, seconds: 30);
        }

        Live.m_ConfigData.SetSeVol(10);
        // Level 10 gives a rate of 1, so music volumes can be compared with the value passed to
        // PlayBGM.
        Live.m_ConfigData.SetBgmVol(10);
    }

    private static AudioClip Tone(string name, float seconds = 2f)
    {
        var samples = new float[(int)(seconds * 8000)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(i * 0.3f);
        }

        return new AudioClip(name, samples, 1, 8000);
    }

    private List<CSoundSeInstance> Playing(eID id)
    {
        var all = new List<CSoundSeInstance>();
        World.FindComponents(all);
        return [.. all.Where(s => s.m_Id == id)];
    }

    [Fact]
    public void A_fourth_copy_cuts_the_newest_and_older_copies_are_lowered_once()
    {
        var first = PlaySE(eID.SLASH1, Vector3.Zero)!;
        // Without a frame in between, the next call would be dropped as a repeat within the same
        // frame.
        World.Frame();
        var second = PlaySE(eID.SLASH1, Vector3.Zero)!;
        World.Frame();
        var third = PlaySE(eID.SLASH1, Vector3.Zero)!;
        World.Frame();
        // The first copy is lowered when the second starts, and not again when the third does;
        // otherwise it would be at 0.35 * 0.35 = 0.1225.
        Assert.Equal([0.35f, 0.35f, 1f], new[] { first.m_Vol, second.m_Vol, third.m_Vol }.Select(v => MathF.Round(v, 4)));

        Assert.NotNull(PlaySE(eID.SLASH1, Vector3.Zero));
        World.Frame();
        Assert.Equal(3, Playing(eID.SLASH1).Count);
        // The copy that gives way is the third, the newest before this call; the two older ones
        // play on.
        Assert.False(EngineObject.Exists(third));
    }

    [Fact]
    public void The_same_effect_twice_in_one_frame_plays_once()
    {
        Assert.NotNull(PlaySE(eID.SHOTHIT, Vector3.Zero));
        Assert.Null(PlaySE(eID.SHOTHIT, Vector3.Zero));
        // Turning the check off lets a repeat through even within the frame.
        Assert.NotNull(PlaySE(eID.SHOTHIT, Vector3.Zero, sameFrameCheck: false));
    }

    [Fact]
    public void With_three_voices_playing_the_first_menu_sound_still_plays()
    {
        for (int i = 0; i < 3; i++)
        {
            PlayVoice(3, Vector3.Zero);
        }

        // Voices are counted under START although they are not that effect. The limit of three
        // copies must leave them out, or the menu sound would cut a voice.
        Assert.Equal(3, GetPlaySENumFromId(eID.START));
        CSoundSeInstance? start = PlaySE(eID.START, Vector3.Zero);

        Assert.NotNull(start);
        Assert.Equal(CSoundSeInstance.eTYPE.SE, start!.m_Type);
        Assert.Equal(4, GetPlaySENumFromId(eID.START));
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.KR, "se15")]
    [InlineData(CConfigData.eLANGUAGE.JP, "se_jp15")]
    public void A_player_line_follows_the_voice_language_and_plays_flat_and_fixed(CConfigData.eLANGUAGE language, string clip)
    {
        // The same effect number picks from m_AudioClip for KR and from m_AudioClipJP for JP.
        Live.m_ConfigData.VoiceLanguage = language;
        CSoundSeInstance line = PlaySE(eID.VLIFE50, Vector3.Zero)!;
        AudioSource source = line.GetComponent<AudioSource>()!;

        Assert.Equal(clip, source.Clip!.Name);
        Assert.Equal(0f, source.SpatialBlend);
        Assert.Equal(0.65f, line.m_Vol);
        Assert.False(IsVolumeChange(eID.VLIFE50));
        Assert.True(IsBypassReverbZones(eID.SKILLGET));
    }

    [Fact]
    public void A_voice_missing_from_the_set_plays_the_fallback_and_no_voice_counts_as_audible()
    {
        // IsVoice is true even with nothing playing, so it cannot be used to ask whether a voice
        // is running; IsPlayVoice answers that.
        Assert.True(IsVoice());
        Assert.False(IsPlayVoice());
        // Voice 3 was filled in m_VoiceClip only, so the Japanese set lacks it and the fallback
        // plays.
        Live.m_ConfigData.VoiceLanguage = CConfigData.eLANGUAGE.JP;
        PlayVoice(3, Vector3.Zero);
        Assert.Equal("fallback", World.FindObject("PlayVoice")!.GetComponent<AudioSource>()!.Clip!.Name);
    }

    [Fact]
    public void A_fade_in_of_no_length_lasts_one_frame_and_never_gives_an_invalid_volume()
    {
        CSoundSeInstance se = PlaySE(eID.BOOST, Vector3.Zero)!;
        // A length of 0 used as a divisor could give NaN or infinity. After one frame the fade has
        // to be over and the volume at its normal product.
        se.SetFade(CSoundSeInstance.eFADETYPE.FADEIN, 0f);
        World.Frame();

        float volume = se.GetComponent<AudioSource>()!.Volume;
        Assert.True(float.IsFinite(volume));
        Assert.Equal(se.m_Vol * Live.m_ConfigData.GetSeVolRate(), volume, 4);
        Assert.Equal(CSoundSeInstance.eFADETYPE.NONE, se.m_FadeType);
    }

    /// <summary>
    /// The rate is 1 up to 10 units and falls to 0 over the next 5: at 12.5 it is 1 - 2.5 / 5 =
    /// 0.5. The z of 5 adds nothing to the distance here.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(12.5f, 0.5f)]
    [InlineData(15f, 0f)]
    [InlineData(40f, 0f)]
    public void Effects_fade_with_distance_from_the_camera(float distance, float rate) =>
        Assert.Equal(rate, CalcCameraRangeSeVolRate(new Vector3(distance, 0, 5), 10f, 5f), 4);

    [Fact]
    public void The_same_track_only_changes_its_volume_and_a_forced_one_cross_fades()
    {
        PlayBGM(eBGMCHANNEL.BGM_0, eBGM.KYOTEN, 1f);
        CSoundBgmInstance channel = _sound.m_BgmData[0]!;
        PlayBGM(eBGMCHANNEL.BGM_0, eBGM.KYOTEN, 0.5f);
        Assert.Same(channel, _sound.m_BgmData[0]);
        Assert.Equal(0.5f, GetBGMVolume(eBGMCHANNEL.BGM_0));

        // Forcing puts a new instance in the channel, while the old one fades out on its own and
        // then deletes itself.
        PlayBGM(eBGMCHANNEL.BGM_0, eBGM.KYOTEN, 1f, force: true, fadeTime: 10f);
        Assert.NotSame(channel, _sound.m_BgmData[0]);
        Assert.Equal(CSoundBgmInstance.eTYPE.FADEOUT_DEL, channel.m_Type);
        // One frame more than the fade of 10, so that the old instance is already gone.
        Frames(11);
        Assert.False(EngineObject.Exists(channel));
        Assert.True(IsPlayBGM(eBGMCHANNEL.BGM_0));
        Assert.False(IsBGMFade(eBGMCHANNEL.BGM_0));
    }

    [Fact]
    public void A_channel_faded_out_is_idle_and_the_next_track_starts_at_once()
    {
        PlayBGM(eBGMCHANNEL.BGM_1, eBGM.BOSS_1);
        StopBGMFade(eBGMCHANNEL.BGM_1, 30f, false);
        CSoundBgmInstance channel = _sound.m_BgmData[1]!;
        // The id is cleared as soon as the fade begins, not when it ends, so the channel already
        // counts as idle.
        Assert.Equal(eBGM.NONE, channel.m_Id);

        PlayBGM(eBGMCHANNEL.BGM_1, eBGM.MISSION_RESULT, 0.8f);

        // An idle channel is reused: the same instance takes the new clip at full requested
        // volume, without a cross fade.
        Assert.Same(channel, _sound.m_BgmData[1]);
        Assert.Equal(0.8f, channel.m_AudioSource!.Volume, 4);
        Assert.Equal("bgm10", channel.m_AudioSource.Clip!.Name);
    }

    [Fact]
    public void A_fade_out_with_the_not_pause_flag_runs_while_paused()
    {
        PlayBGM(eBGMCHANNEL.BGM_2, eBGM.KYOTEN);
        PlayBGM(eBGMCHANNEL.BGM_0, eBGM.KYOTEN);
        // The last argument lets this fade run on while the game is paused; the other channel gets
        // false for comparison.
        StopBGMFade(eBGMCHANNEL.BGM_2, 4f, true);
        StopBGMFade(eBGMCHANNEL.BGM_0, 4f, false);
        // A time scale of 0 is the pause. Five frames are enough for a fade of 4 that ignores it,
        // while the other stays unfinished.
        Quellbrin.Engine.Time.GameTime.Scale = 0f;
        Frames(5);
        Assert.False(IsPlayBGM(eBGMCHANNEL.BGM_2));
        Assert.True(IsBGMFade(eBGMCHANNEL.BGM_0));
    }
}
