using Quellbrin.Content.Cache;

namespace Quellbrin.Content.Sounds;

/// <summary>
/// The cache's sound baker: one job for each effect and music recipe under <c>content/sounds/</c>. The speakers
/// under <c>sounds/voices/</c> are baked for each line they read, with <see cref="SoundSynth.BakeLine"/>.
/// </summary>
public sealed class SoundBaker : IBaker
{
    public const string VoicesFolder = "voices/";

    public string Name => "sounds";

    public string Version => SoundSynth.Version;

    public IReadOnlyList<BakeJob> Plan(ContentIndex index)
    {
        var jobs = new List<BakeJob>();
        foreach (string name in index.Names(Name))
        {
            string? path = index.Lookup(Name, name);
            if (!name.StartsWith(VoicesFolder, StringComparison.Ordinal) && path is not null && path.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase))
            {
                jobs.Add(new BakeJob(name, [path]));
            }
        }

        return jobs;
    }

    public byte[] Bake(BakeJob job) =>
        SoundSynth.Bake(File.ReadAllText(job.Inputs[0]), "content/" + Name + "/" + job.Output + ".yaml").ToBytes();
}
