using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Sampling: each sample past the second writes one slot of points along the smoothed path.</summary>
public sealed partial class CLocus
{
    public void SetSamplingPos(Vector3 pos) => AddSample(pos, pos, twoPoints: false);

    public void Set2SamplingPos(Vector3 pos1, Vector3 pos2) => AddSample(pos1, pos2, twoPoints: true);

    private void AddSample(Vector3 pos1, Vector3 pos2, bool twoPoints)
    {
        if (m_Mesh == null)
        {
            return;
        }

        if (m_SamplingNum < m_BuffNum)
        {
            m_SamplingNum++;
        }

        bool r = SetSamplingPos(0, pos1);
        if (twoPoints)
        {
            SetSamplingPos(1, pos2);
        }

        m_SamplingOfs = (m_SamplingOfs + 1) % RawSamples;
        if (r)
        {
            m_BuffOfs = (m_BuffOfs + 1) % m_BuffNum;
            if (m_CalcNum < m_BuffNum)
            {
                m_CalcNum++;
            }
        }
    }

    /// <summary>The middle raw sample is replaced by the curve's midpoint, so the next slot starts where this one ends.</summary>
    public bool SetSamplingPos(int no, Vector3 pos)
    {
        m_SamplingBuff[no, m_SamplingOfs] = pos;
        if (m_SamplingNum < RawSamples)
        {
            return false;
        }

        int prev = libdef.MOD(m_SamplingOfs - 1, RawSamples);
        Vector3 p2 = m_SamplingBuff[no, m_SamplingOfs];
        Vector3 p1 = m_SamplingBuff[no, prev];
        Vector3 p0 = m_SamplingBuff[no, libdef.MOD(m_SamplingOfs - 2, RawSamples)];
        for (int i = 0; i < m_DivNum; i++)
        {
            m_Buff[no, m_BuffOfs * m_DivNum + i] = libdef.BSPLINE(p0, p1, p2, i / (2f * m_DivNum));
        }

        m_SamplingBuff[no, prev] = libdef.BSPLINE(p0, p1, p2, 0.5f);
        return true;
    }
}
