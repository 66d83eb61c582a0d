/*
 * Tests that SceneTextsCheck tells of words written straight into a Text, and stays quiet where a
 * LocalizedText names a string id or the text is no word to translate. One scene and one template
 * hold all the cases, so the exact count of problems is what proves the quiet ones quiet.
 */
using Quellbrin.Content.Checks;
using Quellbrin.Engine.Tests;

namespace Quellbrin.Content.Tests.Checks;

public sealed class SceneTextsCheckTests : WorldTest
{
    [Fact]
    public void A_word_written_into_a_text_is_told_at_its_line_unless_a_string_id_gives_the_text()
    {
        // 'A', 'x 12 / 05' and 'Esc' stand for key names and counts, which must pass without a
        // string id.
        using var folder = new ContentFolder(
            ("templates/label.yaml", "components:\n  Text: { text: \"Close\" }\n"),
            ("scenes/panel.yaml", """
                - name: panel
                  children:
                    - name: title
                      components:
                        Text: { text: "Supply shop", fontSize: 20 }
                    - name: named
                      components:
                        Text: { text: "" }
                        LocalizedText: { Id: SMCMN_BTN_OK }
                    - name: key
                      components:
                        Text: { text: "A" }
                    - name: count
                      components:
                        Text: { text: "x 12 / 05" }
                    - name: escape
                      components:
                        Text: { text: Esc }
                    - use: label
                      name: close
                    - use: label
                      name: ok
                      components:
                        LocalizedText: { Id: SMCMN_BTN_OK }
                """));
        var context = new CheckContext(folder.Index, Scenes.Fixtures.Catalog);

        new SceneTextsCheck().Run(context);

        string[] problems = [.. context.Problems.Items.Select(p => p.ToString()).Distinct().Order(StringComparer.Ordinal)];
        Assert.Equal(3, problems.Length);
        Assert.Contains(problems, p => p.StartsWith("content/scenes/panel.yaml:5:", StringComparison.Ordinal) && p.Contains("'panel/title' writes \"Supply shop\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("content/templates/label.yaml:2:", StringComparison.Ordinal) && p.Contains("'panel/close'", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("content/templates/label.yaml:2:", StringComparison.Ordinal) && p.Contains("'label' writes", StringComparison.Ordinal));
    }
}
