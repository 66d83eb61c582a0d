using Quellbrin.Content.Cache;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Audio;

namespace Quellbrin.Content.Sounds;

/// <summary>Hands baked sounds to the engine as clips named after their recipes ("se/ok", "music/harbour").</summary>
public static class SoundAssets
{
    /// <summary>Registers every baked effect and loop of the content; one not in the cache is logged by name.</summary>
    public static void Load(BakeCache cache, ContentIndex index, AssetStore store)
    {
        var baker = new SoundBaker();
        foreach (BakeJob job in baker.Plan(index))
        {
            if (cache.Read(baker.Name, job.Output) is { } bytes)
            {
                store.Add<AudioClip>(job.Output, BakedSound.FromBytes(bytes).ToClip(job.Output));
            }
            else
            {
                Log.Error("sound '" + job.Output + "' is not baked");
            }
        }
    }
}
