/*
 * Checks how a string table is filled from CSV files, first with a made-up pair of languages and
 * then with the project's own English strings. A text comes from the language asked for, else from
 * English, else it is the id itself. The tables are read both by id and as an array indexed by the
 * game's enum.
 */
using Quellbrin.Content.Strings;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Tests.Strings;

public sealed class StringTableTests : WorldTest
{
    [Fact]
    public void A_language_takes_from_English_what_it_lacks()
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", "id,text\nNONE,None\nDIFFICULT_0,Easy\nDIFFICULT_1,\"Normal, as ever\"\n"),
            ("strings/fr.csv", "id,text\nDIFFICULT_0,Facile\n"));

        StringTable fr = StringTable.Load(folder.Index, "fr");

        Assert.Equal("Facile", fr.Get("DIFFICULT_0"));
        Assert.Equal("Normal, as ever", fr.Get("DIFFICULT_1"));
        string[] byId = fr.ToArray<CStringParam.eSTRING>();
        Assert.Equal("None", byId[(int)CStringParam.eSTRING.NONE]);
        Assert.Equal("Facile", byId[(int)CStringParam.eSTRING.DIFFICULT_0]);
        // DIFFICULT_2 stands in neither file, so its slot holds its own name instead of null.
        Assert.Equal("DIFFICULT_2", byId[(int)CStringParam.eSTRING.DIFFICULT_2]);
    }

    [Fact]
    public void The_projects_English_strings_hold_every_id_of_the_game()
    {
        StringTable en = StringTable.Load(ContentIndex.Open(ContentIndex.FindRoot()), StringTable.English);

        // Equal counts tie the project's file to the enum: a member added without its row fails
        // here.
        Assert.Equal(Enum.GetNames<CStringParam.eSTRING>().Length, en.Count);
        Assert.Equal("Easy", en.Get(nameof(CStringParam.eSTRING.DIFFICULT_0)));
    }
}
