/*
 * Draws a tendril as a camera-facing ribbon whose length follows an animated share,
 * m_Pos.m_Point.X, from 0 to 1. Setup ties it to a character and that character's current action,
 * and SetMove starts the share moving. Each Update advances the share, lets UpdatePoint rebuild
 * the path, has BuildRibbon cut it to length and fill the mesh, then moves the head effect to the
 * tip. The object destroys itself once a retraction ends or the attacker is gone or changes
 * action.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// A tendril: a ribbon that grows out of its attacker's hip, arcs up behind it and reaches for the target's hit point
/// with a head effect at its tip, then retracts. It only shows; the hits belong to the attacker's own attack.
/// </summary>
public sealed class CEffectSnake : Component
{
    /// <summary>
    /// Only END destroys the tendril when its move finishes; after START it stays extended until it
    /// is retracted or the attacker's action changes.
    /// </summary>
    public enum eACTION
    {
        NONE = 0,
        START = 1,
        END = 2,
    }

    /// <summary>
    /// The 13 path points are 4 from the first curve and 9 from the second. They bound 12 segments
    /// of two triangles each, hence 13 * 2 - 2 = 24.
    /// </summary>
    private const int BasePointNum = 4, PointNum = 13, TriNum = PointNum * 2 - 2;

    /// <summary>Half the ribbon's width.</summary>
    private const float HalfWidth = 0.35f;

    /// <summary>Where the tip reaches along the attacker's facing when it has no target to hold.</summary>
    private static readonly Vector3 Reach = new(12f, 0f, 0f);

    private static readonly List<CEffectSnake> Scan = [];

    [Runtime] public Vector3[] m_BasePointBuff = new Vector3[BasePointNum];
    [Runtime] public Vector3[] m_PointBuff = new Vector3[PointNum];
    [Runtime] public CMesh? m_Mesh;
    [Runtime] public CPoint3F m_Pos = new();
    public Color m_Color = Color.White;
    [Runtime] public int m_PointUsedNum;
    [Runtime] public uint m_UniqueId;
    [Runtime] public uint m_ActionId;
    [Runtime] public CEffectInstance? m_EftTop;
    [Runtime] public eACTION m_Action;

    protected override void Created()
    {
        m_Mesh = new CMesh();
        m_Mesh.Alloc(TriNum, CShaderManager.eSHADER.DEFAULT);
        m_Mesh.SetTexture(CEffectManager.GetTexture(CEffectManager.eTEXID.SNAKE));
        if (CEffectManager.TryGetInstance() is { } manager)
        {
            Transform.SetParent(manager.Transform, keepWorldPose: true);
        }

        // Create may answer null, in which case the ribbon works without a head.
        m_EftTop = CEffectManager.Create(CEffectManager.eEFTID.EXCEED_ATK2_0, Transform.Position, Quaternion.Identity);
        m_EftTop?.Transform.SetParent(Transform, keepWorldPose: true);
    }

    /// <summary>
    /// Call this before the first Update, which compares the stored ids with the live character.
    /// </summary>
    public void Setup(CChara chara)
    {
        m_UniqueId = chara.m_UniqueId;
        m_ActionId = chara.m_ActionId;
    }

    /// <summary>Starts growing (accelerating), retracting (braking) or, for any other action, holds at the start.</summary>
    public void SetMove(eACTION action, Vector3 start, Vector3 end, float time)
    {
        m_Action = action;
        CPoint3F.eTYPE type = action switch
        {
            eACTION.START => CPoint3F.eTYPE.ACC,
            eACTION.END => CPoint3F.eTYPE.BRK,
            _ => CPoint3F.eTYPE.NONE,
        };
        m_Pos.SetMove(type, start, end, time);
    }

    /// <summary>Retracts every tendril of the character over 16 frames.</summary>
    public static void SetEndAction(CChara chara)
    {
        World.Current.FindComponents(Scan);
        foreach (CEffectSnake snake in Scan)
        {
            if (snake.m_UniqueId == chara.m_UniqueId)
            {
                // Only X matters to the drawing: it runs from 1, full length, to 0.
                snake.SetMove(eACTION.END, Vector3.Right, Vector3.Zero, 16f);
            }
        }

        Scan.Clear();
    }

    /// <summary>The control points and the path; false once the attacker is gone or does something else.</summary>
    public bool UpdatePoint()
    {
        if (CChara.GetObjectFromUniqueId(m_UniqueId) is not { } o || o.m_ActionId != m_ActionId)
        {
            return false;
        }

        Vector3 hip = o.GetNodePos("hip");
        Transform ot = o.Transform;
        CChara? t = CChara.GetObjectFromUniqueId(o.m_AttackSnakeUniqueId);
        // While growing, the tendril tracks the target regardless; afterwards it does so only
        // while the attacker's hit flags are set.
        bool holding = m_Action == eACTION.START || o.tstPRGFLG(CChara.PRG_FLAG.HIT | CChara.PRG_FLAG.GHIT) != 0;
        Vector3[] b = m_BasePointBuff;
        // The unsigned comparison also rejects a negative index, since -1 becomes a huge number.
        // With no usable target the path aims 12 units along the attacker's facing.
        b[3] = t != null && holding && (uint)o.m_AttackSnakeNodeIdx < (uint)t.m_DamageCollision.Count
            ? t.GetNodePosFromIdx(t.m_DamageCollision[o.m_AttackSnakeNodeIdx].m_NodeIdx)
            : hip + ot.TransformDirection(Reach);
        // The arc tightens as the tendril grows. At share 0, e is 1 and the local offsets are (-6,
        // -0.5) and (-1, 4.5); at share 1 they are (-2, 0.5) and (0, 3.5).
        float e = 1f - m_Pos.m_Point.X;
        b[0] = hip;
        b[1] = hip + ot.TransformDirection(new Vector3(-4f * e - 2f, 0.5f - e, 0f));
        b[2] = hip + ot.TransformDirection(new Vector3(-e, e + 3.5f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // Samples the first curve at 0, 0.125, 0.25 and 0.375. Its point at 0.5 is left to the
            // second curve, which starts there as entry 4, so the join is not duplicated.
            m_PointBuff[i] = libdef.BSPLINE(b[0], b[1], b[2], i * 0.125f);
        }

        Vector3 m = libdef.BSPLINE(b[0], b[1], b[2], 0.5f);
        for (int i = 0; i < 9; i++)
        {
            m_PointBuff[4 + i] = libdef.BSPLINE(m, b[2], b[3], i * 0.125f);
        }

        m_PointUsedNum = PointNum;
        return true;
    }

    protected override void Update()
    {
        // The share must advance before UpdatePoint, which shapes the arc from it.
        bool moving = m_Pos.Update();
        if ((!moving && m_Action == eACTION.END) || !UpdatePoint())
        {
            GameObject.Destroy();
            return;
        }

        float max = CEffectManager.TryGetInstance()?.m_SnakeMaxLenght ?? Reach.X;
        // With a maximum of 12 and a share of 0.5, 6 units are drawn; a path longer than the
        // maximum is cut there.
        Vector3 tip = BuildRibbon(max * m_Pos.m_Point.X, max);
        m_Mesh!.Render();
        if (m_EftTop is not { IsAlive: true } top)
        {
            return;
        }

        // Measured from the hip to the head's position before this update moves it. The angle is
        // taken in the XY plane, so (1, 1) gives 45 degrees; a head almost at the hip keeps its
        // rotation, having no clear direction.
        Vector3 d = top.Transform.Position - m_PointBuff[0];
        if (m_Action == eACTION.START && d.Magnitude > 0.01f)
        {
            top.Transform.Rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
        }

        top.Transform.Position = tip;
    }

    /// <summary>Lays the ribbon along the path up to the drawn length; answers the last point drawn.</summary>
    private Vector3 BuildRibbon(float length, float max)
    {
        CMesh mesh = m_Mesh!;
        int last = mesh.m_Vertices.Length - 1;
        // Pointing each index at one vertex collapses the triangles, so segments left from a
        // longer ribbon vanish unless rewritten below.
        Array.Fill(mesh.m_Triangles, last);
        Array.Fill(mesh.m_Colors, new Color(0f, 0f, 0f, 0f));
        Vector3 c = CCamera.GetCamera() is { } camera ? camera.Transform.TransformDirection(Vector3.Back) : Vector3.Back;
        Vector3 w = Vector3.Right;
        float t = 0f;
        Vector3 b = m_PointBuff[0];
        for (int k = 1; k < m_PointUsedNum; k++)
        {
            Vector3 a = m_PointBuff[k - 1];
            b = m_PointBuff[k];
            float seg = (b - a).Magnitude;
            t += seg;
            bool end = length < t;
            if (end)
            {
                // Cuts the last segment at the drawn length: with length 5, seg 2 and t now 6, the
                // factor is (2 - 1) / 2, so b lands halfway.
                b = a + (b - a) * ((seg - (t - length)) / seg);
                t = length;
            }

            // A zero-length segment has no direction and keeps the previous side vector.
            if (b != a)
            {
                w = Vector3.Cross((b - a).Normalized, c);
            }

            // The starting pair waits until here because its side vector comes from the first
            // segment.
            if (k == 1)
            {
                WritePair(mesh, 0, a, w, 0f);
            }

            // V is the share of the maximum length, so growth reveals more of the texture instead
            // of stretching it.
            WritePair(mesh, k, b, w, t / max);
            // Each segment joins its pair to the one before: k = 3 writes indices 12 to 17 with
            // triangles 4, 5, 6 and 5, 6, 7.
            int tri = 6 * (k - 1), v = 2 * (k - 1);
            mesh.m_Triangles[tri] = v;
            mesh.m_Triangles[tri + 1] = v + 1;
            mesh.m_Triangles[tri + 2] = v + 2;
            mesh.m_Triangles[tri + 3] = v + 1;
            mesh.m_Triangles[tri + 4] = v + 2;
            mesh.m_Triangles[tri + 5] = v + 3;
            if (end)
            {
                break;
            }
        }

        return b;
    }

    private void WritePair(CMesh mesh, int pair, Vector3 at, Vector3 w, float v)
    {
        // Pair 3 fills vertices 6 and 7. They lie up to 0.7 apart, less where the segment points
        // toward the camera, because the cross product shortens w.
        int i = 2 * pair;
        mesh.m_Vertices[i] = at - w * HalfWidth;
        mesh.m_Vertices[i + 1] = at + w * HalfWidth;
        mesh.m_UV[i] = new Vector2(0f, v);
        mesh.m_UV[i + 1] = new Vector2(1f, v);
        mesh.m_Colors[i] = m_Color;
        mesh.m_Colors[i + 1] = m_Color;
    }
}
