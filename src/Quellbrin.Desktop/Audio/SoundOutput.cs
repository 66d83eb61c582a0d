using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quellbrin.Engine;
using Quellbrin.Engine.Audio;
using Raylib_cs;

namespace Quellbrin.Desktop.Audio;

/// <summary>
/// Plays the mixer's sounding voices on the sound device. The main thread hands over the list each frame; the device's
/// own thread mixes it, keeping each voice's place between frames and catching up only when the game moved it. With no
/// device this does nothing, and the game plays on silently.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Rate = 48000;
    private const int MaxVoices = 128;
    private const int DeviceBufferFrames = 1024;

    /// <summary>How far, in seconds, a voice may drift from the game's idea of its position before it is put back.</summary>
    private const double DriftLimit = 0.15;

    private static SoundOutput? s_active;

    private readonly object _gate = new();
    private readonly SoundingVoice[] _handed = new SoundingVoice[MaxVoices];
    private int _handedCount;
    private bool _handedFresh;

    // The device thread's own state.
    private readonly SoundingVoice[] _shot = new SoundingVoice[MaxVoices];
    private int _shotCount;
    private long _framesSinceShot;
    private readonly Voice[] _voices = new Voice[MaxVoices];
    private int _voiceCount;

    private AudioStream _stream;
    private bool _open;

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public double Cursor;
        public float Gain;
        public float TargetGain;
        public float Pan;
        public bool Loop;
        public bool Seen;
    }

    private SoundOutput()
    {
    }

    /// <summary>Opens the default sound device, or logs one line and gives a silent output when there is none.</summary>
    public static SoundOutput Open()
    {
        var output = new SoundOutput();
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("No sound device could be opened; the game plays silently.");
            return output;
        }

        Raylib.SetAudioStreamBufferSizeDefault(DeviceBufferFrames);
        output._stream = Raylib.LoadAudioStream(Rate, 32, 2);
        s_active = output;
        Raylib.SetAudioStreamCallback(output._stream, &Fill);
        Raylib.PlayAudioStream(output._stream);
        output._open = true;
        Log.Info("Sound device open.");
        return output;
    }

    /// <summary>Main thread: what sounds from now on.</summary>
    public void Feed(IReadOnlyList<SoundingVoice> voices)
    {
        if (!_open)
        {
            return;
        }

        lock (_gate)
        {
            int count = Math.Min(voices.Count, MaxVoices);
            for (int i = 0; i < count; i++)
            {
                _handed[i] = voices[i];
            }

            _handedCount = count;
            _handedFresh = true;
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            s_active = null;
        }

        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        output.Clear();
        s_active?.Mix(output, (int)frames);
    }

    private void Mix(Span<float> output, int frames)
    {
        TakeHandedVoices();
        Match();
        for (int v = _voiceCount - 1; v >= 0; v--)
        {
            if (!MixVoice(ref _voices[v], output, frames))
            {
                _voices[v] = _voices[--_voiceCount];
            }
        }

        _framesSinceShot += frames;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = Limit(output[i]);
        }
    }

    private void TakeHandedVoices()
    {
        lock (_gate)
        {
            if (!_handedFresh)
            {
                return;
            }

            Array.Copy(_handed, _shot, _handedCount);
            Array.Clear(_handed, 0, _handedCount);
            _shotCount = _handedCount;
            _handedFresh = false;
        }

        _framesSinceShot = 0;
    }

    /// <summary>Pairs the game's voices with those already sounding; new ones start, vanished ones fade out.</summary>
    private void Match()
    {
        for (int v = 0; v < _voiceCount; v++)
        {
            _voices[v].Seen = false;
            _voices[v].TargetGain = 0f;
        }

        double elapsed = (double)_framesSinceShot / Rate;
        for (int s = 0; s < _shotCount; s++)
        {
            ref SoundingVoice shot = ref _shot[s];
            double expected = shot.Position + elapsed;
            int v = Find(shot.Id);
            if (v < 0)
            {
                if (_voiceCount == MaxVoices)
                {
                    continue;
                }

                v = _voiceCount++;
                _voices[v] = new Voice { Id = shot.Id, Clip = shot.Clip, Cursor = expected * shot.Clip.SampleRate, Gain = 0f };
            }
            else if (Math.Abs((_voices[v].Cursor / shot.Clip.SampleRate) - expected) > DriftLimit && !shot.Loop)
            {
                _voices[v].Cursor = expected * shot.Clip.SampleRate;
            }

            ref Voice voice = ref _voices[v];
            voice.Seen = true;
            voice.TargetGain = shot.Volume;
            voice.Pan = shot.Pan;
            voice.Loop = shot.Loop;
        }
    }

    private int Find(int id)
    {
        for (int v = 0; v < _voiceCount; v++)
        {
            if (_voices[v].Id == id)
            {
                return v;
            }
        }

        return -1;
    }

    /// <summary>Adds one voice into the buffer, its gain gliding to the target over the buffer; false when it has ended.</summary>
    private static bool MixVoice(ref Voice voice, Span<float> output, int frames)
    {
        AudioClip clip = voice.Clip;
        ReadOnlySpan<float> samples = clip.Samples;
        int channels = clip.Channels;
        int length = clip.Frames;
        if (length == 0)
        {
            return false;
        }

        double step = (double)clip.SampleRate / Rate;
        float left = Math.Min(1f, 1f - voice.Pan);
        float right = Math.Min(1f, 1f + voice.Pan);
        float gain = voice.Gain;
        float glide = (voice.TargetGain - gain) / frames;
        double cursor = voice.Cursor;
        for (int n = 0; n < frames; n++)
        {
            if (cursor >= length)
            {
                if (!voice.Loop)
                {
                    return false;
                }

                cursor %= length;
            }

            int at = (int)cursor;
            float frac = (float)(cursor - at);
            int next = at + 1 < length ? at + 1 : (voice.Loop ? 0 : at);
            float l = samples[at * channels] + ((samples[next * channels] - samples[at * channels]) * frac);
            float r = channels == 1 ? l : samples[(at * channels) + 1] + ((samples[(next * channels) + 1] - samples[(at * channels) + 1]) * frac);
            gain += glide;
            output[n * 2] += l * gain * left;
            output[(n * 2) + 1] += r * gain * right;
            cursor += step;
        }

        voice.Cursor = cursor;
        voice.Gain = voice.TargetGain;
        return voice.Seen || voice.Gain > 0f;
    }

    /// <summary>Leaves ordinary levels alone and bends peaks under full scale, so a pile of voices never clips.</summary>
    private static float Limit(float x)
    {
        const float Knee = 0.9f;
        float a = MathF.Abs(x);
        return a <= Knee ? x : MathF.CopySign(Knee + ((1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee))), x);
    }
}
