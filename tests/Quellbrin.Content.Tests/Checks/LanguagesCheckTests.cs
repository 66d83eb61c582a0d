/*
 * Tests LanguagesCheck on small content folders: which translations may be missing, and which
 * entries are faults in any language. The helper passes on the languages to be treated as
 * complete; with none passed, gaps are allowed, while unknown languages, stale table texts,
 * differing placeholders and undrawable characters are still told. One test opens the project's
 * own content instead and goes through the real list of complete languages.
 */
using Quellbrin.Content.Checks;
using Quellbrin.Content.Strings;
using Quellbrin.Content.Tests.Fonts;

namespace Quellbrin.Content.Tests.Checks;

public sealed class LanguagesCheckTests
{
    private const string English = "id,text\nNONE,None\nDIFFICULT_0,Easy\nSKILLTREE_LEARN_1,Learn {0}?\n";
    private const string Table = "m_Id,m_NameUS,m_CommentUS\n1,Salt edge,Cuts {0} times.\n2,Salt edge,\n";

    /// <summary>
    /// Runs the check through a registry and keeps the problems in the order Run returns them, so
    /// the expected lists rest on that order.
    /// </summary>
    private static List<string> Check(ContentFolder folder, params string[] complete)
    {
        var registry = new CheckRegistry();
        registry.Add(new LanguagesCheck(complete));
        return registry.Run(new CheckContext(folder.Index, Scenes.Fixtures.Catalog)).ConvertAll(static p => p.ToString());
    }

    /// <summary>
    /// 'Salt edge' stands in two table rows but needs one translation, and the empty comment of the
    /// second row needs none.
    /// </summary>
    [Fact]
    public void An_unfinished_language_may_lack_texts_and_a_finished_one_may_not()
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", English),
            ("strings/de.csv", "id,text\nNONE,Keine\n"),
            ("tables/equip.csv", Table),
            ("tabletexts/de.csv", "en,text\nSalt edge,Salzklinge\n"));

        Assert.Empty(Check(folder));
        Assert.Equal(
            [
                "content/strings/de.csv:0: string id 'DIFFICULT_0' has no text in 'de', a language marked complete: expected a line 'DIFFICULT_0,...'",
                "content/strings/de.csv:0: string id 'SKILLTREE_LEARN_1' has no text in 'de', a language marked complete: expected a line 'SKILLTREE_LEARN_1,...'",
                "content/tables/equip.csv:2: the table text 'Cuts {0} times.' has no translation in content/tabletexts/de.csv, a language marked complete",
            ],
            Check(folder, "de"));
    }

    [Fact]
    public void Every_finished_language_has_its_strings_and_table_texts_in_the_projects_content()
    {
        ContentIndex index = ContentIndex.Open(ContentIndex.FindRoot());

        foreach (string language in Languages.Complete)
        {
            Assert.True(index.Contains("strings", language), language);
            // English needs no file of table texts, as the tables themselves hold the English. The
            // language is passed as the message, so a failure names it.
            Assert.True(language == StringTable.English || index.Contains(TableTexts.Kind, language), language);
        }
    }

    [Fact]
    public void A_table_text_that_no_table_holds_or_whose_placeholders_differ_and_a_file_of_no_language_are_reported()
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", English),
            ("strings/it.csv", "id,text\nNONE,Niente\n"),
            ("tables/equip.csv", Table),
            ("tabletexts/fr.csv", "en,text\nSalt edge,Lame de sel\nCuts {0} times.,Tranche {1} fois.\nOld name,Vieux nom\n"),
            ("tabletexts/en.csv", "en,text\n"));

        Assert.Equal(
            [
                "content/strings/it.csv:0: 'it' is no language of the game here: expected one of ja, ko, en, es, de, fr, zh-Hans, zh-Hant, pt",
                "content/tabletexts/en.csv:0: 'en' is no language of the game here: expected one of ja, ko, en, es, de, fr, zh-Hans, zh-Hant, pt, English aside",
                "content/tabletexts/fr.csv:3:2: the text of 'Cuts {0} times.' has placeholders [{1}]: expected those of English, [{0}]",
                "content/tabletexts/fr.csv:4:1: 'Old name' is no English text of a table: expected one of a column such as m_NameUS, as it stands there",
            ],
            Check(folder));
    }

    [NeedsFontFact]
    public void A_character_that_no_installed_face_can_draw_is_reported_at_its_line()
    {
        // U+1F600 does not fit in 16 bits, so the string holds it as the pair D83D DE00, and the
        // message shows both units. The Japanese characters before it must give no problem.
        using var folder = new ContentFolder(
            ("strings/en.csv", English),
            ("strings/ja.csv", "id,text\nNONE,なし\nDIFFICULT_0,かんたん \U0001F600\n"));

        Assert.Equal(["content/strings/ja.csv:3:2: no installed face has U+D83D U+DE00: expected characters that the interface font can bake"], Check(folder));
    }
}
