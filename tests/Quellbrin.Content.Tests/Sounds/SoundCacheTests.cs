/*
 * Runs the sound baker through `BakeCache` on a temporary content folder and checks which recipes
 * are baked again after a change. The results are then loaded into an `AssetStore` and compared
 * with a direct bake.
 */
using Quellbrin.Content.Cache;
using Quellbrin.Content.Sounds;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Audio;

namespace Quellbrin.Content.Tests.Sounds;

public sealed class SoundCacheTests
{
    private static string Tone(float freq) => $"layers:\n  - {{ wave: triangle, freq: {freq}, exp: 0.05 }}\n  - {{ wave: noise, exp: 0.01 }}\n";

    [Fact]
    public void Each_recipe_is_baked_alone_and_a_speaker_waits_for_its_lines()
    {
        using var content = new ContentFolder(
            ("sounds/se/tick.yaml", Tone(880)),
            ("sounds/se/tock.yaml", Tone(440)),
            ("sounds/voices/control.yaml", "kind: voice\nvoice: { pitch: 100 }\n"));
        var cache = new BakeCache(Path.Combine(content.Root, "..", "cache"), content.Index);
        IBaker[] bakers = [new SoundBaker()];

        // The voice recipe is missing from the list because a speaker alone has no line to bake.
        Assert.Equal(["sounds/se/tick", "sounds/se/tock"], cache.Run(bakers).Baked);
        content.Write("sounds/se/tock.yaml", Tone(330));
        // Only the rewritten recipe may be baked again; `tick` is unchanged and must come from the
        // cache.
        Assert.Equal(["sounds/se/tock"], cache.Run(bakers).Baked);

        var store = new AssetStore();
        SoundAssets.Load(cache, content.Index, store);
        AudioClip tock = store.Get<AudioClip>("se/tock")!;
        // Comparing with the 330 Hz tone proves that the store holds the new bake, not the first
        // one at 440.
        Assert.Equal(SoundSynth.Bake(Tone(330), "tock.yaml").Samples, tock.Samples.ToArray());
        Assert.Equal((1, SoundFormat.SampleRate), (tock.Channels, tock.SampleRate));
        Assert.False(store.Contains<AudioClip>("voices/control"));
    }
}
