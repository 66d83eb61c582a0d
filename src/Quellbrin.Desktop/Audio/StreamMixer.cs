using Quellbrin.Engine.Audio;

namespace Quellbrin.Desktop.Audio;

/// <summary>
/// Turns the game's list of sounding voices into a stereo stream. The main thread hands over the list each frame; the
/// stream's thread mixes from it, keeping each voice's place between frames and putting it back only when the game moved
/// it. Voices that leave the list fade out over one buffer, so nothing clicks. While the game is in a reverb zone, voices
/// that do not bypass it are also sent through the zone's room, and its answer is added to the stream.
/// </summary>
internal sealed class StreamMixer
{
    public const int MaxVoices = 128;

    /// <summary>How far, in seconds, a voice may drift from the game's idea of its position before it is put back.</summary>
    private const double DriftLimit = 0.15;

    /// <summary>The longest buffer, in frames, the room's send is made for at first; a longer one grows it once.</summary>
    private const int UsualBufferFrames = 4096;

    private readonly int _rate;
    private readonly object _gate = new();
    private readonly SoundingVoice[] _handed = new SoundingVoice[MaxVoices];
    private int _handedCount;
    private bool _handedFresh;
    private ReverbPreset _handedReverb;

    // The stream thread's own state.
    private readonly SoundingVoice[] _shot = new SoundingVoice[MaxVoices];
    private int _shotCount;
    private long _framesSinceShot;
    private readonly Voice[] _voices = new Voice[MaxVoices];
    private int _voiceCount;
    private readonly RoomReverb _room;
    private ReverbPreset _reverb;
    private float[] _send = new float[UsualBufferFrames * 2];

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public double Cursor;
        public float Gain;
        public float TargetGain;
        public float Pan;
        public bool Loop;
        public bool Reverb;
        public bool Seen;
    }

    public StreamMixer(int rate)
    {
        _rate = rate;
        _room = new RoomReverb(rate);
    }

    /// <summary>How many voices the stream is sounding, fading ones included.</summary>
    public int SoundingCount => _voiceCount;

    /// <summary>Main thread: what sounds from now on, and the room of the reverb zone the game is in.</summary>
    public void Feed(IReadOnlyList<SoundingVoice> voices, ReverbPreset reverb)
    {
        lock (_gate)
        {
            _handedReverb = reverb;
            int count = Math.Min(voices.Count, MaxVoices);
            for (int i = 0; i < count; i++)
            {
                _handed[i] = voices[i];
            }

            Array.Clear(_handed, count, _handedCount > count ? _handedCount - count : 0);
            _handedCount = count;
            _handedFresh = true;
        }
    }

    /// <summary>Stream thread: fills <paramref name="output"/>, interleaved left and right, with the next frames.</summary>
    public void Mix(Span<float> output)
    {
        int frames = output.Length / 2;
        output.Clear();
        TakeHandedVoices();
        Match();
        if (_send.Length < output.Length)
        {
            _send = new float[output.Length];
        }

        Span<float> send = _send.AsSpan(0, output.Length);
        send.Clear();
        bool inRoom = _reverb != ReverbPreset.None;
        for (int v = _voiceCount - 1; v >= 0; v--)
        {
            if (!MixVoice(ref _voices[v], output, inRoom && _voices[v].Reverb ? send : Span<float>.Empty, frames))
            {
                _voices[v] = _voices[--_voiceCount];
                _voices[_voiceCount] = default;
            }
        }

        if (inRoom)
        {
            _room.Process(send, output);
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
            Array.Clear(_shot, _handedCount, _shotCount > _handedCount ? _shotCount - _handedCount : 0);
            _shotCount = _handedCount;
            _handedFresh = false;
            if (_reverb != _handedReverb)
            {
                _reverb = _handedReverb;
                _room.Use(_reverb);
            }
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

        double elapsed = (double)_framesSinceShot / _rate;
        for (int s = 0; s < _shotCount; s++)
        {
            ref SoundingVoice shot = ref _shot[s];
            double expected = shot.Position + elapsed;
            int v = Find(shot.Id);
            if (v < 0)
            {
                if (_voiceCount == MaxVoices || (!shot.Loop && expected >= shot.Clip.Length))
                {
                    continue;
                }

                v = _voiceCount++;
                _voices[v] = new Voice { Id = shot.Id, Clip = shot.Clip, Cursor = expected * shot.Clip.SampleRate, Gain = 0f };
            }
            else if (!shot.Loop && Math.Abs((_voices[v].Cursor / shot.Clip.SampleRate) - expected) > DriftLimit)
            {
                _voices[v].Cursor = expected * shot.Clip.SampleRate;
            }

            ref Voice voice = ref _voices[v];
            voice.Seen = true;
            voice.TargetGain = shot.Volume;
            voice.Pan = shot.Pan;
            voice.Loop = shot.Loop;
            voice.Reverb = shot.Reverb;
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

    /// <summary>Adds one voice into the buffer, and into the room's send unless that is empty, its gain gliding to the
    /// target over the buffer; false when it has ended.</summary>
    private bool MixVoice(ref Voice voice, Span<float> output, Span<float> send, int frames)
    {
        AudioClip clip = voice.Clip;
        ReadOnlySpan<float> samples = clip.Samples;
        int channels = clip.Channels;
        int length = clip.Frames;
        if (length == 0)
        {
            return false;
        }

        double step = (double)clip.SampleRate / _rate;
        float left = Math.Min(1f, 1f - voice.Pan);
        float right = Math.Min(1f, 1f + voice.Pan);
        float gain = voice.Gain;
        float glide = (voice.TargetGain - gain) / frames;
        double cursor = voice.Cursor;
        bool toRoom = !send.IsEmpty;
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
            int a = at * channels;
            int b = next * channels;
            float l = samples[a] + ((samples[b] - samples[a]) * frac);
            float r = channels == 1 ? l : samples[a + 1] + ((samples[b + 1] - samples[a + 1]) * frac);
            gain += glide;
            float outLeft = l * gain * left;
            float outRight = r * gain * right;
            output[n * 2] += outLeft;
            output[(n * 2) + 1] += outRight;
            if (toRoom)
            {
                send[n * 2] += outLeft;
                send[(n * 2) + 1] += outRight;
            }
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
