using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>The cut-scene's main figure and its speaker portraits, as the script's figure commands see them.</summary>
public sealed partial class CEventScripte
{
    private const string AdvCharaNameFormat = "advchara0{0:D2}";

    private CMotGfx? m_CurrentMotGfx;
    private readonly List<CMotGfx> m_AdvCharaList = [];
    private CMotGfx? m_CurrentAdvChara;

    public void SetCurrentMotGfx(CMotGfx? figure) => m_CurrentMotGfx = figure;

    public CMotGfx? GetCurrentMotGfx() => m_CurrentMotGfx;

    public void AddAdvChara(CMotGfx figure) => m_AdvCharaList.Add(figure);

    public CMotGfx? GetCurrentAdvChara() => m_CurrentAdvChara;

    /// <summary>Hides the shown portrait and shows the first whose name holds the index; -1 shows none.</summary>
    public void SetCurrentAdvChara(int index)
    {
        if (m_CurrentAdvChara != null)
        {
            m_CurrentAdvChara.m_bDraw = false;
        }

        if (index == -1)
        {
            m_CurrentAdvChara = null;
            return;
        }

        string key = string.Format(CultureInfo.InvariantCulture, AdvCharaNameFormat, index);
        foreach (CMotGfx figure in m_AdvCharaList)
        {
            string name = figure.GameObject.Name;
            Log.Info(name);
            if (name.Contains(key, StringComparison.Ordinal))
            {
                m_CurrentAdvChara = figure;
                figure.m_bDraw = true;
                return;
            }
        }
    }

    private static int UpdateSetCurrentAdvCharaCmd(CEventScripte s, int p)
    {
        int index = s.GetCmd(p + 1);
        if (s._fault)
        {
            return -1;
        }

        s.SetCurrentAdvChara(index);
        return p + 2;
    }

    private static int UpdatePlayMotGfxCmd(CEventScripte s, int p) => s.PlayFigureCmd(s.m_CurrentMotGfx, p);

    private static int UpdatePlayAdvCharaCmd(CEventScripte s, int p) => s.PlayFigureCmd(s.m_CurrentAdvChara, p);

    /// <summary>Plays the named animation from its start time, looped or not; nothing without a figure.</summary>
    private int PlayFigureCmd(CMotGfx? figure, int p)
    {
        string anim = GetString(p + 1);
        float start = GetFloat(p + 2);
        bool loop = GetCmd(p + 3) == 1;
        if (_fault)
        {
            return -1;
        }

        figure?.Play(anim, start, loop);
        return p + 4;
    }

    /// <summary>Goes on once the main figure's first track is empty or has ended.</summary>
    private static int UpdateWaitMotGfxCmd(CEventScripte s, int p)
    {
        if (s.m_bSkip || s.m_CurrentMotGfx?.GetAnimationEntry(0) is not { } entry || entry.m_Index == -1 || s.m_CurrentMotGfx.IsAnimEnd(0))
        {
            return p + 1;
        }

        return -1;
    }

    /// <summary>Holds while the speaking portrait's animation runs.</summary>
    private static int UpdateWaitAdvCharaCmd(CEventScripte s, int p) =>
        s.m_bSkip || s.m_CurrentAdvChara == null || s.m_CurrentAdvChara.IsAnimEnd(0) ? p + 1 : -1;
}
