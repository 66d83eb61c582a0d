/*
 * Checks that an AudioClip given a frame count and a loader plays by its length alone, and calls
 * the loader once, when a sample is first read.
 */
using Quellbrin.Engine.Audio;

namespace Quellbrin.Engine.Tests.Audio;

public sealed class LazyClipTests
{
    [Fact]
    public void A_clip_given_its_length_plays_out_that_length_and_loads_its_samples_once_at_their_first_use()
    {
        int loads = 0;
        var clip = new AudioClip("hum", frames: 4800, channels: 1, sampleRate: 48000, () =>
        {
            loads++;
            var samples = new float[4800];
            samples[10] = 0.5f;
            return samples;
        });
        var mixer = new AudioMixer();
        var voice = mixer.CreatePlayback();
        voice.Clip = clip;

        Assert.Equal(0.1f, clip.Length, 4);
        voice.Play();
        mixer.Advance(0.05);
        Assert.True(voice.IsPlaying);
        Assert.False(clip.IsLoaded);

        Assert.Equal(0.5f, clip.Sample(10, 0));
        // One past the last frame reads as silence and does not throw.
        Assert.Equal(0f, clip.Sample(4800, 0));
        Assert.Equal(4800, clip.Samples.Length);
        // 0.05 + 0.06 seconds pass the clip's 0.1.
        mixer.Advance(0.06);
        Assert.False(voice.IsPlaying);
        Assert.Equal(1, loads);
    }
}
