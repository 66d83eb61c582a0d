using Quellbrin.Engine.Audio;

namespace Quellbrin.Desktop.Audio;

/// <summary>
/// The room of a reverb zone, on the stream thread: each side runs four damped feedback combs in parallel, then two
/// all-passes in a row; the right side's lines are a little longer, so the tail spreads across the stereo field.
/// All lines are made with the mixer, so mixing a block allocates nothing.
/// </summary>
internal sealed class RoomReverb
{
    /// <summary>Comb lengths in seconds; primes of samples at the usual rate, so their echoes do not line up.</summary>
    private static readonly float[] CombSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];

    private static readonly float[] AllPassSeconds = [0.0050f, 0.0017f];

    /// <summary>How much longer every right-side line is than its left twin, in seconds.</summary>
    private const float StereoSpread = 0.0007f;

    private const float AllPassFeedback = 0.5f;

    private readonly Line[] _left;
    private readonly Line[] _right;
    private float _feedback;
    private float _damping;
    private float _wet;

    private struct Line
    {
        public float[] Buffer;
        public int At;
        public float Low;
    }

    public RoomReverb(int rate)
    {
        _left = MakeLines(rate, 0f);
        _right = MakeLines(rate, StereoSpread);
        Use(ReverbPreset.Cave);
    }

    /// <summary>Sets the room's colour; switching to <see cref="ReverbPreset.None"/> silences what still rings.</summary>
    public void Use(ReverbPreset preset)
    {
        switch (preset)
        {
            case ReverbPreset.Cave:
                _feedback = 0.84f;
                _damping = 0.35f;
                _wet = 0.3f;
                break;
            default:
                Clear(_left);
                Clear(_right);
                break;
        }
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> into <paramref name="output"/>, both interleaved left and right.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> output)
    {
        int frames = Math.Min(send.Length, output.Length) / 2;
        for (int n = 0; n < frames; n++)
        {
            float mono = (send[n * 2] + send[(n * 2) + 1]) * 0.5f;
            output[n * 2] += Side(_left, mono) * _wet;
            output[(n * 2) + 1] += Side(_right, mono) * _wet;
        }
    }

    private float Side(Line[] lines, float input)
    {
        float sum = 0f;
        for (int c = 0; c < CombSeconds.Length; c++)
        {
            sum += Comb(ref lines[c], input);
        }

        float x = sum / CombSeconds.Length;
        for (int a = 0; a < AllPassSeconds.Length; a++)
        {
            x = AllPass(ref lines[CombSeconds.Length + a], x);
        }

        return x;
    }

    /// <summary>A delay whose output, low-passed, feeds back into it: one strand of the tail.</summary>
    private float Comb(ref Line line, float input)
    {
        float delayed = line.Buffer[line.At];
        line.Low = delayed + ((line.Low - delayed) * _damping);
        line.Buffer[line.At] = input + (line.Low * _feedback);
        line.At = line.At + 1 == line.Buffer.Length ? 0 : line.At + 1;
        return delayed;
    }

    /// <summary>A delay that smears echoes into a wash without changing the level of any pitch.</summary>
    private static float AllPass(ref Line line, float input)
    {
        float delayed = line.Buffer[line.At];
        float stored = input + (delayed * AllPassFeedback);
        line.Buffer[line.At] = stored;
        line.At = line.At + 1 == line.Buffer.Length ? 0 : line.At + 1;
        return delayed - (stored * AllPassFeedback);
    }

    private static Line[] MakeLines(int rate, float extra)
    {
        var lines = new Line[CombSeconds.Length + AllPassSeconds.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            float seconds = (i < CombSeconds.Length ? CombSeconds[i] : AllPassSeconds[i - CombSeconds.Length]) + extra;
            lines[i].Buffer = new float[Math.Max(1, (int)(seconds * rate))];
        }

        return lines;
    }

    private static void Clear(Line[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            Array.Clear(lines[i].Buffer);
            lines[i].At = 0;
            lines[i].Low = 0f;
        }
    }
}
