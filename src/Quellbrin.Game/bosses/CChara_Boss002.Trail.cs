using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The body: the head's path recorded into a ring, and each joint laid 3.2 units of that path behind the one before,
/// turned the way the head was going there. Hidden joints drop out, so the chain closes up behind a break.
/// </summary>
public partial class CChara_Boss002
{
    private const float RadToDeg = 180f / MathF.PI, DegToRad = MathF.PI / 180f;

    protected override void UpdateMtxAfterCallback()
    {
        Record();
        PlaceJoints();
    }

    private void Record()
    {
        Vector3 position = Transform.Position;
        if (position == m_OldPos)
        {
            return;
        }

        Vector3 d = position - m_OldPos;
        if (m_ZanType == eZANTYPE.OFFSETADD)
        {
            for (int i = 0; i < ZanMax; i++)
            {
                m_ZanPos[i] += d;
            }

            return;
        }

        Vector3 n = d.Normalized;
        m_ZanPos[m_ZanPosOfs] = position;
        m_ZanRot[m_ZanPosOfs] = MathF.Atan2(n.Y, n.X) * RadToDeg;
        m_ZanPosOfs = (m_ZanPosOfs + 1) % ZanMax;
    }

    /// <summary>Sample k of the ring, k = 1 the newest.</summary>
    private int Sample(int k) => Wrap(m_ZanPosOfs - k);

    private static int Wrap(int i) => ((i % ZanMax) + ZanMax) % ZanMax;

    private void PlaceJoints()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        int k = 1;
        bool first = true;
        Vector3 last = Vector3.Zero;
        for (int j = 0; j < JointNum; j++)
        {
            int node = body.GetNodeIndexFromName(JointNodes[j], 0);
            if (node < 0 || !body.m_NodeList[node].m_bVisibility)
            {
                continue;
            }

            Vector3 point;
            float angle;
            if (k >= ZanMax)
            {
                int oldest = Wrap(m_ZanPosOfs + 1 - ZanMax);
                point = m_ZanPos[oldest];
                angle = m_ZanRot[oldest];
            }
            else if (first)
            {
                point = m_ZanPos[Sample(k)];
                angle = m_ZanRot[Sample(k)];
                last = point;
                k++;
                first = false;
            }
            else
            {
                (point, angle) = NextJoint(ref k, ref last);
            }

            Matrix4x4 world = Matrix4x4.TRS(point, Quaternion.Euler(0f, 0f, angle), new Vector3(MotGfx.CMotGfx2.m_BaseScale, -MotGfx.CMotGfx2.m_BaseScale, MotGfx.CMotGfx2.m_BaseScale));
            body.SetWorldMatrix(node, world);
        }
    }

    /// <summary>Walks the samples from the last point until 3.2 units of path are behind it.</summary>
    private (Vector3 Point, float Angle) NextJoint(ref int k, ref Vector3 last)
    {
        float walked = 0f;
        Vector3 q = last;
        while (k < ZanMax)
        {
            int s = Sample(k);
            q = m_ZanPos[s];
            float e = (q - last).Magnitude;
            if (walked + e < JointGap)
            {
                walked += e;
                last = q;
                k++;
                continue;
            }

            Vector3 point = e == 0f ? q : last + ((q - last) * ((JointGap - walked) / e));
            last = point;
            k++;
            return (point, m_ZanRot[s]);
        }

        return (q, 0f);
    }

    /// <summary>Lays a straight trail behind the head, each sample 3.2 further back along the given roll.</summary>
    public void ResetZanPos(float roll)
    {
        Vector2 step = GLUtil.Rot2D(new Vector2(-JointGap, 0f), roll * DegToRad);
        Vector3 v = new(step.X, step.Y, 0f);
        Vector3 position = Transform.Position;
        m_ZanPosOfs = 0;
        for (int i = 0; i < ZanMax; i++)
        {
            int slot = Wrap(-1 - i);
            m_ZanPos[slot] = position + (v * i);
            m_ZanRot[slot] = roll;
        }
    }
}
