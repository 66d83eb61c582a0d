using System.Buffers.Binary;
using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>An assembled event script as the content hands it over: the header, the command words and the string table.</summary>
public sealed class EventScriptAsset(byte[] bytes)
{
    public byte[] Bytes { get; } = bytes;
}

/// <summary>
/// Runs one event script: a linear program of 32-bit words with no jumps. Each command's handler reads its own
/// arguments and answers with the position to go on at, or -1 to hold; commands that do not hold run one after
/// another in the same frame, and a holding command runs again on the next frame.
/// </summary>
public sealed partial class CEventScripte
{
    /// <summary>Every scripted wait counts down at twice the frame rate.</summary>
    public const float ForFastPlaySpeed = 2.0f;

    /// <summary>The object of the voice now playing.</summary>
    private const string PlayVoiceName = "PlayVoice";

    /// <summary>The header's four words.</summary>
    public const int HeaderBytes = 16;

    public struct sEventHeader
    {
        public int m_Ver;
        public int m_CmdNum;
        public int m_CmdBuffSize;
        public int m_StringOffset;
    }

    public sEventHeader m_Header;
    public int[] m_CmdBuff = [];
    public List<string> m_StringList = [];

    /// <summary>Set while a command that takes several frames is under way.</summary>
    public bool m_bCmdExecuting;

    /// <summary>The current command word; -1 when no script runs.</summary>
    public int m_Pc = -1;

    /// <summary>The shared wait timer, in frame units.</summary>
    public float m_Wait;

    public bool m_bSkip;
    public int m_EndContentStep;

    /// <summary>The script's name, for the log.</summary>
    public string m_Name = "";

    /// <summary>An argument or string read this run fell outside its array.</summary>
    private bool _fault;

    /// <summary>The position whose failure was last logged, so that a retried failure is logged once.</summary>
    private int _loggedFaultPc = -1;

    public bool IsActive() => m_Pc != -1;

    /// <summary>Frees what it held and loads the named script from the content; false, logged, when there is none.</summary>
    public bool Load(string name)
    {
        Free();
        m_Name = name;
        if (!AssetStore.Shared.TryGet(name, out EventScriptAsset? asset))
        {
            Log.Warn("FileLoad " + name + " Not Found");
            return false;
        }

        return LoadTextAsset(asset.Bytes);
    }

    /// <summary>Reads the header, the command words and the strings; a block shorter than its header says is refused.</summary>
    public bool LoadTextAsset(byte[] bytes)
    {
        if (bytes.Length < HeaderBytes)
        {
            Log.Error("CEventScripte : " + m_Name + " is shorter than its header");
            return false;
        }

        ReadOnlySpan<byte> span = bytes;
        m_Header.m_Ver = BinaryPrimitives.ReadInt32LittleEndian(span);
        m_Header.m_CmdNum = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
        m_Header.m_CmdBuffSize = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        m_Header.m_StringOffset = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        int words = m_Header.m_CmdBuffSize / 4;
        if (m_Header.m_CmdBuffSize < 0 || HeaderBytes + ((long)words * 4) > bytes.Length)
        {
            Log.Error("CEventScripte : " + m_Name + " is cut short: its command area runs past its end");
            return false;
        }

        m_CmdBuff = new int[words];
        for (int i = 0; i < words; i++)
        {
            m_CmdBuff[i] = BinaryPrimitives.ReadInt32LittleEndian(span[(HeaderBytes + (i * 4))..]);
        }

        ReadStrings(span[(HeaderBytes + (words * 4))..]);
        return true;
    }

    public void Free()
    {
        m_StringList.Clear();
        m_CmdBuff = [];
        m_Pc = -1;
        _loggedFaultPc = -1;
    }

    public void StartScript()
    {
        m_Pc = 0;
        m_Wait = 0f;
        m_bCmdExecuting = false;
        m_bSkip = false;
    }

    /// <summary>Runs the script for one frame: the current position while it runs, -1 once it has ended.</summary>
    public int UpdateScript()
    {
        if (m_Pc == -1)
        {
            return -1;
        }

        while (true)
        {
            int next = UpdateCmd(m_Pc);
            if (next == -1)
            {
                break;
            }

            m_Pc = next;
            if (m_Pc >= m_CmdBuff.Length)
            {
                m_Pc = -1;
                return -1;
            }
        }

        if (m_Pc != -1 && m_Pc < m_CmdBuff.Length)
        {
            return m_Pc;
        }

        m_Pc = -1;
        return -1;
    }

    /// <summary>Runs the whole script in one pass, each wait letting it by, up to what holds even then.</summary>
    public void Skip()
    {
        m_bSkip = true;
        UpdateScript();
        m_bSkip = false;
    }

    /// <summary>
    /// A tap on a caption: silences the voice and runs the next command at once. It moves on only while the script
    /// runs and holds on a one-word command (the voice wait or the hold point), where the next word is a command; a
    /// hold that ends the script ends it.
    /// </summary>
    public void Next()
    {
        if (World.HasCurrent)
        {
            World.Current.FindObject(PlayVoiceName)?.Destroy();
        }

        if (m_Pc < 0 || m_Pc >= m_CmdBuff.Length || GetOp(m_CmdBuff[m_Pc]) is not { Words: 1 })
        {
            return;
        }

        m_bCmdExecuting = false;

        // Past a hold that is the script's last command there is nothing more: the script ends.
        if (m_Pc + 1 >= m_CmdBuff.Length)
        {
            m_Pc = -1;
            return;
        }

        int next = UpdateCmd(m_Pc + 1);
        if (next != -1)
        {
            m_Pc = next;
        }
    }

    /// <summary>The word at a position; outside the command area it marks the command as failed.</summary>
    public int GetCmd(int pos)
    {
        if ((uint)pos < (uint)m_CmdBuff.Length)
        {
            return m_CmdBuff[pos];
        }

        _fault = true;
        return 0;
    }

    /// <summary>The string that the word at a position names; outside the string table it marks the command as failed.</summary>
    public string GetString(int pos)
    {
        int index = GetCmd(pos);
        if ((uint)index < (uint)m_StringList.Count)
        {
            return m_StringList[index];
        }

        _fault = true;
        return "";
    }

    /// <summary>A fixed-point word as a float: 1500 is 1.5.</summary>
    public static float FixFloatToFloat(int word) => word / 1000f;

    public float GetFloat(int pos) => FixFloatToFloat(GetCmd(pos));

    /// <summary>
    /// Runs the command at a position once. A command that fails (an unknown opcode, a word or string out of range)
    /// holds the script there and is retried each frame; the failure is logged once, with the script and position.
    /// </summary>
    public int UpdateCmd(int pos)
    {
        _fault = false;
        int op = GetCmd(pos);
        int next = -1;
        if (!_fault && GetOp(op) is { } command && pos + command.Words <= m_CmdBuff.Length)
        {
            next = ms_UpdateCmd[op](this, pos);
        }
        else
        {
            _fault = true;
        }

        if (!_fault)
        {
            return next;
        }

        if (_loggedFaultPc != pos)
        {
            _loggedFaultPc = pos;
            Log.Error("CEventScripte : " + m_Name + " fails at word " + pos + " (opcode " + op + "); it holds there");
        }

        return -1;
    }

    private void ReadStrings(ReadOnlySpan<byte> table)
    {
        while (!table.IsEmpty)
        {
            int end = table.IndexOf((byte)0);
            if (end < 0)
            {
                m_StringList.Add(Encoding.UTF8.GetString(table));
                return;
            }

            m_StringList.Add(Encoding.UTF8.GetString(table[..end]));
            table = table[(end + 1)..];
        }
    }
}
