/*
 * Draws a lightning bolt as a strip of quads turned toward the camera. SetupTargetThunder must run
 * first, since it allocates the mesh and fixes the end points; until then LateUpdate does nothing.
 * Update counts down a limited life and destroys the object, while LateUpdate renders the mesh and
 * has Reshape rewrite it whenever m_UpdateTime has dropped below zero.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// A crackling lightning bolt between two points: a strip of quads through jittered joints that takes a new shape
/// every third frame. Purely visual; it removes its own object when its time runs out.
/// </summary>
public sealed class CThunder : Component
{
    public const float Unlimited = -1f;
    /// <summary>
    /// With a delta of 1 the timer runs 2, 1, 0, -1 over three renders, so the fourth frame
    /// reshapes.
    /// </summary>
    private const float ReshapeInterval = 2f;
    private const float Jitter = 0.05f;

    /// <summary>How hard the remaining segments steer toward the end.</summary>
    private const float SteerShare = 0.175f;

    public CMesh? m_Mesh;
    public int m_JointNum;
    public Vector3 m_StartDir;
    public Vector3 m_StartPos;
    public Vector3 m_EndPos;
    public Color m_Color = Color.White;
    public float m_Width = 0.025f;
    public float m_AlphaRate = 1f;
    public float m_ScaleRate = 1f;
    public float m_UpdateTime;
    public float m_Time = Unlimited;

    protected override void Created()
    {
        if (CEffectManager.TryGetInstance() is { } manager)
        {
            m_Width = manager.m_ThunderLineWidth;
        }
    }

    public void SetupTargetThunder(int jointNum, Vector3 startDir, Vector3 startPos, Vector3 endPos, CShaderManager.eSHADER shaderType)
    {
        m_Mesh = new CMesh();
        // Reshape fills two triangles per joint and one vertex pair more than there are joints, so
        // m_JointNum must not be raised without allocating again.
        m_Mesh.Alloc(2 * jointNum, shaderType);
        m_Mesh.SetTexture(CEffectManager.GetTexture(CEffectManager.eTEXID.THUNDER));
        m_JointNum = jointNum;
        m_StartDir = startDir;
        m_StartPos = startPos;
        m_EndPos = endPos;
    }

    public void SetTime(float time) => m_Time = time;

    /// <summary>The countdown stops at 0, so a long frame can never land it on the value for unlimited.</summary>
    protected override void Update()
    {
        if (CGameManager.TstPause() || m_Time == Unlimited)
        {
            return;
        }

        // Zero is reached in one Update and acted on in the next, so the bolt is still drawn in
        // between.
        if (m_Time <= 0f)
        {
            GameObject.Destroy();
            return;
        }

        m_Time = MathF.Max(m_Time - libdef.GetDeltaTimeCount(), 0f);
    }

    protected override void LateUpdate()
    {
        if (m_Mesh == null)
        {
            return;
        }

        if (m_UpdateTime < 0f)
        {
            Reshape();
        }

        m_Mesh.Render();
        m_UpdateTime -= libdef.GetDeltaTimeCount();
    }

    private void Reshape()
    {
        CMesh mesh = m_Mesh!;
        Vector3 back = CCamera.GetCamera() is { } camera ? -camera.Transform.Forward : Vector3.Back;
        Vector3 lastSide = Vector3.Right;
        int j = m_JointNum;
        Vector3 dir = m_StartDir;
        float len = Vector3.Distance(m_EndPos, m_StartPos) / Math.Max(j, 1);
        Vector3 cur = m_StartPos;
        float w = 1f, h = 1f;
        RandomSource random = GameObject.World.Random;
        for (int i = 0; i < j; i++)
        {
            // Normalising leaves only a random direction, so dir + r steps between zero and twice
            // len.
            var r = new Vector3(random.Range(-Jitter, Jitter), random.Range(-Jitter, Jitter), random.Range(-Jitter, Jitter)).Normalized;
            Vector3 toEnd = (m_EndPos - cur).Normalized;
            // The divisor shrinks with the segments left, from 1.75 to 0.175 for ten joints, so
            // the pull toward the end grows. It bends the following segment, as next is computed
            // from the old dir.
            Vector3 steer = (toEnd - dir) / ((j - i) * SteerShare);
            Vector3 next = i == j - 1 ? m_EndPos : cur + (dir + r) * len;
            dir = (dir + steer).Normalized;
            Vector3 side = lastSide;
            // A segment of no length has no direction to cross with the view, so it keeps the
            // previous side.
            if (next != cur)
            {
                side = Vector3.Cross((next - cur).Normalized, back);
                lastSide = side;
            }

            var colour = new Color(m_Color.R, m_Color.G, m_Color.B, m_Color.A * h);
            // The first segment writes both its ends; later ones share the pair before them.
            if (i == 0)
            {
                WritePair(mesh, 0, cur, side * (m_Width * w), 0f, colour);
            }

            WritePair(mesh, i + 1, next, side * (m_Width * w), (i + 1f) / j, colour);
            int t = 6 * i;
            // Segment 1 joins pairs 1 and 2 as triangles 2, 3, 4 and 3, 4, 5.
            mesh.m_Triangles[t] = 2 * i;
            mesh.m_Triangles[t + 1] = 2 * i + 1;
            mesh.m_Triangles[t + 2] = 2 * i + 2;
            mesh.m_Triangles[t + 3] = 2 * i + 1;
            mesh.m_Triangles[t + 4] = 2 * i + 2;
            mesh.m_Triangles[t + 5] = 2 * i + 3;
            // Width and alpha compound per segment, so a rate of 0.5 gives 1, 0.5, 0.25.
            w *= m_ScaleRate;
            h *= m_AlphaRate;
            cur = next;
        }

        m_UpdateTime = ReshapeInterval;
    }

    private static void WritePair(CMesh mesh, int pair, Vector3 at, Vector3 halfSide, float v, Color colour)
    {
        int a = 2 * pair;
        mesh.m_Vertices[a] = at - halfSide;
        mesh.m_Vertices[a + 1] = at + halfSide;
        mesh.m_UV[a] = new Vector2(0f, v);
        mesh.m_UV[a + 1] = new Vector2(1f, v);
        mesh.m_Colors[a] = colour;
        mesh.m_Colors[a + 1] = colour;
    }
}
