using Quellbrin.Content.Cache;
using Quellbrin.Content.Sounds;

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

        Assert.Equal(["sounds/se/tick", "sounds/se/tock"], cache.Run(bakers).Baked);
        content.Write("sounds/se/tock.yaml", Tone(330));
        Assert.Equal(["sounds/se/tock"], cache.Run(bakers).Baked);

        BakedSound tock = BakedSound.FromBytes(cache.Read("sounds", "se/tock")!);
        Assert.Equal(tock.Samples, SoundSynth.Bake(Tone(330), "tock.yaml").Samples);
        Engine.Audio.AudioClip clip = tock.ToClip("se/tock");
        Assert.Equal((1, SoundFormat.SampleRate, tock.Samples.Length), (clip.Channels, clip.SampleRate, clip.Frames));
    }
}
