/*
 * Checks the services that work without a network: achievements and scores kept on disk, opening
 * addresses, saving shared pictures, and the installer that puts them on a platform. Everything is
 * written below the temporary data folder of the base class, which removes it afterwards. A
 * restart is imitated by building a second LocalGameServices on the same folder, so whatever it
 * reports must have come from disk.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Services.GameServices;
using Quellbrin.Services.Sharing;

namespace Quellbrin.Services.Tests.Local;

public sealed class LocalServicesTests : ServicesTest
{
    private string Folder => Path.Combine(DataFolder, "gs");

    [Fact]
    public void The_local_user_and_achievements_outlive_a_restart()
    {
        // The blank id stands for no achievement: the list read back below holds only m01 and m02.
        string[] ids = ["m01", "m02", ""];
        var first = new LocalGameServices(Folder, ids);
        first.Login((ok, _) => Assert.True(ok));
        string user = first.UserId;
        Assert.True(first.ReportProgress("m02", 100));
        // An id that was not given to the constructor is refused with false and adds nothing to
        // the list.
        Assert.False(first.ReportProgress("m99", 100));
        first.ReportScore("board", 300);
        // The lower score comes second on purpose: the board must keep the best, 300, and not the
        // latest.
        first.ReportScore("board", 200);

        var second = new LocalGameServices(Folder, ids);
        // The user id is stored but the login is not, so each new instance has to log in again
        // before its id is compared.
        Assert.False(second.IsLoggedIn);
        second.Login((_, _) => { });
        Assert.Equal(user, second.UserId);
        Assert.Equal(["m01", "m02"], second.Achievements.Select(a => a.Id));
        Assert.Equal([false, true], second.Achievements.Select(a => a.Unlocked));
        Assert.Equal(300, Assert.Single(second.Leaderboard("board")).Score);
    }

    [Fact]
    public void A_record_the_disk_refuses_is_kept_and_written_with_its_next_change()
    {
        var services = new LocalGameServices(Folder, ["m01"]);
        // A directory with the scores file's name makes writing that file fail without any change
        // to access rights.
        Directory.CreateDirectory(Path.Combine(Folder, LocalGameServices.ScoresFile));

        services.ReportScore("board", 300);

        // The failed write must neither throw nor lose the score, so it is still served from
        // memory.
        Assert.Equal(300, Assert.Single(services.Leaderboard("board")).Score);
        Directory.Delete(Path.Combine(Folder, LocalGameServices.ScoresFile));
        services.ReportScore("board", 400);
        // A new instance has only the disk to read from, so finding 400 there proves that the
        // later write went through.
        Assert.Equal(400, Assert.Single(new LocalGameServices(Folder, ["m01"]).Leaderboard("board")).Score);
    }

    [Theory]
    [InlineData("https://community.example/page", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("mailto:crew@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\"; rm -rf ~", false)]
    [InlineData("notes.txt", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool opened)
    {
        var seen = new List<string>();
        // The opener only notes what it is given. The list thus shows that a refused address never
        // reaches it, and that an accepted one arrives once and unchanged.
        var sharing = new LocalSharing(Path.Combine(DataFolder, "shared"), seen.Add);
        Assert.Equal(opened, sharing.OpenAddress(address));
        Assert.Equal(opened ? [address] : [], seen);
    }

    [Fact]
    public void An_address_that_no_opener_takes_is_not_reported_as_opened()
    {
        // This opener answers false, and OpenAddress has to pass that on even though the address
        // itself is acceptable.
        var sharing = new LocalSharing(Path.Combine(DataFolder, "shared"), _ => false);
        Assert.False(sharing.OpenAddress("https://example.org/crew"));
    }

    [Fact]
    public void A_shared_picture_is_saved_in_the_data_folder()
    {
        var sharing = new LocalSharing(Path.Combine(DataFolder, "shared"), _ => { });
        byte[] png = [0x89, 0x50, 0x4E, 0x47];
        Assert.True(sharing.SharePicture(png, "wave 12"));
        Assert.True(sharing.SharePicture(png, "wave 13"));
        Assert.StartsWith(DataFolder, sharing.LastPicture);
        Assert.Equal(png, File.ReadAllBytes(sharing.LastPicture!));
        // Two files after two calls show that the second picture did not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(DataFolder, "shared")).Length);
    }

    [Fact]
    public void Installing_on_a_platform_gives_every_service_and_no_connection()
    {
        LocalServices.Install(Platform, () => World.Clock.RealTime);
        Assert.NotNull(Platform.Services.Web);
        Assert.NotNull(Platform.Services.GameServices);
        Assert.True(Platform.Services.Advertising!.IsRewardedReady);
        Assert.NotNull(Platform.Services.Sharing);
        // The log has been collected since the base constructor ran, so this covers the whole
        // installation.
        Assert.DoesNotContain("configured endpoint", LogText);
    }
}
