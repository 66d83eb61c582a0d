using System.Text;
using Quellbrin.Game.Flow;

namespace Quellbrin.Content.Scripts;

/// <summary>Prints assembled bytecode back as script text, one command a line; the text assembles to the same bytes.</summary>
public static class ScriptDisassembler
{
    /// <summary>The text of a script; null when its words do not decode as commands.</summary>
    public static string? Disassemble(byte[] bytes)
    {
        var script = new CEventScripte();
        if (!script.LoadTextAsset(bytes))
        {
            return null;
        }

        var text = new StringBuilder();
        int p = 0;
        while (p < script.m_CmdBuff.Length)
        {
            if (CEventScripte.GetOp(script.m_CmdBuff[p]) is not { } op || p + op.Words > script.m_CmdBuff.Length)
            {
                return null;
            }

            text.Append(op.Mnemonic);
            for (int a = 0; a < op.Args.Length; a++)
            {
                text.Append(' ').Append(ScriptArguments.Write(op.Args[a], script.m_CmdBuff[p + 1 + a], script.m_StringList));
            }

            text.Append('\n');
            p += op.Words;
        }

        return text.ToString();
    }
}
