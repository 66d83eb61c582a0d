namespace Quellbrin.Content.Cache;

/// <summary>
/// Turns content into baked output: atlases, clips, sounds, fonts. A baker plans its jobs from the index; each
/// job names its output and every file it reads, so that an output is baked again only when one of those
/// files, or the baker's version, changes.
/// </summary>
public interface IBaker
{
    /// <summary>The baker's folder in the cache, a content name such as "art".</summary>
    string Name { get; }

    /// <summary>Changed whenever the baker's output for the same inputs changes.</summary>
    string Version { get; }

    IReadOnlyList<BakeJob> Plan(ContentIndex index);

    /// <summary>
    /// Bakes one job; called on any thread, several at once. A fault in the content is a
    /// <see cref="ContentException"/>.
    /// </summary>
    byte[] Bake(BakeJob job);
}

/// <summary>One output of a baker and the full paths of the files it is made from.</summary>
public sealed record BakeJob(string Output, IReadOnlyList<string> Inputs);

/// <summary>How far a bake has come, for a progress bar.</summary>
public readonly record struct BakeProgress(int Done, int Total);
