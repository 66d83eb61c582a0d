using Quellbrin.Content;

namespace Quellbrin.Game.Tests;

/// <summary>
/// Where the tests keep what they bake: a folder under the repository's artifacts, so that a run reuses what the last
/// one baked, each user's clone has its own, and nothing is left outside the repository. The cache is checked by
/// content, baker and version, so a kept bake is never stale.
/// </summary>
public static class BakeFolders
{
    public static string For(GameContent content, string name) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content.Index.Root))!, "artifacts", "test-bakes", name);
}
