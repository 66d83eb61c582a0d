/*
 * Checks the script assembler against the runtime that loads its output, `CEventScripte`. Each
 * opcode is written as text from its own argument list, assembled, loaded and compared word by
 * word, then disassembled and assembled again. Further tests pin the binary layout, the position
 * given with each fault, the check on waits and the loading of a folder's scripts into an
 * `AssetStore`.
 */
using System.Buffers.Binary;
using System.Text;
using Quellbrin.Content.Scripts;
using Quellbrin.Engine.Assets;
using Quellbrin.Game.Flow;

namespace Quellbrin.Content.Tests.Scripts;

public sealed class ScriptAssemblerTests
{
    /// <summary>A written argument of each kind and the word it must give.</summary>
    private static (string Text, int Word) Sample(eSCRIPTARG kind, int index) => kind switch
    {
        eSCRIPTARG.Int => ((-3 - index).ToString(), -3 - index),
        eSCRIPTARG.Bool => (index % 2 == 0 ? "on" : "off", index % 2 == 0 ? 1 : 0),
        eSCRIPTARG.Fixed => ("1.25", 1250),
        eSCRIPTARG.FixedFrames => ("0.5s", 30000),
        eSCRIPTARG.Frames => ("0.5s", 30),
        eSCRIPTARG.Wait => ("1.5s", 180),
        eSCRIPTARG.Text => ("\"line " + index + "\"", -1),
        eSCRIPTARG.Flag => ("TUTORIAL_OFF", (int)CGameManager.eFLAG.TUTORIAL_OFF),
        eSCRIPTARG.StringId => ("7", 7),
        eSCRIPTARG.SoundId => ("12", 12),
        eSCRIPTARG.Music => ("3", 3),
        eSCRIPTARG.MusicChannel => ("BGM_1", 1),
        eSCRIPTARG.GameStatus => ("RESULT", 9),
        eSCRIPTARG.FadeType => ("NORMAL_FB", 2),
        eSCRIPTARG.Action => ("KAMAE", 0),
        eSCRIPTARG.Indicator => ("MISSIONCLEAR", 10),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Opcodes run from 1 to `OPMAX` inclusive, so a command added to the table within that range
    /// is tested without touching this class. A new argument kind does need a case in `Sample`,
    /// which throws for kinds it doesn't know.
    /// </summary>
    public static TheoryData<int> Opcodes()
    {
        var data = new TheoryData<int>();
        for (int op = 1; op <= CEventScripte.OPMAX; op++)
        {
            data.Add(op);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Opcodes))]
    public void Every_command_assembles_to_its_words_and_prints_back_to_the_same_bytes(int opcode)
    {
        ScriptOp op = CEventScripte.GetOp(opcode)!;
        var line = new StringBuilder(op.Mnemonic);
        var expected = new List<int> { opcode };
        // Counts the texts so far. A text argument is stored as its index in the string list, so
        // the -1 that `Sample` gives for it is never compared. The sample texts contain the
        // argument's position and therefore differ, which matters because equal texts share one
        // entry.
        int texts = 0;
        for (int a = 0; a < op.Args.Length; a++)
        {
            (string text, int word) = Sample(op.Args[a], a);
            line.Append(' ').Append(text);
            // Times show the units in use: `0.5s` is 30 as `Frames` (60 to the second), 30000 as
            // `FixedFrames` (the same times 1000), and `1.5s` is 180 as `Wait` (120 to the
            // second).
            expected.Add(op.Args[a] == eSCRIPTARG.Text ? texts++ : word);
        }

        var problems = new ProblemList();
        byte[] bytes = ScriptAssembler.Assemble(line + "\n", "t.qbs", problems)!;
        Assert.Empty(problems.Items);

        var script = new CEventScripte();
        Assert.True(script.LoadTextAsset(bytes));
        Assert.Equal(expected, script.m_CmdBuff);
        Assert.Equal(texts, script.m_StringList.Count);

        string printed = ScriptDisassembler.Disassemble(bytes)!;
        // Bytes are compared, not text, because the printed form may spell an argument differently
        // from the line that was written.
        Assert.Equal(bytes, ScriptAssembler.Assemble(printed, "t.qbs", problems));
        Assert.Empty(problems.Items);
    }

    [Fact]
    public void The_header_and_string_table_follow_the_bytecode_layout()
    {
        // The four commands take 3 + 2 + 3 + 3 = 11 words, hence 44 bytes of code after a 16-byte
        // header, with the strings starting at byte 60.
        byte[] bytes = ScriptAssembler.Assemble("caption -1 \"Gå\"  # a comment\nwait 2s\ncaption 4 \"\"\ncaption 5 \"Gå\"\n", "t.qbs", new ProblemList())!;

        Assert.Equal(ScriptAssembler.Version, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        Assert.Equal(4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(11 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)));
        Assert.Equal(16 + (11 * 4), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12)));
        // The repeated text is stored once, and the empty one is a lone terminator. The literal is
        // UTF-8, so `å` takes two bytes.
        Assert.Equal("Gå\0\0"u8.ToArray(), bytes[(16 + (11 * 4))..]);
    }

    [Theory]
    [InlineData("wiat 2s", "1:1: unknown command 'wiat'")]
    [InlineData("set_flag TUTORIAL_OFF", "1:1: set_flag takes 2 arguments")]
    [InlineData("set_flag NO_SUCH_FLAG on", "1:10: argument 1 of set_flag: expected a name of eFLAG or a number")]
    [InlineData("\n\ncaption -1 unquoted", "3:12: argument 2 of caption: expected a quoted text")]
    [InlineData("caption -1 \"open", "1:12: a text that is not closed")]
    public void A_fault_names_the_file_line_and_column_and_gives_no_bytes(string text, string message)
    {
        var problems = new ProblemList();

        Assert.Null(ScriptAssembler.Assemble(text, "content/scripts/t.qbs", problems));
        Assert.Contains("content/scripts/t.qbs:" + message, Assert.Single(problems.Items).ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_check_rejects_waits_that_hold_for_ever_and_lets_an_endless_one_by()
    {
        using var folder = new ContentFolder(
            ("scripts/a.qbs", "wait 0\nwait forever\nchara_num_wait_or_time_out 0 0s\nchara_num_wait_or_time_out 0 1s\nwait -1s\n"),
            ("scripts/b.qbs", "wiat 1s\n"));
        var context = new Quellbrin.Content.Checks.CheckContext(folder.Index);

        new ScriptsCheck().Run(context);

        Assert.Equal(
            ["content/scripts/a.qbs:1", "content/scripts/a.qbs:3", "content/scripts/a.qbs:5", "content/scripts/b.qbs:1"],
            context.Problems.Items.Select(p => p.File + ":" + p.Line).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_scripts_of_a_content_folder_load_as_assets_by_name()
    {
        using var folder = new ContentFolder(("scripts/field/EV_START_001.qbs", "wait 1s\n"));
        var store = new AssetStore();

        ScriptAssets.Load(folder.Index, store);

        // The asset's name is its path below `scripts`, with forward slashes and without the
        // extension.
        Assert.True(store.TryGet("field/EV_START_001", out EventScriptAsset? asset));
        var script = new CEventScripte();
        Assert.True(script.LoadTextAsset(asset.Bytes));
        // Opcode 4 is `wait`, and one second is 120 of its units.
        Assert.Equal([4, 120], script.m_CmdBuff);
    }
}
