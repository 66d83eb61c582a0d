/*
 * Checks the reverb zone on the main camera: the helper switches it, loading a field sets it, and
 * without a camera the helper has no effect. Where the tests look at the audio mixer they run a
 * frame first, since the zone's state reaches the mixer through the frame.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

public class ReverbZoneTests : CameraRigTest
{
    [Fact]
    public void The_main_camera_carries_a_cave_zone_that_a_setting_switches_on_and_minus_one_off()
    {
        ReverbZone zone = Camera.GetComponent<ReverbZone>() ?? throw new InvalidOperationException("the main camera has no reverb zone");
        FrameAt();
        Assert.Equal(ReverbPreset.None, AudioMixer.Current.Reverb);

        CCameraHelper.SetReverbZone(3);
        FrameAt();
        Assert.True(zone.Enabled);
        Assert.Equal(ReverbPreset.Cave, AudioMixer.Current.Reverb);

        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
        FrameAt();
        Assert.False(zone.Enabled);
        Assert.Equal(ReverbPreset.None, AudioMixer.Current.Reverb);
    }

    [Fact]
    public void Loading_a_field_sets_the_zone_from_its_row_and_an_unlisted_field_leaves_it_off()
    {
        var manager = new GameObject("GameManager");
        manager.AddComponent<CGameManager>().Enabled = false;
        CGameManager.TryGetInstance();
        // No table source is set up here, so errors about that are expected. Any other error fails
        // the test.
        Assert.All(TakeErrors(), e => Assert.StartsWith("CGameManager : no table source", e, StringComparison.Ordinal));
        manager.AddComponent<CSceneLoader>();
        CSceneManager scenes = CSceneManager.TryGetInstance()!;
        ReverbZone zone = Camera.GetComponent<ReverbZone>()!;

        scenes.LoadField("field_001_006");
        // Checked with no frame in between, so the load itself must set the zone.
        Assert.True(zone.Enabled);

        scenes.LoadField("field_001_005");
        Assert.False(zone.Enabled);

        // Switches the zone on again first; otherwise it would already be off and the unlisted
        // field would prove nothing.
        scenes.LoadField("field_001_006");
        scenes.LoadField("no_such_field");
        Assert.False(zone.Enabled);
    }
}

public class ReverbZoneWithoutCameraTests : FoundationTest
{
    [Fact]
    public void Without_a_main_camera_setting_the_zone_does_nothing()
    {
        // With no camera to hold a zone, the call must return without throwing and leave the mixer
        // alone.
        CCameraHelper.SetReverbZone(0);
        World.Frame();
        Assert.Equal(ReverbPreset.None, AudioMixer.Current.Reverb);
    }
}
