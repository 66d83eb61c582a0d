using Quellbrin.Content.Checks;
using Quellbrin.Content.Strings;
using Quellbrin.Content.Tables;
using Quellbrin.Content.Tests.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Tests.Checks;

public sealed class ContentCheckTests : WorldTest
{
    public sealed class Row
    {
        public int m_Id = -1;
    }

    /// <summary>The project's English texts where they hold placeholders, which the code fills in, and a plain word elsewhere.</summary>
    private static readonly Dictionary<string, string> FilledIn = Placeholdered();

    private static Dictionary<string, string> Placeholdered()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string id, StringTable.Entry e) in StringTable.ReadFile(ContentIndex.Open(ContentIndex.FindRoot()), StringTable.English, new ProblemList()))
        {
            if (StringTable.Placeholders(e.Text).Count > 0)
            {
                texts[id] = "\"" + e.Text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
            }
        }

        return texts;
    }

    private static string EnglishStrings(params string[] extra)
    {
        var lines = new List<string> { "id,text" };
        foreach (string id in Enum.GetNames<CStringParam.eSTRING>())
        {
            lines.Add(id + "," + FilledIn.GetValueOrDefault(id, "text"));
        }

        lines.AddRange(extra);
        return string.Join("\n", lines) + "\n";
    }

    private static List<ContentProblem> Check(ContentFolder folder, CheckRegistry? registry = null)
    {
        var context = new CheckContext(folder.Index, Fixtures.Catalog);
        return (registry ?? CheckRegistry.Standard()).Run(context);
    }

    [Fact]
    public void The_projects_own_content_has_no_problem()
    {
        var output = new StringWriter();

        int exit = ContentCheck.Run(ContentIndex.FindRoot(), CheckRegistry.Standard(), output);

        Assert.True(exit == 0, output.ToString());
    }

    [Fact]
    public void Every_dangling_reference_is_reported_with_file_and_line_and_the_exit_is_not_zero()
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", EnglishStrings("NO_SUCH_ID,text")),
            ("strings/fr.csv", "id,text\nSKILLTREE_LEARN_1,Terminer.\nGONE,x\n"),
            ("scenes/a.yaml", "- name: a\n  components:\n    Menu: { Ok: b }\n"),
            ("templates/t.yaml", "use: t\n"),
            ("tables/equip.csv", "m_Id\n0\nx\n"),
            ("tables/free.csv", "anything,at,all\n1,2\n"));

        // The folder's French holds two lines only: it stands for a language still being written.
        var registry = CheckRegistry.Standard(finishedLanguages: []);
        registry.Checks.OfType<TablesCheck>().Single().Register<Row>("equip").Register<Row>("missing");

        List<string> problems = Check(folder, registry).ConvertAll(p => p.ToString());

        Assert.Equal(
        [
            "content/scenes/a.yaml:3:17: no object at 'b': expected a path from the top of the scene, or from the template's root",
            "content/strings/en.csv:" + (Enum.GetNames<CStringParam.eSTRING>().Length + 2) + ":1: unknown string id 'NO_SUCH_ID': expected a name of CStringParam.eSTRING",
            "content/strings/fr.csv:2:2: text of 'SKILLTREE_LEARN_1' has placeholders []: expected those of English, [{0}]",
            "content/strings/fr.csv:3:1: unknown string id 'GONE': expected an id of English",
            "content/tables/equip.csv:3:1: bad cell 'x' in column 'm_Id': expected a whole number that fits Int32",
            "content/tables/free.csv:2: malformed CSV",
            "content/tables/missing.csv:0: table 'missing' is missing: expected it for its row class",
            "content/templates/t.yaml:1:6: template 't' uses itself: templates/t -> templates/t",
        ], problems.ConvertAll(p => p.StartsWith("content/tables/free.csv", StringComparison.Ordinal) ? p[..p.IndexOf(" CSV", StringComparison.Ordinal)] + " CSV" : p));

        var output = new StringWriter();
        Assert.Equal(1, ContentCheck.Run(folder.Root, registry, output));
    }

    [Fact]
    public void English_that_lacks_a_games_string_id_is_reported()
    {
        using var folder = new ContentFolder(("strings/en.csv", "id,text\nNONE,None\n"));

        List<ContentProblem> problems = Check(folder);

        Assert.Contains(problems, p => p.Message.StartsWith("string id 'DIFFICULT_0' has no English text", StringComparison.Ordinal));
        Assert.Equal(Enum.GetNames<CStringParam.eSTRING>().Length - 1, problems.Count);
    }

    [Fact]
    public void Missing_English_is_one_problem()
    {
        using var folder = new ContentFolder(("strings/fr.csv", "id,text\n"));

        Assert.Equal(["content/strings/en.csv:0: English is missing: expected the file, with a text for each string id of the game"], Check(folder).ConvertAll(p => p.ToString()));
    }

    [Fact]
    public void A_fault_in_a_template_used_many_times_is_reported_once()
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", EnglishStrings()),
            ("templates/slot.yaml", "components:\n  Menu: { Nope: 1 }\n"),
            ("scenes/a.yaml", "- use: slot\n  name: s{i}\n  repeat: 3\n- use: slot\n  name: t\n"));

        List<ContentProblem> problems = Check(folder);

        Assert.Single(problems, p => p.File == "content/templates/slot.yaml");
    }

    [Fact]
    public void What_the_cache_bakes_is_read_and_its_faults_reported_without_baking()
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", EnglishStrings()),
            ("art/lamp.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\">\n<g id=\"a\"><path d=\"M0 0\n"),
            ("sounds/se/hum.yaml", "gain: 0.5\nlayers:\n  - { wave: sine, freq: [\n"),
            ("figures/lamp.yaml", "rig: nothing\nart: lamp\n"),
            ("figures/odd.yaml", "rig: lamp\nclips: []\n"));

        List<string> problems = Check(folder).ConvertAll(p => p.ToString());

        Assert.Equal(4, problems.Count);
        Assert.StartsWith("content/art/lamp.svg:3: expected well-formed SVG", problems[0], StringComparison.Ordinal);
        Assert.Equal("content/figures/lamp.yaml:1: expected a rig named 'nothing' in content/figures", problems[1]);
        Assert.Equal("content/figures/odd.yaml:2:1: figure: unknown key 'clips'", problems[2]);
        Assert.StartsWith("content/sounds/se/hum.yaml:3:25: sound recipe", problems[3], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("lamp", "content/figures/lamp.yaml:1: art 'lamp' lacks the parts that rig 'rig' draws: cap, glow; expected a top-level <g id> for each")]
    [InlineData("lamp.dusk", "content/figures/lamp.yaml:1: art 'lamp.dusk' lacks the parts that rig 'rig' draws: cap, glow; expected a top-level <g id> for each")]
    [InlineData("lamp.night", "content/figures/lamp.yaml:1: expected art 'lamp.night': an art file of content/art or one of its variants")]
    [InlineData("gone", "content/figures/lamp.yaml:1: expected art 'gone': an art file of content/art or one of its variants")]
    public void A_figure_whose_art_lacks_a_part_that_its_rig_draws_is_reported(string art, string problem)
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", EnglishStrings()),
            ("art/lamp.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><g id=\"post\"/></svg>"),
            ("art/lamp.variants.yaml", "variants:\n  dusk:\n    recolor: {}\n"),
            ("figures/rig.yaml", "nodes:\n  - { name: post, part: post }\n  - { name: cap, parent: post, part: cap }\n  - { name: none, parent: post }\nposes:\n  lit: { part: { post: glow } }\n"),
            ("figures/lamp.yaml", "rig: rig\nart: " + art + "\n"));

        Assert.Equal([problem], Check(folder).ConvertAll(p => p.ToString()));
    }

    [Fact]
    public void A_check_registered_later_runs_with_the_rest()
    {
        using var folder = new ContentFolder(("strings/en.csv", EnglishStrings()));
        var registry = CheckRegistry.Standard();
        registry.Add(new Always());

        Assert.Equal(["content/x:1: from a later check"], Check(folder, registry).ConvertAll(p => p.ToString()));
    }

    [Fact]
    public void Sprites_are_looked_up_by_the_part_ids_of_their_art_file()
    {
        const string art = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><g id=\"lamp\"/><g id=\"post\"><g id=\"inner\"/></g></svg>";
        using var folder = new ContentFolder(
            ("strings/en.csv", EnglishStrings()),
            ("art/props.svg", art),
            ("art/broken.svg", "<svg><g id=\"a\">"),
            ("scenes/a.yaml", """
                - name: good
                  components:
                    SpriteRenderer: { Sprite: props/lamp }
                - name: variant
                  components:
                    SpriteRenderer: { Sprite: props.night/post }
                - name: nested
                  components:
                    SpriteRenderer: { Sprite: props/inner }
                - name: broken
                  components:
                    SpriteRenderer: { Sprite: broken/a }
                """));

        List<string> problems = Check(folder).ConvertAll(p => p.File + ":" + p.Line + ": " + (p.Message.StartsWith("expected well-formed SVG", StringComparison.Ordinal) ? "svg" : p.Message));

        Assert.Equal(
        [
            "content/art/broken.svg:1: svg",
            "content/scenes/a.yaml:9: expected the name of a Sprite of the content, found 'props/inner' for 'Sprite' of SpriteRenderer",
        ], problems);
    }

    private sealed class Always : ICheck
    {
        public string Name => "always";

        public void Run(CheckContext context) => context.Problems.Add("content/x", 1, 0, "from a later check");
    }
}
