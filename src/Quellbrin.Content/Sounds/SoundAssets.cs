using Quellbrin.Content.Cache;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Audio;

namespace Quellbrin.Content.Sounds;

/// <summary>Hands baked sounds to the engine as clips named after their recipes ("se/ok", "music/harbour").</summary>
public static class SoundAssets
{
    /// <summary>
    /// Registers every baked effect and loop of the content, read and unpacked on all cores; one not in the cache is
    /// logged by name.
    /// </summary>
    public static void Load(BakeCache cache, ContentIndex index, AssetStore store)
    {
        var baker = new SoundBaker();
        IReadOnlyList<BakeJob> jobs = baker.Plan(index);
        var clips = new AudioClip?[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            if (cache.Read(baker.Name, jobs[i].Output) is { } bytes)
            {
                clips[i] = BakedSound.FromBytes(bytes).ToClip(jobs[i].Output);
            }
        });

        for (int i = 0; i < jobs.Count; i++)
        {
            if (clips[i] is { } clip)
            {
                store.Add(jobs[i].Output, clip);
            }
            else
            {
                Log.Error("sound '" + jobs[i].Output + "' is not baked");
            }
        }
    }
}
