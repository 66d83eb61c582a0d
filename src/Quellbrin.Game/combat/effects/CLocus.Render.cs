using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Combat;

/// <summary>The ribbon, rebuilt from the newest point backwards.</summary>
public sealed partial class CLocus
{
    public void Render()
    {
        if (m_Mesh == null || !m_bDraw || m_SamplingNum < RawSamples || IsHandHidden())
        {
            return;
        }

        int n = m_DivNum * m_CalcNum;
        float vStep = (m_UV1.Y - m_UV0.Y) / (n + 1);
        if (m_SamplePointNum == 2)
        {
            BuildTwoPoint(n, vStep);
        }
        else
        {
            BuildOnePoint(n, vStep);
        }

        for (int j = 0; j < n; j++)
        {
            int t = 6 * j, m = 2 * j;
            m_Mesh.m_Triangles[t] = m;
            m_Mesh.m_Triangles[t + 1] = m + 1;
            m_Mesh.m_Triangles[t + 2] = m + 2;
            m_Mesh.m_Triangles[t + 3] = m + 1;
            m_Mesh.m_Triangles[t + 4] = m + 2;
            m_Mesh.m_Triangles[t + 5] = m + 3;
        }

        m_Mesh.Render();
    }

    private bool IsHandHidden() =>
        m_VisibleMotGfx != null && HasNode(m_VisibleMotGfx, m_VisibleNodeIdx)
        && (m_VisibleMotGfx.m_NodeList[m_VisibleNodeIdx].m_Param.m_Flag & (int)CMotGfx2.eNODEFLAG.DISPOFF) != 0;

    private int RingIndex(int j)
    {
        int total = m_BuffNum * m_DivNum;
        return libdef.MOD(m_BuffOfs * m_DivNum - 1 - j, total);
    }

    /// <summary>
    /// Side 0 is clear and closes in on side 1 along the length, so the ribbon fades and narrows toward side 1; its
    /// newest edge spans the head share of the two points, and slow stretches fade by their speed.
    /// </summary>
    private void BuildTwoPoint(int n, float vStep)
    {
        int head = libdef.MOD(m_SamplingOfs - 1, RawSamples);
        Vector3 h0 = m_SamplingBuff[0, head], h1 = m_SamplingBuff[1, head];
        float v = m_UV0.Y, a = 1f, s = m_HeadScale;
        if (n == 0)
        {
            WritePair(0, h1 + (h0 - h1) * s, h1, v, 0f, a * m_Color.A);
            return;
        }

        // Each ring point's index and its older neighbour's are found once and carried to the next point.
        bool bySpeed = m_FullSpeed > 0f && n >= 2;
        int k = RingIndex(0), older = n > 1 ? RingIndex(1) : k;
        float strength = bySpeed ? MotionStrength(k, older) : 1f;
        WritePair(0, h1 + (h0 - h1) * s, h1, v, 0f, a * m_Color.A * strength);
        for (int j = 0; j < n; j++)
        {
            v += vStep;
            Vector3 q0 = m_Buff[0, k], q1 = m_Buff[1, k];
            WritePair(j + 1, q1 + (q0 - q1) * s, q1, v, 0f, a * m_Color.A * strength);
            a *= m_AlphaRate;
            s *= m_ScaleRate;
            if (j + 1 < n)
            {
                int newer = k;
                k = older;
                older = j + 2 < n ? RingIndex(j + 2) : newer;
                strength = bySpeed ? MotionStrength(k, older) : 1f;
            }
        }
    }

    /// <summary>
    /// How strongly a ring point shows for the speed of side 1 there, measured to its older neighbour (the newer one for
    /// the oldest point): 1 at the full speed and above.
    /// </summary>
    private float MotionStrength(int ring, int neighbour)
    {
        float speed = Vector3.Distance(m_Buff[1, ring], m_Buff[1, neighbour]) * m_DivNum;
        float share = Mathf.Clamp(speed / m_FullSpeed, 0f, 1f);
        return share * share;
    }

    private void BuildOnePoint(int n, float vStep)
    {
        Vector3 back = CCamera.GetCamera() is { } camera ? camera.Transform.TransformDirection(Vector3.Back) : Vector3.Back;
        int headIdx = libdef.MOD(m_SamplingOfs - 1, RawSamples);
        Vector3 h = m_SamplingBuff[0, headIdx];
        Vector3 w = Vector3.Right, previous = h;
        float v = m_UV0.Y, a = 1f, s = 1f;
        for (int j = 0; j < n; j++)
        {
            Vector3 q = m_Buff[0, RingIndex(j)];
            Vector3 d = q - previous;
            if (d != Vector3.Zero)
            {
                w = Vector3.Cross(d.Normalized, back);
            }

            float alpha = a * m_Color.A;
            if (j == 0)
            {
                Vector3 half = w * (m_Width * s);
                WritePair(0, h - half, h + half, v, alpha, alpha);
            }

            v += vStep;
            Vector3 side = w * (m_Width * s);
            WritePair(j + 1, q - side, q + side, v, alpha, alpha);
            previous = q;
            a *= m_AlphaRate;
            s *= m_ScaleRate;
        }
    }

    private void WritePair(int pair, Vector3 side0, Vector3 side1, float v, float alpha0, float alpha1)
    {
        CMesh mesh = m_Mesh!;
        int i = 2 * pair;
        mesh.m_Vertices[i] = side0;
        mesh.m_Vertices[i + 1] = side1;
        mesh.m_UV[i] = new Vector2(m_UV0.X, v);
        mesh.m_UV[i + 1] = new Vector2(m_UV1.X, v);
        mesh.m_Colors[i] = new Color(m_Color.R, m_Color.G, m_Color.B, alpha0);
        mesh.m_Colors[i + 1] = new Color(m_Color.R, m_Color.G, m_Color.B, alpha1);
    }
}
