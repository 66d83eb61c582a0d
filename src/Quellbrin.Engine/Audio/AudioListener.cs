using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Audio;

/// <summary>The ears of the game, on the camera: placed voices are heard from this object's position.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnabled() => AudioMixer.Current.Listener = this;

    protected internal override void OnDisabled()
    {
        AudioMixer mixer = AudioMixer.Current;
        if (ReferenceEquals(mixer.Listener, this))
        {
            mixer.Listener = null;
        }
    }
}
