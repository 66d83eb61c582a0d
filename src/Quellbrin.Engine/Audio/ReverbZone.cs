using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Audio;

/// <summary>
/// Puts the listener in a room: while this zone is enabled, every voice that does not bypass reverb zones is heard
/// through the room of <see cref="Preset"/>, the others dry. The zone reaches the listener wherever it stands, so it
/// belongs on the camera that carries the listener. When several are enabled, the last one enabled is heard.
/// </summary>
public sealed class ReverbZone : Component
{
    [Authored]
    private ReverbPreset _preset = ReverbPreset.Cave;

    public ReverbPreset Preset
    {
        get => _preset;
        set => _preset = value;
    }

    protected internal override void OnEnabled() => AudioMixer.Current.Zone = this;

    protected internal override void OnDisabled()
    {
        AudioMixer mixer = AudioMixer.Current;
        if (ReferenceEquals(mixer.Zone, this))
        {
            mixer.Zone = null;
        }
    }
}
