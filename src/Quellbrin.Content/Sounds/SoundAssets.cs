using Quellbrin.Content.Cache;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Audio;

namespace Quellbrin.Content.Sounds;

/// <summary>Hands baked sounds to the engine as clips named after their recipes ("se/ok", "music/harbour").</summary>
public static class SoundAssets
{
    /// <summary>
    /// Registers every baked effect and loop of the content, its length read from the head of its entry on all cores; the samples are unpacked
    /// from the cache when the clip is first played. One not in the cache is logged by name.
    /// </summary>
    public static void Load(BakeCache cache, ContentIndex index, AssetStore store) => Register(Read(cache, index), store);

    /// <summary>Makes the clips of every baked sound, their lengths read on all cores; it touches no store, so it may run on a worker.</summary>
    public static BakedSounds Read(BakeCache cache, ContentIndex index)
    {
        var baker = new SoundBaker();
        IReadOnlyList<BakeJob> jobs = baker.Plan(index);
        var clips = new AudioClip?[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            string output = jobs[i].Output;
            if (cache.ReadHead(baker.Name, output, BakedSound.HeadSize) is { } head)
            {
                int samples = BakedSound.SampleCount(head);
                clips[i] = BakedSound.Clip(output, samples, () => Unpack(cache, baker.Name, output, samples));
            }
        });
        return new BakedSounds(jobs, clips);
    }

    /// <summary>Stores the clips by name; one not in the cache is logged by name.</summary>
    public static void Register(BakedSounds sounds, AssetStore store)
    {
        for (int i = 0; i < sounds.Jobs.Count; i++)
        {
            if (sounds.Clips[i] is { } clip)
            {
                store.Add(sounds.Jobs[i].Output, clip);
            }
            else
            {
                Log.Error("sound '" + sounds.Jobs[i].Output + "' is not baked");
            }
        }
    }

    /// <summary>The samples of a clip, read again from the cache; silence of the same length, logged, if it has gone since.</summary>
    private static float[] Unpack(BakeCache cache, string baker, string output, int samples)
    {
        if (cache.Read(baker, output) is { } bytes)
        {
            return BakedSound.FromBytes(bytes).Samples;
        }

        Log.Error("sound '" + output + "' has left the cache since the start");
        return new float[samples];
    }
}

/// <summary>The sounds of the content as read from the cache: each recipe's output and its clip, null where it is not baked.</summary>
public sealed record BakedSounds(IReadOnlyList<BakeJob> Jobs, AudioClip?[] Clips);
