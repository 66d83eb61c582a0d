using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>
/// Screens away from the fields are heard dry, whatever room was set before. Each screen's scene is loaded by
/// itself over the title, so that no field's ending switches the room off for it.
/// </summary>
public sealed class ScreenReverbTests : MenuTest
{
    [Theory]
    [InlineData("charamakemenu")]
    [InlineData("missionselectmenu")]
    public void The_screen_switches_the_reverb_zone_and_the_post_effects_off(string scene)
    {
        // The title is up and has set its own room and look.
        Session.Frames(10);
        ReverbZone zone = CCamera.GetCamera()!.GetComponent<ReverbZone>()!;
        BloomFilter bloom = CCamera.GetCamera()!.GetComponent<BloomFilter>()!;
        CCameraHelper.SetReverbZone(0);
        bloom.Enabled = true;
        Assert.True(zone.Enabled);

        CSceneLoader.LoadLevelAdditiveAsync(scene);
        Until(() => TryFind(scene) is { ActiveInHierarchy: true });
        Session.Frames(3);
        Assert.False(zone.Enabled);
        Assert.False(bloom.Enabled);
        Warnings.Clear();
    }
}
