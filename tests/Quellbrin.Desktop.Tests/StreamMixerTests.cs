/*
 * Feeds lists of voices to a StreamMixer and checks the samples that come out. Feed states what
 * should sound and in which room; Mix then moves the voices on and fills one buffer of interleaved
 * left and right samples. At 1000 frames a second and 100 frames a buffer, each Mix covers 0.1 s,
 * so a time in seconds times 1000 is a frame of the clip. A new voice fades in over its first
 * buffer, so tests of level mix one before they measure.
 */
using Quellbrin.Desktop.Audio;
using Quellbrin.Engine.Audio;

namespace Quellbrin.Desktop.Tests;

public sealed class StreamMixerTests
{
    private const int Rate = 1000;
    private const int Buffer = 100;

    /// <summary>Each sample is its own frame number over 10,000, so the output tells where in the clip it came from.</summary>
    private static readonly AudioClip Ramp = new("ramp", Enumerable.Range(0, 1000).Select(i => i / 10000f).ToArray(), 1, Rate);

    /// <summary>
    /// A constant 0.5, so any change in the output comes from gain, pan, fading or the room and not
    /// from the clip.
    /// </summary>
    private static readonly AudioClip Flat = new("flat", Enumerable.Repeat(0.5f, 1000).ToArray(), 1, Rate);

    private static float[] Mix(StreamMixer mixer)
    {
        var output = new float[Buffer * 2];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_new_voice_fades_in_over_one_buffer_then_plays_level_and_panned()
    {
        var mixer = new StreamMixer(Rate);
        mixer.Feed([new SoundingVoice(1, Flat, 0, 0.8f, 0.5f, false, true)], ReverbPreset.None);

        float[] first = Mix(mixer);
        Assert.InRange(first[0], 0f, 0.01f);
        // The last sample belongs to the right channel, which this pan leaves at full level: 0.5 *
        // 0.8 = 0.4. The left is halved to 0.2.
        Assert.Equal(0.4f, first[^1], 3);

        float[] second = Mix(mixer);
        Assert.All(Enumerable.Range(0, Buffer), n =>
        {
            Assert.Equal(0.5f * 0.8f * 0.5f, second[n * 2], 4);
            Assert.Equal(0.5f * 0.8f, second[(n * 2) + 1], 4);
        });
    }

    [Fact]
    public void A_voice_keeps_its_place_between_frames_and_is_put_back_only_when_the_game_moved_it()
    {
        var mixer = new StreamMixer(Rate);
        mixer.Feed([new SoundingVoice(1, Ramp, 0.2, 1f, 0f, false, true)], ReverbPreset.None);
        Mix(mixer);

        // The game reports the place it last stepped to, a little behind the stream: that is no reason to jump.
        mixer.Feed([new SoundingVoice(1, Ramp, 0.25, 1f, 0f, false, true)], ReverbPreset.None);
        float[] onward = Mix(mixer);
        // The voice began at frame 200 and one buffer used 100, so frame 300 is next: 300 / 10000
        // = 0.03. A jump to the reported 0.25 s would give 0.025.
        Assert.Equal(0.0300f, onward[0], 4);

        // The game set the time to 0.7 s: the stream follows.
        mixer.Feed([new SoundingVoice(1, Ramp, 0.7, 1f, 0f, false, true)], ReverbPreset.None);
        float[] moved = Mix(mixer);
        Assert.Equal(0.0700f, moved[0], 4);
    }

    [Fact]
    public void A_voice_that_leaves_the_list_fades_out_and_one_that_runs_out_stops()
    {
        var mixer = new StreamMixer(Rate);
        // Voice 2 starts at frame 850 of 1000 and has 150 left, so it runs out in the second
        // buffer and only voice 1 is still counted.
        mixer.Feed([new SoundingVoice(1, Flat, 0, 1f, 0f, false, true), new SoundingVoice(2, Flat, 0.85, 1f, 0f, false, true)], ReverbPreset.None);
        Mix(mixer);
        Mix(mixer);
        Assert.Equal(1, mixer.SoundingCount);

        mixer.Feed([], ReverbPreset.None);
        float[] fading = Mix(mixer);
        // The fade falls from nearly 0.5 to nearly nothing within one buffer, after which the
        // voice is dropped from the count.
        Assert.True(fading[0] > 0.45f && fading[^1] < 0.01f);
        Assert.Equal(0, mixer.SoundingCount);
        Assert.All(Mix(mixer), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_pile_of_loud_voices_stays_within_full_scale()
    {
        var mixer = new StreamMixer(Rate);
        // Twelve voices at 0.5 add up to 6. The mixer must hold that to 1 while staying loud,
        // hence the lower bound of 0.9.
        mixer.Feed([.. Enumerable.Range(1, 12).Select(id => new SoundingVoice(id, Flat, 0, 1f, 0f, true, true))], ReverbPreset.None);
        Mix(mixer);
        float[] loud = Mix(mixer);
        Assert.All(loud, sample => Assert.InRange(sample, 0.9f, 1f));
    }

    /// <summary>Three buffers of one voice, as the stream would play them in the given room.</summary>
    private static float[] Hear(ReverbPreset room, bool reverbVoice)
    {
        var mixer = new StreamMixer(Rate);
        var output = new float[Buffer * 2 * 3];
        for (int b = 0; b < 3; b++)
        {
            // The reported time keeps step with the frames already mixed (0, 0.1, 0.2), so the
            // voice is not put back between buffers.
            mixer.Feed([new SoundingVoice(1, Ramp, b * 0.1, 1f, 0.3f, false, reverbVoice)], room);
            mixer.Mix(output.AsSpan(b * Buffer * 2, Buffer * 2));
        }

        return output;
    }

    [Theory]
    [InlineData(ReverbPreset.Cave, true, true)]
    [InlineData(ReverbPreset.Cave, false, false)]
    [InlineData(ReverbPreset.None, true, false)]
    public void In_a_reverb_zone_only_voices_that_do_not_bypass_it_sound_wet(ReverbPreset room, bool reverbVoice, bool wet)
    {
        float[] dry = Hear(ReverbPreset.None, false);
        float[] heard = Hear(room, reverbVoice);
        float difference = 0f;
        for (int i = 0; i < dry.Length; i++)
        {
            difference = Math.Max(difference, Math.Abs(heard[i] - dry[i]));
        }

        if (wet)
        {
            Assert.True(difference > 0.001f, $"the room changed the voice by only {difference}");
        }
        else
        {
            // Exact equality: a voice outside the reverb must come out sample for sample as if
            // there were no room.
            Assert.Equal(0f, difference);
        }
    }

    [Fact]
    public void Leaving_the_zone_silences_its_tail_and_mixing_in_it_allocates_nothing()
    {
        var mixer = new StreamMixer(Rate);
        var output = new float[Buffer * 2];
        mixer.Feed([new SoundingVoice(1, Flat, 0, 1f, 0f, true, true)], ReverbPreset.Cave);
        mixer.Mix(output);
        // Two buffers go first, so that anything set up on first use is not counted below.
        mixer.Mix(output);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Twenty buffers are 2000 frames, twice the clip's length, so going round the clip is
        // measured too.
        for (int i = 0; i < 20; i++)
        {
            mixer.Mix(output);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The voice stops and the zone switches off at once: nothing of the room rings on.
        mixer.Feed([], ReverbPreset.None);
        // This buffer holds the voice's fade-out; the next one must be pure silence.
        mixer.Mix(output);
        Assert.All(Mix(mixer), sample => Assert.Equal(0f, sample));
    }
}
