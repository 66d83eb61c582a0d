/*
 * Checks that the mixer's reverb follows a ReverbZone's state, read again after a frame has run
 * for each change.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Audio;

public sealed class ReverbZoneTests : WorldTest
{
    [Fact]
    public void The_mixer_hears_the_room_of_an_enabled_zone_and_none_once_it_is_off_or_gone()
    {
        Frames(1);
        Assert.Equal(ReverbPreset.None, AudioMixer.Current.Reverb);

        var camera = new GameObject("camera");
        ReverbZone zone = camera.AddComponent<ReverbZone>();
        Frames(1);
        // No preset was set, so Cave is the zone's default.
        Assert.Equal(ReverbPreset.Cave, AudioMixer.Current.Reverb);

        zone.Enabled = false;
        Frames(1);
        Assert.Equal(ReverbPreset.None, AudioMixer.Current.Reverb);

        zone.Enabled = true;
        // The zone itself is enabled here; its inactive object alone must silence it.
        camera.SetActive(false);
        Frames(1);
        Assert.Equal(ReverbPreset.None, AudioMixer.Current.Reverb);

        // Switched on again first, so that only the destruction can end the reverb.
        camera.SetActive(true);
        camera.Destroy();
        Frames(1);
        Assert.Equal(ReverbPreset.None, AudioMixer.Current.Reverb);
    }
}
