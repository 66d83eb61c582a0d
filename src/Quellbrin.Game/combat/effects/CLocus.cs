using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Combat;

/// <summary>
/// A swing trail: a ribbon that follows one or two figure points, smoothed by a quadratic curve into a ring of
/// subdivided points, each older point fainter and narrower.
/// </summary>
public sealed partial class CLocus : Component
{
    public const float Unlimited = -1f;
    private const int RawSamples = 3;

    public enum eTYPE
    {
        POINT = 0,
        NODE = 1,
        NODE2 = 2,
        NODEOFSET = 3,
    }

    public eTYPE m_Type;
    public CMesh? m_Mesh;
    public bool m_bDraw = true;
    public Vector3[,] m_SamplingBuff = new Vector3[0, 0];
    public Vector3[,] m_Buff = new Vector3[0, 0];
    public Color m_Color = Color.White;
    public float m_AlphaRate = 1f;
    public float m_ScaleRate = 1f;
    public float m_Width = 0.25f;

    /// <summary>Share of the span between the two points that the newest edge of a two-point ribbon covers, from side 1.</summary>
    public float m_HeadScale = 1f;

    /// <summary>
    /// Speed of side 1, in units a frame, at which a two-point ribbon shows at full strength; slower stretches fade
    /// with the square of their share of it, so a blade that only sways leaves nothing. 0 shows every stretch alike.
    /// </summary>
    public float m_FullSpeed;
    public int m_SamplePointNum;
    public int m_BuffNum;
    public int m_BuffOfs;
    public int m_DivNum;
    public int m_CalcNum;
    public int m_SamplingOfs;
    public int m_SamplingNum;
    public Vector2 m_UV0;
    public Vector2 m_UV1 = Vector2.One;
    public float m_Time = Unlimited;
    public CMotGfx2? m_MotGfx;
    public readonly int[] m_NodeIdx = new int[2];
    public CMotGfx2? m_VisibleMotGfx;
    public int m_VisibleNodeIdx = -1;

    public void Setup(eTYPE type, int samplePointNum, int buffNum, int divNum, CShaderManager.eSHADER shaderType)
    {
        m_Type = type;
        m_SamplePointNum = samplePointNum;
        m_BuffNum = buffNum;
        m_DivNum = divNum;
        m_Mesh = new CMesh();
        m_Mesh.Alloc(buffNum * divNum * 2, shaderType);
        m_Buff = new Vector3[samplePointNum, buffNum * divNum];
        m_SamplingBuff = new Vector3[samplePointNum, RawSamples];
        m_Color = Color.White;
        m_AlphaRate = 1f;
        m_ScaleRate = 1f;
        m_Width = 0.25f;
        m_HeadScale = 1f;
        m_FullSpeed = 0f;
        m_UV0 = Vector2.Zero;
        m_UV1 = Vector2.One;
        Reset();
    }

    /// <summary>Empties the trail: the next three samples start it anew.</summary>
    public void Reset()
    {
        m_SamplingOfs = 0;
        m_SamplingNum = 0;
        m_CalcNum = 0;
        m_BuffOfs = 0;
        if (m_Mesh == null)
        {
            return;
        }

        int last = m_Mesh.m_VtxNum - 1;
        Array.Fill(m_Mesh.m_Triangles, last);
        Array.Fill(m_Mesh.m_Colors, new Color(0f, 0f, 0f, 0f));
    }

    public void SetMotGfx(CMotGfx2? figure) => m_MotGfx = figure;

    public void SetMotGfxNodeIdx(int idx1, int idx2)
    {
        m_NodeIdx[0] = idx1;
        m_NodeIdx[1] = idx2;
    }

    public void SetVisibleMotGfx(CMotGfx2? figure, int idx)
    {
        m_VisibleMotGfx = figure;
        m_VisibleNodeIdx = idx;
    }

    public void SetWidth(float width) => m_Width = width;

    public void SetHeadScale(float scale) => m_HeadScale = scale;

    public void SetFullSpeed(float speed) => m_FullSpeed = speed;

    public void SetAlphaRate(float rate) => m_AlphaRate = rate;

    public void SetScaleRate(float rate) => m_ScaleRate = rate;

    public void SetTime(float time) => m_Time = time;

    public void SetDraw(bool draw) => m_bDraw = draw;

    public void SetColor(Color color) => m_Color = color;

    public void SetUV(Vector2 uv0, Vector2 uv1)
    {
        m_UV0 = uv0;
        m_UV1 = uv1;
    }

    public void SetTexture(Texture? texture) => m_Mesh?.SetTexture(texture);

    public void SetLayer(int layer) => m_Mesh?.SetLayer(layer);

    protected override void LateUpdate()
    {
        if (!CGameManager.TstPause())
        {
            if (m_Time != Unlimited)
            {
                if (m_Time <= 0f)
                {
                    GameObject.Destroy();
                    return;
                }

                // The countdown stops at 0, so a long frame can never land it on the value for unlimited.
                m_Time = MathF.Max(m_Time - libdef.GetDeltaTimeCount(), 0f);
            }

            SampleFigure();
        }

        Render();
    }

    /// <summary>
    /// A figure without the trail's nodes (one not loaded finds none, a changed one may hold fewer) has nothing to
    /// follow, as if none were set: sampling stops and the last ribbon stays.
    /// </summary>
    private void SampleFigure()
    {
        if (m_MotGfx == null || !HasNode(m_MotGfx, m_NodeIdx[0]) || (m_Type == eTYPE.NODE2 && !HasNode(m_MotGfx, m_NodeIdx[1])))
        {
            return;
        }

        switch (m_Type)
        {
            case eTYPE.NODE2:
                Set2SamplingPos(m_MotGfx.GetWorldMatrix(m_NodeIdx[0]).Translation, m_MotGfx.GetWorldMatrix(m_NodeIdx[1]).Translation);
                break;
            case eTYPE.NODE:
                SetSamplingPos(m_MotGfx.GetWorldMatrix(m_NodeIdx[0]).Translation);
                break;
            case eTYPE.NODEOFSET:
                Matrix4x4 node = m_MotGfx.GetWorldMatrix(m_NodeIdx[0]);
                Set2SamplingPos(node.Translation, node.MultiplyPoint3x4(new Vector3(m_Width / CMotGfx2.m_BaseScale, 0f, 0f)));
                break;
        }
    }

    private static bool HasNode(CMotGfx2 figure, int idx) => (uint)idx < (uint)figure.m_NodeList.Length;
}
