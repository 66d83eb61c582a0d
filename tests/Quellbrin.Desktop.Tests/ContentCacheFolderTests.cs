/*
 * Checks which folder is chosen for the content cache: the installation's own where it can be
 * written, else one in the player's data folder. Each test works under a temporary folder of its
 * own, which Dispose removes with all it holds.
 */
using Quellbrin.Desktop.Host;

namespace Quellbrin.Desktop.Tests;

public sealed class ContentCacheFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quellbrin-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_data_folder_shares_the_installations_cache()
    {
        string installation = Path.Combine(_folder, "game");

        string first = ContentCacheFolder.Choose(installation, Path.Combine(_folder, "first player"));
        string second = ContentCacheFolder.Choose(installation, Path.Combine(_folder, "second player"));

        Assert.Equal(Path.Combine(installation, "cache"), first);
        Assert.Equal(first, second);
        // GetFiles throws for a missing folder, so this also shows that Choose has created the
        // cache and left no file in it.
        Assert.Empty(Directory.GetFiles(first, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_installation_that_cannot_be_written_bakes_into_the_data_folder()
    {
        // No directory can be made beneath a plain file, whatever rights the user has, so the
        // failure does not depend on permissions.
        string plainFile = Path.Combine(_folder, "plain-file");
        File.WriteAllText(plainFile, "");
        string data = Path.Combine(_folder, "data");

        Assert.Equal(Path.Combine(data, "cache"), ContentCacheFolder.Choose(Path.Combine(plainFile, "game"), data));
    }
}
