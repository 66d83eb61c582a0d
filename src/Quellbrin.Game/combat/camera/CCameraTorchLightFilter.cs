using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The darkness of dark fields: a screen-wide black grid whose opacity falls off around the characters and the
/// registered lights. A worker computes the vertex opacities while the main thread runs the frame; the companion
/// component collects and draws them after every frame step.
/// </summary>
public sealed partial class CCameraTorchLightFilter : Component
{
    public const float DefaultBaseRate = 0.7f;

    /// <summary>The interface layer that "Camera2D" draws, one unit a pixel.</summary>
    public const int OverlayLayer = 14;
    private const int TriangleCount = 100;

    /// <summary>Light radii are given in pixels of a screen this wide.</summary>
    private const float ReferenceWidth = 1280f;
    private const float FlickerSpeed = 20f;

    public static CCameraTorchLightFilter? m_Instance;
    public static CCameraTorchLightFilterAfter? m_InstanceAfter;

    public readonly CMesh m_Mesh = new();
    public float m_LigthCounter;
    public float m_BaseRate = DefaultBaseRate;
    public int m_ScreenW;
    public int m_ScreenH;
    public int m_DivW;
    public int m_DivW4;
    public int m_DivH;
    private Thread? m_Thread;
    private readonly AutoResetEvent m_Event = new(false);
    private readonly AutoResetEvent m_WaitEvent = new(false);
    public readonly List<CLightList> m_List = [];
    private volatile bool m_bUpdateStart;
    private volatile bool m_bEnd;
    public bool m_bUpdateAdterWait;
    public readonly List<CLightObject> m_LightObjectList = [];

    /// <summary>A registered light: its object's position, radii in reference pixels, and a fade from 0 to 1.</summary>
    public sealed class CLightObject(GameObject obj, float min, float range)
    {
        public readonly GameObject m_GameObject = obj;
        public readonly float m_Min = min;
        public readonly float m_Range = range;
        public float m_Rate = 1f;
    }

    /// <summary>One light of one frame, in screen pixels, radii squared.</summary>
    public struct CLightList
    {
        public Vector3 scrPos;
        public float min;
        public float range;
        public float range085;
        public float rate;
        public float tmpRate;
    }

    protected override void Created()
    {
        m_Instance = this;
        m_InstanceAfter = GetComponent<CCameraTorchLightFilterAfter>();
        m_Thread = new Thread(UpdateTread) { IsBackground = true, Priority = ThreadPriority.Highest, Name = "darkness" };
        m_Thread.Start();
        m_DivW = 10;
        m_DivW4 = 4 * m_DivW;
        m_DivH = 5;
        m_Mesh.Alloc(TriangleCount, CShaderManager.eSHADER.DEFAULT_NONE_DEPTH);
        m_Mesh.SetLayer(OverlayLayer);
        UpdateVertex(true);
    }

    public void AddLightObject(GameObject obj, float min, float range) => m_LightObjectList.Add(new CLightObject(obj, min, range));

    public void RemoveLightObject(GameObject obj)
    {
        for (int i = 0; i < m_LightObjectList.Count; i++)
        {
            if (m_LightObjectList[i].m_GameObject == obj)
            {
                m_LightObjectList.RemoveAt(i);
                return;
            }
        }
    }

    public void ClearLightObject()
    {
        m_LightObjectList.Clear();
        m_BaseRate = DefaultBaseRate;
    }

    public void SetBaseRate(float rate) => m_BaseRate = rate;

    /// <summary>Lays the grid out for the screen: one cell past the left and bottom edges, ending at the right and top.</summary>
    public void UpdateVertex(bool bInit)
    {
        if (!bInit && Screen.Width == m_ScreenW && Screen.Height == m_ScreenH)
        {
            return;
        }

        float b = (float)Screen.Width / (m_DivW - 1);
        float a = (float)Screen.Height / (m_DivH - 1);
        var unlit = new Color(1f, 0f, 0f, 0.5f);
        for (int i = 0; i < m_DivH; i++)
        {
            for (int c = 0; c < m_DivW; c++)
            {
                int v = m_DivW4 * i + 4 * c;
                float left = b * (c - 1), right = b * c, bottom = a * (i - 1), top = a * i;
                m_Mesh.m_Vertices[v] = new Vector3(left, bottom, 0f);
                m_Mesh.m_Vertices[v + 1] = new Vector3(right, bottom, 0f);
                m_Mesh.m_Vertices[v + 2] = new Vector3(left, top, 0f);
                m_Mesh.m_Vertices[v + 3] = new Vector3(right, top, 0f);
                for (int k = 0; k < 4; k++)
                {
                    m_Mesh.m_UV[v + k] = Vector2.Zero;
                    m_Mesh.m_Colors[v + k] = unlit;
                }
            }
        }

        m_ScreenW = Screen.Width;
        m_ScreenH = Screen.Height;
        if (bInit && GameObject.World.FindObject("Camera2D") is { } camera2D)
        {
            CCameraSys.Place(camera2D);
        }
    }

    public void StartTread()
    {
        m_bUpdateStart = true;
        m_Event.Set();
    }

    public void WaitTread() => m_WaitEvent.WaitOne();

    protected override void OnDestroyed()
    {
        if (m_bUpdateAdterWait)
        {
            m_bUpdateAdterWait = false;
            WaitTread();
        }

        m_bEnd = true;
        m_Event.Set();
        m_Thread?.Join();
        m_Event.Dispose();
        m_WaitEvent.Dispose();
        if (m_Instance == this)
        {
            m_Instance = null;
            m_InstanceAfter = null;
        }
    }
}
