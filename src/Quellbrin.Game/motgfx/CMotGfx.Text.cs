using Quellbrin.Engine;
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>The setters of text and number strings, their atlas base name and their colours.</summary>
public sealed partial class CMotGfx
{
    private const string NoOption = "にはCFontNodeOptionが存在しません";
    private const string NoAsciiOption = "にはCASCIINodeOptionが存在しません";
    private const string NoNode = "は存在しません";

    public void SetFontNodeString(string nodeName, string text)
    {
        if (Option<CFontNodeOption>(nodeName, CMotGfx2.eNODETYPE.FONT, "SetFontNodeString:", NoOption) is { } op)
        {
            op.m_String = CutToRoom("SetFontNodeString", nodeName, text, op.m_BuffNum);
            op.MakeFontIndexList(this);
        }
    }

    public void SetFontNodeColor(string nodeName, Color color)
    {
        if (Option<CFontNodeOption>(nodeName, CMotGfx2.eNODETYPE.FONT, "SetFontNodeColor:", NoOption) is { } op)
        {
            op.m_Color = color;
        }
    }

    public void SetAsciiNodeString(string nodeName, string text)
    {
        if (Option<CASCIINodeOption>(nodeName, CMotGfx2.eNODETYPE.ASCII, "SetAsciiNodeString:", NoAsciiOption) is { } op)
        {
            op.m_String = CutToRoom("SetAsciiNodeString", nodeName, text, op.m_BuffNum);
            op.MakeAtlasIndexList(this);
        }
    }

    /// <summary>Another atlas base name for a number node; the start-code name made at creation stays.</summary>
    public void SetAsciiNodeBaseName(string nodeName, string baseName)
    {
        if (Option<CASCIINodeOption>(nodeName, CMotGfx2.eNODETYPE.ASCII, "SetAsciiNodeBaseName:", NoAsciiOption) is { } op)
        {
            op.m_BaseName = new string(baseName);
            op.MakeAtlasIndexList(this);
        }
    }

    public void SetAsciiNodeColor(string nodeName, Color color)
    {
        if (Option<CASCIINodeOption>(nodeName, CMotGfx2.eNODETYPE.ASCII, "SetAsciiNodeColor:", NoAsciiOption) is { } op)
        {
            op.m_Color = color;
        }
    }

    /// <summary>The option of the first node of that name, when it is of that type and has one; else one log line.</summary>
    private T? Option<T>(string nodeName, CMotGfx2.eNODETYPE type, string what, string noOption)
        where T : CNodeOption
    {
        CMotGfxNode? node = GetNodeFromName(nodeName);
        if (node is { } n && n.m_Type == type && GetNodeOptionParam(n) is T op)
        {
            return op;
        }

        Log.Error(what + nodeName + (node is null ? NoNode : noOption));
        return null;
    }
}
