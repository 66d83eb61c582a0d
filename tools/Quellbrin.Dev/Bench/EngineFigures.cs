/*
 * Times two engine calls in isolation, an input step and a voice's spectrum, each on objects built
 * afresh inside its own delegate. The set-up therefore runs only when the figure is measured, and
 * Timing is handed just the call itself.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;

namespace Quellbrin.Dev.Bench;

/// <summary>Small engine costs paid every frame.</summary>
public sealed class EngineFigures : IBenchSource
{
    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("input_step_us", 20, Comparison.AtMost, () =>
        {
            var input = new InputState();
            return Timing.MicrosecondsPerCall(input.Step);
        });

        // The cut-scenes ask each frame whether a voice is audible, from a 1024-band spectrum.
        yield return new BenchFigure("audio_spectrum_us", 100, Comparison.AtMost, () =>
        {
            var mixer = new AudioMixer();
            var samples = new float[48000];
            for (int i = 0; i < samples.Length; i++)
            {
                // A step of 0.05 radians a sample is a tone of about 382 Hz at 48000 samples a
                // second.
                samples[i] = MathF.Sin(i * 0.05f);
            }

            var voice = mixer.CreatePlayback();
            voice.Clip = new AudioClip("tone", samples, 1, 48000);
            voice.Loop = true;
            voice.Play();
            mixer.Advance(0.5);
            // Allocated once outside the timed call, so the figure holds no cost of making the
            // buffer.
            var bands = new float[1024];
            return Timing.MicrosecondsPerCall(() => voice.GetSpectrumData(bands, 0));
        });
    }
}
