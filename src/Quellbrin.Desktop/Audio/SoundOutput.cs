using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quellbrin.Engine;
using Quellbrin.Engine.Audio;
using Raylib_cs;

namespace Quellbrin.Desktop.Audio;

/// <summary>
/// Plays the mixer's sounding voices on the sound device, through one stereo stream that the device's own thread fills.
/// With no device this does nothing, and the game plays on silently.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Rate = 48000;
    private const int DeviceBufferFrames = 1024;

    private static StreamMixer? s_mixer;

    private readonly StreamMixer _mixer = new(Rate);
    private AudioStream _stream;
    private bool _open;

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
        s_mixer = output._mixer;
        Raylib.SetAudioStreamCallback(output._stream, &Fill);
        Raylib.PlayAudioStream(output._stream);
        output._open = true;
        Log.Info("Sound device open.");
        return output;
    }

    /// <summary>Main thread: what sounds from now on, and the room of the reverb zone the game is in.</summary>
    public void Feed(IReadOnlyList<SoundingVoice> voices, ReverbPreset reverb)
    {
        if (_open)
        {
            _mixer.Feed(voices, reverb);
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            s_mixer = null;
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
        if (s_mixer is { } mixer)
        {
            mixer.Mix(output);
        }
        else
        {
            output.Clear();
        }
    }
}
