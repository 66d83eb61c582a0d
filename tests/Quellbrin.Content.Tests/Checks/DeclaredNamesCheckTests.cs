/*
 * Checks that names declared in code, by attributes on fields or by StringFormat fields, are
 * compared with the content that must supply them. The small component and text classes are the
 * code side, and each test writes the content side into a temporary ContentFolder. Check then runs
 * one ICheck over that folder and returns its problems as sorted text. The tests compare that list
 * in full, so a missing problem and an extra one both fail. The expected messages carry lines and
 * columns of the YAML, so the two have to be changed together.
 */
using Quellbrin.Content.Checks;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Tests.Checks;

/// <summary>A lamp whose code looks up a node and plays a clip of its figure.</summary>
public class DeclaredLamp : Component
{
    /// <summary>
    /// A figure that has neither name, such as 'bare' below, gives two problems for one
    /// DeclaredLamp: one for the node and one for the clip.
    /// </summary>
    [FigureNode] public const string Tip = "tip";
    [FigureClip] protected const string Glow = "glow";

    /// <summary>Only the flickering lamp plays this one.</summary>
    [FigureClip(For = typeof(FlickerLamp))] protected const string Flicker = "flicker";
}

/// <summary>
/// Inherits the node and clip names of DeclaredLamp and is the type that For picks out for
/// 'flicker'. Problems then name this class, not the base that declares the constant.
/// </summary>
public sealed class FlickerLamp : DeclaredLamp;

/// <summary>A panel whose code looks up a child of its own object and one below its "base".</summary>
public sealed class DeclaredPanel : Component
{
    [PanelChild] private const string Title = "title";
    /// <summary>
    /// The path is joined to Under, so the object looked up is 'base/pivot/num' below the
    /// component's own object. A 'num' directly under 'base' does not satisfy it.
    /// </summary>
    [PanelChild(Under = "base")] private const string Count = "pivot/num";

    /// <summary>
    /// Unlike a PanelChild path, these names may sit at any depth below 'base', but the object must
    /// carry a Text. In the counter template 'caption' is found under 'pivot' and 'note' directly
    /// under 'base'.
    /// </summary>
    [PanelNames(typeof(Text), Under = "base")]
    private static readonly string[] Lines = ["caption", "note"];
}

/// <summary>Texts that code fills in: one right, one that lacks its first placeholder, one with a placeholder too many.</summary>
public static class DeclaredTexts
{
    public static readonly StringFormat1 Learn = new(CStringParam.eSTRING.SKILLTREE_LEARN_1);
    /// <summary>
    /// Two values are numbered {0} and {1}; the test gives this id a text with only {1}, so {0} is
    /// told as lacking.
    /// </summary>
    public static readonly StringFormat2 LearnAll = new(CStringParam.eSTRING.SKILLTREE_LEARN_2);
    /// <summary>
    /// With one value {0} is the highest placeholder allowed, so a text that also holds {1} asks
    /// for too much.
    /// </summary>
    public static readonly StringFormat1 Recover = new(CStringParam.eSTRING.RESULT_EXTRA_ITEM_BODY_0);
}

public sealed class DeclaredNamesCheckTests : WorldTest
{
    /// <summary>
    /// Has the node 'tip' and the clip 'glow' but no 'flicker', so a figure on it satisfies
    /// DeclaredLamp and fails FlickerLamp by one clip.
    /// </summary>
    private const string Rig = "nodes:\n  - { name: post }\n  - { name: tip, parent: post }\nposes:\n  up: {}\nclips:\n  glow: { keys: [{ at: 0, pose: up }] }\n";

    private static List<string> Check(ContentFolder folder, ICheck? check = null)
    {
        var context = new CheckContext(folder.Index, Scenes.Fixtures.Catalog);
        (check ?? new FiguresCheck()).Run(context);
        // Distinct folds problems told twice in the same words into one. The ordinal sort frees
        // the result from the order in which the check walks the content, so expected lists must
        // be written in ordinal order too.
        return [.. context.Problems.Items.Select(p => p.ToString()).Distinct().Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void A_figure_that_lacks_a_declared_node_or_clip_is_told_at_the_line_that_names_it()
    {
        using var folder = new ContentFolder(
            ("figures/rig.yaml", Rig),
            ("figures/stub.yaml", "nodes:\n  - { name: post }\n"),
            ("figures/lamp.yaml", "rig: rig\nart: lamp\n"),
            ("figures/bare.yaml", "rig: stub\nart: lamp\n"),
            ("templates/lamp.yaml", "components:\n  CMotGfx2: { m_Data: lamp }\n  DeclaredLamp: {}\n"),
            ("scenes/street.yaml", """
                - use: lamp
                  name: good
                - use: lamp
                  name: bad
                  components:
                    CMotGfx2: { m_Data: bare }
                - name: flicker
                  components:
                    CMotGfx2: { m_Data: lamp }
                    FlickerLamp: {}
                """));

        Assert.Equal(
        [
            "content/scenes/street.yaml:6:17: figure 'bare' has no clip 'glow', which DeclaredLamp plays: expected it among the clips of rig 'stub' or its includes",
            "content/scenes/street.yaml:6:17: figure 'bare' has no node 'tip', which DeclaredLamp looks up: expected it among the nodes of rig 'stub'",
            "content/scenes/street.yaml:9:17: figure 'lamp' has no clip 'flicker', which FlickerLamp plays: expected it among the clips of rig 'rig' or its includes",
        ], Check(folder));
    }

    /// <summary>
    /// The walker has a FlickerLamp but no CMotGfx2, so the figures come from the scenes that the
    /// equipment table names. 'head3' wears the same short figure as 'body2' yet gives no problem:
    /// its row has m_Type 1, while the bodies have 2.
    /// </summary>
    [Fact]
    public void A_class_without_a_figure_of_its_own_is_held_to_every_body_part_of_the_equipment_table()
    {
        using var folder = new ContentFolder(
            ("figures/rig.yaml", Rig),
            ("figures/stub.yaml", "nodes:\n  - { name: tip }\nposes:\n  up: {}\nclips:\n  glow: { keys: [{ at: 0, pose: up }] }\n  flicker: { keys: [{ at: 0, pose: up }] }\n"),
            ("figures/full.yaml", "rig: stub\nart: lamp\n"),
            ("figures/short.yaml", "rig: rig\nart: lamp\n"),
            ("tables/equipment.csv", "m_Id,m_Code,m_Type\n1,body1,2\n2,body2,2\n3,head3,1\n"),
            ("scenes/body1.yaml", "- name: body1\n  components:\n    CMotGfx2: { m_Data: full }\n"),
            ("scenes/body2.yaml", "- name: body2\n  components:\n    CMotGfx2: { m_Data: short }\n"),
            ("scenes/head3.yaml", "- name: head3\n  components:\n    CMotGfx2: { m_Data: short }\n"),
            ("templates/walker.yaml", "components:\n  FlickerLamp: {}\n"));

        Assert.Equal(
            ["content/scenes/body2.yaml:3:17: figure 'short' has no clip 'flicker', which FlickerLamp plays: expected it among the clips of rig 'rig' or its includes"],
            Check(folder));
    }

    /// <summary>
    /// 'bare' has its 'num' outside 'pivot' and a 'note' without a Text, which makes two problems.
    /// 'renamed' only adds a 'number' beside the template's 'num', which remains, so it gives none.
    /// </summary>
    [Fact]
    public void A_panel_that_lacks_a_declared_child_or_named_part_is_told_at_the_line_of_its_component()
    {
        using var folder = new ContentFolder(
            ("templates/counter.yaml", """
                components:
                  DeclaredPanel: {}
                children:
                  - name: title
                  - name: base
                    children:
                      - name: pivot
                        children:
                          - name: num
                          - name: caption
                            components:
                              Text: {}
                      - name: note
                        components:
                          Text: {}
                """),
            ("scenes/hud.yaml", """
                - use: counter
                  name: whole
                - name: bare
                  children:
                    - name: title
                    - name: base
                      children:
                        - name: num
                        - name: caption
                          components:
                            Text: {}
                        - name: note
                  components:
                    DeclaredPanel: {}
                - use: counter
                  name: renamed
                  children:
                    - name: base
                      children:
                        - name: pivot
                          children:
                            - name: number
                """));

        Assert.Equal(
        [
            "content/scenes/hud.yaml:14:5: 'bare' has no child 'base/pivot/num', which DeclaredPanel looks up: expected an object at that path below it",
            "content/scenes/hud.yaml:14:5: 'bare/base' has nothing named 'note' with a Text, which DeclaredPanel looks for: expected such an object somewhere below it",
        ], Check(folder, new PanelsCheck()));
    }

    [Fact]
    public void A_text_that_code_fills_in_holds_a_placeholder_for_each_value_and_none_past_them()
    {
        var texts = new Dictionary<string, string>
        {
            ["SKILLTREE_LEARN_1"] = "Clear {0}.",
            ["SKILLTREE_LEARN_2"] = "Clear all of {1}.",
            ["RESULT_EXTRA_ITEM_BODY_0"] = "Recover {0} of {1}.",
        };
        string[] ids = Enum.GetNames<CStringParam.eSTRING>();
        // Each id gets a row, with the plain word 'text' where no sample is set. The values are
        // written without quotes, so a sample must not hold a comma.
        using var folder = new ContentFolder(("strings/en.csv", "id,text\n" + string.Join("\n", ids.Select(id => id + "," + texts.GetValueOrDefault(id, "text"))) + "\n"));
        int Line(string id) => Array.IndexOf(ids, id) + 2;

        // Check sorts these as text, line number included, so their order here rests on where the
        // two ids stand in the enum.
        Assert.Equal(
        [
            "content/strings/en.csv:" + Line("SKILLTREE_LEARN_2") + ":2: text of 'SKILLTREE_LEARN_2' lacks {0}: DeclaredTexts fills it in with 2 values",
            "content/strings/en.csv:" + Line("RESULT_EXTRA_ITEM_BODY_0") + ":2: text of 'RESULT_EXTRA_ITEM_BODY_0' holds {1}, but DeclaredTexts fills it in with only 1 value: expected placeholders below {1}",
        ], Check(folder, new StringsCheck(typeof(DeclaredTexts).Assembly)));
    }
}
