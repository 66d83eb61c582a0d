/*
 * Checks how AudioSource components play, pause, loop and stop, and what the current AudioMixer
 * reports of them. Each test makes its samples in code, puts the clip on a new object through
 * Source, steps the world with Frames and reads the source or the mixer's voices. The default tone
 * lasts half a second, or 30 frames, and the frame counts in the tests are chosen around that end.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Audio;

public sealed class AudioSourceTests : WorldTest
{
    /// <summary>A tone of half a second: 30 frames at 60 Hz.</summary>
    private static AudioClip Tone(float seconds = 0.5f, int rate = 8000)
    {
        // The defaults give 0.5 * 8000 = 4000 samples on one channel.
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(i * 2 * MathF.PI * 440 / rate);
        }

        return new AudioClip("tone", samples, 1, rate);
    }

    private AudioSource Source(AudioClip clip, string name = "speaker")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale(float scale)
    {
        World.Clock.Scale = scale;
        AudioSource source = Source(Tone());
        source.Play();
        Assert.True(source.IsPlaying);

        // 29 frames stop just short of the end and the next one reaches it, even at a time scale
        // of 0 or 3.
        Frames(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29 / 60f, source.Time, 3);

        Frames(1);
        Assert.False(source.IsPlaying);
        // A voice that has played out must also leave the mixer's list.
        Assert.Empty(AudioMixer.Current.Voices);
    }

    [Fact]
    public void Pause_holds_the_place_and_play_resumes_from_it()
    {
        AudioSource source = Source(Tone());
        source.Play();
        Frames(10);
        source.Pause();
        // Far longer than the clip, so a source that ran on while paused would lose its place.
        Frames(100);
        Assert.False(source.IsPlaying);
        Assert.Equal(10 / 60f, source.Time, 3);

        source.Play();
        // 10 frames before the pause and 19 after make 29; one more ends the clip.
        Frames(19);
        Assert.True(source.IsPlaying);
        Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_several_sources_share_one_clip()
    {
        AudioClip clip = Tone();
        AudioSource looping = Source(clip, "loop");
        looping.Loop = true;
        AudioSource once = Source(clip, "once");
        looping.Play();
        once.Play();
        Assert.Equal(2, AudioMixer.Current.PlayingCount);

        // 75 frames are two passes of 30 and 15 frames of a third, hence the time of 15 / 60.
        Frames(75);
        Assert.True(looping.IsPlaying);
        Assert.False(once.IsPlaying);
        Assert.Equal(15 / 60f, looping.Time, 3);
    }

    [Fact]
    public void Disabling_the_object_or_destroying_it_stops_the_sound()
    {
        AudioSource a = Source(Tone(), "a");
        AudioSource b = Source(Tone(), "b");
        a.Play();
        b.Play();
        Frames(1);

        a.GameObject.SetActive(false);
        b.GameObject.Destroy();
        Frames(1);

        Assert.False(a.IsPlaying);
        Assert.Equal(0, AudioMixer.Current.PlayingCount);
    }

    [Fact]
    public void A_disabled_source_still_plays_when_asked_but_one_on_an_inactive_object_does_not()
    {
        AudioSource off = Source(Tone(), "off");
        // Disabling the component leaves Play working; only the inactive object below refuses it.
        off.Enabled = false;
        off.Play();
        Assert.True(off.IsPlaying);

        AudioSource hidden = Source(Tone(), "hidden");
        hidden.GameObject.SetActive(false);
        hidden.Play();
        Assert.False(hidden.IsPlaying);
    }

    [Fact]
    public void A_playing_voice_reads_as_audible_from_its_first_frame_and_a_stopped_one_as_silent()
    {
        AudioSource source = Source(Tone());
        var bands = new float[1024];
        source.Play();
        // Read straight after Play with no frame in between: the spectrum must not wait for the
        // mixer to advance.
        source.GetSpectrumData(bands, 0);
        Assert.True(MeanAbs(bands) > 1e-5f);

        // A 440 Hz tone at 8 kHz peaks in band 440 / (4000 / 1024), about 113.
        Frames(5);
        source.GetSpectrumData(bands, 0);
        Assert.InRange(Array.IndexOf(bands, bands.Max()), 110, 116);

        source.Stop();
        source.GetSpectrumData(bands, 0);
        Assert.True(MeanAbs(bands) < 1e-5f);

        // This voice does play, so its silence comes from the zero samples and not from being
        // stopped.
        var silent = Source(new AudioClip("silence", new float[4000], 1, 8000), "silent");
        silent.Play();
        silent.GetSpectrumData(bands, 0);
        Assert.True(MeanAbs(bands) < 1e-5f);
    }

    [Fact]
    public void The_mixer_lists_each_placed_voice_with_its_fall_off_and_side()
    {
        // The listener stands at the origin, so each source's X is its distance, and the sign is
        // its side.
        new GameObject("ears").AddComponent<AudioListener>();
        AudioSource near = Source(Tone(), "near");
        AudioSource far = Source(Tone(), "far");
        foreach (var (source, x) in new[] { (near, -2f), (far, 30f) })
        {
            source.Transform.Position = new Vector3(x, 0, 0);
            source.SpatialBlend = 1f;
            source.MinDistance = 3f;
            source.Volume = 0.8f;
            source.Play();
        }

        Frames(1);
        var voices = AudioMixer.Current.Voices;
        SoundingVoice left = voices.Single(v => v.Pan < 0);
        SoundingVoice right = voices.Single(v => v.Pan > 0);
        // At distance 2 the source is within its MinDistance of 3 and keeps its full volume.
        Assert.Equal(0.8f, left.Volume, 4);
        // Beyond MinDistance the volume falls as MinDistance over distance: 0.8 * 3 / 30 = 0.08.
        Assert.Equal(0.8f * 3f / 30f, right.Volume, 4);
        Assert.Equal(1f, right.Pan);
        Assert.Equal(1 / 60.0, left.Position, 4);
    }

    private static float MeanAbs(float[] values) => values.Sum(MathF.Abs) / values.Length;
}
