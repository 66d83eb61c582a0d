using System.Collections.Concurrent;
using System.Text;
using Quellbrin.Content.Cache;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Content.Tests.Cache;

public sealed class BakeCacheTests : IDisposable
{
    private readonly ContentFolder _folder = new(
        ("art/palette.svg", "<svg id='palette'/>"),
        ("art/warden.svg", "<svg id='warden'/>"),
        ("art/crust.svg", "<svg id='crust'/>"),
        ("art/pipwick.svg", "<svg id='pipwick'/>"));

    private string CacheFolder => Path.Combine(Path.GetDirectoryName(_folder.Root)!, "cache");

    /// <summary>Bakes each figure with the shared palette, and counts what it was asked to bake.</summary>
    private sealed class ArtBaker(string version = "1") : IBaker
    {
        public ConcurrentBag<string> Calls { get; } = [];

        public string Name => "art";

        public string Version => version;

        public IReadOnlyList<BakeJob> Plan(ContentIndex index)
        {
            var jobs = new List<BakeJob>();
            foreach (string name in index.Names("art"))
            {
                if (name != "palette")
                {
                    jobs.Add(new BakeJob("atlas/" + name, [index.Lookup("art", "palette")!, index.Lookup("art", name)!]));
                }
            }

            return jobs;
        }

        public byte[] Bake(BakeJob job)
        {
            Calls.Add(job.Output);
            var sb = new StringBuilder(Name + Version);
            foreach (string input in job.Inputs)
            {
                sb.Append(File.ReadAllText(input));
            }

            return Encoding.UTF8.GetBytes(sb.ToString());
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(CacheFolder))
        {
            Directory.Delete(CacheFolder, recursive: true);
        }

        _folder.Dispose();
    }

    [Fact]
    public void An_empty_cache_bakes_everything_once_and_a_warm_one_nothing()
    {
        var cache = new BakeCache(CacheFolder, _folder.Index);
        var baker = new ArtBaker();
        var seen = new List<BakeProgress>();

        BakeReport cold = cache.Run([baker], seen.Add);
        BakeReport warm = new BakeCache(CacheFolder, _folder.Index).Run([baker]);

        Assert.Equal(["art/atlas/crust", "art/atlas/pipwick", "art/atlas/warden"], cold.Baked);
        Assert.Empty(warm.Baked);
        Assert.Equal(3, warm.Reused);
        Assert.Equal(3, baker.Calls.Count);
        Assert.Equal(new BakeProgress(0, 3), seen[0]);
        Assert.Equal(new BakeProgress(3, 3), seen[^1]);
        Assert.Equal("art1<svg id='palette'/><svg id='crust'/>", Encoding.UTF8.GetString(cache.Read("art", "atlas/crust")!));
    }

    [Fact]
    public void Changing_one_file_bakes_only_what_uses_it()
    {
        var cache = new BakeCache(CacheFolder, _folder.Index);
        cache.Run([new ArtBaker()]);

        _folder.Write("art/warden.svg", "<svg id='warden' class='new'/>");
        BakeReport one = cache.Run([new ArtBaker()]);
        _folder.Write("art/palette.svg", "<svg id='palette2'/>");
        BakeReport all = cache.Run([new ArtBaker()]);

        Assert.Equal(["art/atlas/warden"], one.Baked);
        Assert.Equal(3, all.Baked.Count);
    }

    [Fact]
    public void A_damaged_or_stale_entry_is_baked_again()
    {
        var cache = new BakeCache(CacheFolder, _folder.Index);
        cache.Run([new ArtBaker()]);
        string entry = Directory.GetFiles(Path.Combine(CacheFolder, "art"), "*crust*").Single();
        byte[] bytes = File.ReadAllBytes(entry);
        bytes[^1] ^= 0x55;
        File.WriteAllBytes(entry, bytes);
        File.WriteAllBytes(Directory.GetFiles(Path.Combine(CacheFolder, "art"), "*pipwick*").Single(), [1, 2, 3]);

        Assert.Null(new BakeCache(CacheFolder, _folder.Index).Read("art", "atlas/crust"));
        BakeReport repaired = cache.Run([new ArtBaker()]);
        string crust = Encoding.UTF8.GetString(cache.Read("art", "atlas/crust")!);
        BakeReport newer = cache.Run([new ArtBaker("2")]);

        Assert.Equal(["art/atlas/crust", "art/atlas/pipwick"], repaired.Baked);
        Assert.Equal("art1<svg id='palette'/><svg id='crust'/>", crust);
        Assert.Equal(3, newer.Baked.Count);
    }

    /// <summary>
    /// Rot that keeps an entry's length and time stamp passes the stamp; the entry's hash fails when it is read, and
    /// it is baked again then, on disk too, where the pass planned it.
    /// </summary>
    [Fact]
    public void An_entry_that_rots_under_its_stamp_is_baked_again_when_read()
    {
        DateTime settled = DateTime.UtcNow - TimeSpan.FromHours(1);
        foreach (string file in Directory.GetFiles(Path.Combine(_folder.Root, "art")))
        {
            File.SetLastWriteTimeUtc(file, settled);
        }

        new BakeCache(CacheFolder, _folder.Index).Run([new ArtBaker()]);
        foreach (string entry in Directory.GetFiles(Path.Combine(CacheFolder, "art")))
        {
            DateTime stamp = File.GetLastWriteTimeUtc(entry);
            byte[] bytes = File.ReadAllBytes(entry);
            bytes[^3] ^= 0x20;
            File.WriteAllBytes(entry, bytes);
            File.SetLastWriteTimeUtc(entry, stamp);
        }

        var cache = new BakeCache(CacheFolder, _folder.Index);
        var baker = new ArtBaker();
        BakeReport warm = cache.Run([baker]);

        Assert.Equal((0, 3), (warm.Baked.Count, warm.Reused));
        Assert.Equal("art1<svg id='palette'/><svg id='crust'/>", Encoding.UTF8.GetString(cache.Read("art", "atlas/crust")!));
        Assert.Equal("art1<svg", Encoding.UTF8.GetString(cache.ReadHead("art", "atlas/warden", 8)!));
        Assert.Equal(["atlas/crust"], baker.Calls);
        Assert.NotNull(new BakeCache(CacheFolder, _folder.Index).Read("art", "atlas/crust"));
    }

    /// <summary>A rotted entry read on a disk that refuses the rebake's write still gives the bytes baked now, and no stray file.</summary>
    [Fact]
    public void A_rebake_that_cannot_be_written_still_gives_its_bytes()
    {
        var cache = new BakeCache(CacheFolder, _folder.Index);
        cache.Run([new ArtBaker()]);
        string folder = Path.Combine(CacheFolder, "art");
        string entry = Directory.GetFiles(folder, "*crust*").Single();
        byte[] rotted = File.ReadAllBytes(entry);
        rotted[^1] ^= 0x55;
        File.WriteAllBytes(entry, rotted);

        using (RefusingFolder.Make(folder))
        {
            Assert.Equal("art1<svg id='palette'/><svg id='crust'/>", Encoding.UTF8.GetString(cache.Read("art", "atlas/crust")!));
        }

        Assert.Equal(rotted, File.ReadAllBytes(entry));
        Assert.Equal(3, Directory.GetFiles(folder).Length);
    }

    /// <summary>Stamps that cannot be kept (here a folder stands where they go) cost the next start a full check, and nothing else.</summary>
    [Fact]
    public void Stamps_that_cannot_be_written_leave_a_pass_that_baked_whole()
    {
        foreach (string file in Directory.GetFiles(Path.Combine(_folder.Root, "art")))
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow - TimeSpan.FromHours(1));
        }

        Directory.CreateDirectory(Path.Combine(CacheFolder, BakeCache.StampFileName));
        var cache = new BakeCache(CacheFolder, _folder.Index);

        Assert.Equal(3, cache.Run([new ArtBaker()]).Baked.Count);
        BakeReport warm = new BakeCache(CacheFolder, _folder.Index).Run([new ArtBaker()]);
        Assert.Equal((0, 3), (warm.Baked.Count, warm.Reused));
        Assert.Empty(Directory.GetFiles(CacheFolder, "*.tmp"));
    }

    [Fact]
    public void A_head_is_the_payload_s_first_bytes_and_a_cut_or_missing_entry_has_none()
    {
        var cache = new BakeCache(CacheFolder, _folder.Index);
        cache.Run([new ArtBaker()]);
        string pipwick = Directory.GetFiles(Path.Combine(CacheFolder, "art"), "*pipwick*").Single();
        File.WriteAllBytes(pipwick, File.ReadAllBytes(pipwick)[..^1]);

        Assert.Equal("art1<svg", Encoding.UTF8.GetString(cache.ReadHead("art", "atlas/crust", 8)!));
        Assert.Equal(cache.Read("art", "atlas/crust"), cache.ReadHead("art", "atlas/crust", 4096));
        Assert.Null(new BakeCache(CacheFolder, _folder.Index).ReadHead("art", "atlas/pipwick", 8));
        Assert.Null(cache.ReadHead("art", "atlas/nothing", 8));
        Assert.Equal("art1<svg", Encoding.UTF8.GetString(cache.ReadHead("art", "atlas/pipwick", 8)!));
    }

    /// <summary>
    /// Sources written an hour ago get stamps, which a warm pass trusts; an edit that keeps a source's length, a
    /// damaged entry and a new baker version are each still seen, and the stamps survive a new cache object.
    /// </summary>
    [Fact]
    public void Stamped_entries_still_rebuild_after_an_edit_a_damage_or_a_new_version()
    {
        DateTime settled = DateTime.UtcNow - TimeSpan.FromHours(1);
        foreach (string file in Directory.GetFiles(Path.Combine(_folder.Root, "art")))
        {
            File.SetLastWriteTimeUtc(file, settled);
        }

        new BakeCache(CacheFolder, _folder.Index).Run([new ArtBaker()]);
        Assert.True(File.Exists(Path.Combine(CacheFolder, BakeCache.StampFileName)));
        BakeReport warm = new BakeCache(CacheFolder, _folder.Index).Run([new ArtBaker()]);

        string warden = _folder.Path("art/warden.svg");
        File.WriteAllText(warden, File.ReadAllText(warden).Replace("warden", "wardem", StringComparison.Ordinal));
        File.SetLastWriteTimeUtc(warden, settled + TimeSpan.FromSeconds(1));
        string crust = Directory.GetFiles(Path.Combine(CacheFolder, "art"), "*crust*").Single();
        byte[] bytes = File.ReadAllBytes(crust);
        bytes[^1] ^= 0x55;
        File.WriteAllBytes(crust, bytes);
        BakeReport edited = new BakeCache(CacheFolder, _folder.Index).Run([new ArtBaker()]);
        BakeReport newer = new BakeCache(CacheFolder, _folder.Index).Run([new ArtBaker("2")]);

        Assert.Equal((0, 3), (warm.Baked.Count, warm.Reused));
        Assert.Equal(["art/atlas/crust", "art/atlas/warden"], edited.Baked);
        Assert.Contains("wardem", Encoding.UTF8.GetString(new BakeCache(CacheFolder, _folder.Index).Read("art", "atlas/warden")!), StringComparison.Ordinal);
        Assert.Equal(3, newer.Baked.Count);
    }

    [Fact]
    public void A_fault_in_the_content_is_reported_and_leaves_no_entry()
    {
        var cache = new BakeCache(CacheFolder, _folder.Index);

        BakeReport report = cache.Run([new Faulty()]);

        Assert.Equal("content/art/warden.svg:3:7: expected a closing tag", Assert.Single(report.Problems).ToString());
        Assert.Empty(report.Baked);
        Assert.Null(cache.Read("faulty", "warden"));
    }

    private sealed class Faulty : IBaker
    {
        public string Name => "faulty";

        public string Version => "1";

        public IReadOnlyList<BakeJob> Plan(ContentIndex index) => [new BakeJob("warden", [index.Lookup("art", "warden")!])];

        public byte[] Bake(BakeJob job) => throw new ContentException(new ContentProblem("content/art/warden.svg", 3, 7, "expected a closing tag"));
    }
}
