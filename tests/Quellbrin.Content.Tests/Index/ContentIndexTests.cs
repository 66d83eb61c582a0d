/*
 * Checks how content files become keys of kind and name, and that neither a name nor a symbolic
 * link reaches a file outside the content folder.
 */
namespace Quellbrin.Content.Tests.Index;

public sealed class ContentIndexTests
{
    /// <summary>
    /// Names such as "ui//button" and "./title" would stay inside the folder as paths but are
    /// refused too, which leaves one spelling for each key.
    /// </summary>
    [Theory]
    [InlineData("title", true)]
    [InlineData("ui/button", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../title", false)]
    [InlineData("ui/../../title", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/title", false)]
    [InlineData("ui\\button", false)]
    [InlineData("ui//button", false)]
    [InlineData("./title", false)]
    [InlineData("title/", false)]
    public void A_name_is_a_key_inside_content_never_a_path(string name, bool valid) => Assert.Equal(valid, ContentIndex.IsValidName(name));

    [Fact]
    public void Files_are_named_by_kind_and_path_without_extension()
    {
        using var folder = new ContentFolder(
            ("scenes/title.yaml", ""),
            ("scenes/ui/button.yaml", ""),
            ("strings/en.csv", ""),
            ("tables/.hidden.csv", ""),
            ("loose.txt", ""));

        ContentIndex index = folder.Index;

        Assert.Equal(["title", "ui/button"], index.Names("scenes"));
        Assert.Equal(["en"], index.Names("strings"));
        Assert.Empty(index.Names("tables"));
        // Five files are written, but the dot file and the one outside any kind's folder do not
        // count.
        Assert.Equal(3, index.Count);
        Assert.Equal("content/scenes/ui/button.yaml", index.Display(index.Lookup("scenes", "ui/button")!));
        // Joined as a path this would reach the existing title scene, so null shows that names are
        // matched as keys.
        Assert.Null(index.Lookup("scenes", "../scenes/title"));
    }

    [Fact]
    public void Links_that_could_lead_outside_the_content_are_not_indexed()
    {
        using var folder = new ContentFolder(("scenes/title.yaml", ""));
        string outside = Path.Combine(Path.GetDirectoryName(folder.Root)!, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "secret.yaml"), "");
        // One link is a file and the other a folder, since a walk of the tree meets them in
        // different ways.
        File.CreateSymbolicLink(folder.Path("scenes/secret.yaml"), Path.Combine(outside, "secret.yaml"));
        Directory.CreateSymbolicLink(folder.Path("scenes/more"), outside);

        Assert.Equal(["title"], folder.Index.Names("scenes"));
    }
}
