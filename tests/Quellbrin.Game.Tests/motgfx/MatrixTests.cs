/*
 * Checks how node parameters in pixels become world matrices: the scale and flipped y, the parent
 * chain, the camera's billboard, inherited alpha, and the cases where a matrix is kept or comes
 * from a host. Each test builds a small figure, runs UpdateMtx by hand and compares translations
 * with worked numbers. Changes to a transform or a flag show only after the next pass.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

public sealed class MatrixTests : FigureTest
{
    /// <summary>
    /// World units per pixel; a y in pixels also changes sign.
    /// </summary>
    private const float K = 0.005666f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Pixels_map_to_world_units_with_y_flipped()
    {
        // 100 pixels across give 0.5666 and 50 down give -0.2833. A name that matches no node
        // gives the zero vector, not an error.
        CMotGfx2 mg = Figure(new CMotGfxData { m_NodeArray = [Node("root", -1, Param(100f, 50f))] });
        mg.UpdateMtx();
        Near(new Vector3(0.5666f, -0.2833f, 0f), mg.GetWorldMatrix(0).Translation);
        Near(new Vector3(0.5666f, -0.2833f, 0f), mg.GetNodePos("root"));
        Near(Vector3.Zero, mg.GetNodePos("nobody"));
    }

    [Fact]
    public void The_camera_billboard_turns_the_figures_position_as_well_as_its_plane()
    {
        var eye = new GameObject("eye") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        CCamera camera = eye.AddComponent<CCamera>();
        // A quarter turn about z carries the position (2, 0) to (0, 2). Were only the plane
        // turned, the node would stay at (2, 0).
        camera.m_BuildboardMtx = Matrix4x4.TRS(Vector3.Zero, Quaternion.Euler(0f, 0f, 90f), Vector3.One);
        CMotGfx2 mg = Figure(new CMotGfxData { m_NodeArray = [Node("root", -1, Param())] });
        mg.Transform.Position = new Vector3(2f, 0f, 0f);

        mg.SetUsedBuildboardMtx(true);
        mg.UpdateMtx();
        Near(new Vector3(0f, 2f, 0f), mg.GetNodePos("root"));

        mg.SetUsedBuildboardMtx(false);
        mg.UpdateMtx();
        Near(new Vector3(2f, 0f, 0f), mg.GetNodePos("root"));
    }

    [Fact]
    public void A_child_listed_before_its_parent_still_gets_the_whole_chain()
    {
        // The parents run backwards through the list, from hand to arm to root. In pixels the arm
        // stands at (5, 20), and the turned hand is 10 to its left, at (-5, 20).
        CMotGfx2 mg = Figure(new CMotGfxData
        {
            m_NodeArray = [Node("hand", 1, Param(0f, 10f)), Node("arm", 2, Param(0f, 20f, rot: 90f)), Node("root", -1, Param(5f, 0f))],
        });
        mg.UpdateMtx();

        // The arm turns a quarter clockwise on screen, so the hand's 10 pixels down go to the left.
        Near(new Vector3(-5f * K, -20f * K, 0f), mg.GetWorldMatrix(0).Translation);
    }

    /// <summary>
    /// The child ends at 0.25 and not 0.5, because the root's 0.5 is multiplied in twice. The root
    /// has no parent and keeps its own 0.5.
    /// </summary>
    [Fact]
    public void Inherited_alpha_is_applied_twice()
    {
        int inherit = (int)CMotGfx2.eNODEFLAG.ALPHAINHERITANCE;
        CMotGfx2 mg = Figure(new CMotGfxData
        {
            m_NodeArray = [Node("root", -1, Param(alpha: 0.5f, flag: inherit)), Node("child", 0, Param())],
        });
        mg.UpdateMtx();
        Assert.Equal(0.5f, mg.m_NodeList[0].m_Param.m_Color.A, 5);
        Assert.Equal(0.25f, mg.m_NodeList[1].m_Param.m_Color.A, 5);
    }

    /// <summary>
    /// The root keeps the pose it was given, but the tip is placed from the root's own parameters:
    /// 10 pixels across and 10 down, with nothing of (3, 4, 5) in it.
    /// </summary>
    [Fact]
    public void A_laid_node_keeps_the_matrix_its_owner_set_and_its_children_walk_through_its_local_matrix()
    {
        CMotGfx2 mg = Figure(new CMotGfxData
        {
            m_NodeArray = [Node("root", -1, Param(10f, 0f, flag: (int)CMotGfx2.eNODEFLAG.LAYPRIM)), Node("tip", 0, Param(0f, 10f))],
        });
        Matrix4x4 pose = Matrix4x4.Translate(new Vector3(3f, 4f, 5f));
        mg.SetWorldMatrix(0, pose);
        mg.UpdateMtx();
        Assert.Equal(pose, mg.GetWorldMatrix(0));
        Near(new Vector3(10f * K, -10f * K, 0f), mg.GetWorldMatrix(1).Translation);
    }

    [Fact]
    public void A_figure_that_is_neither_drawn_nor_forced_keeps_its_old_matrices()
    {
        CMotGfx2 mg = Figure(new CMotGfxData { m_NodeArray = [Node("root", -1, Param(100f, 0f))] });
        mg.UpdateMtx();
        Matrix4x4 before = mg.GetWorldMatrix(0);
        // An undrawn figure skips the pass, so the move to x 9 has no effect until the update is
        // forced.
        mg.m_bDraw = false;
        mg.Transform.Position = new Vector3(9f, 0f, 0f);
        mg.UpdateMtx();
        Assert.Equal(before, mg.GetWorldMatrix(0));
        mg.SetForceUpdate(true);
        mg.UpdateHierarchyMtx(true);
        Near(new Vector3(9f + 100f * K, 0f, 0f), mg.GetWorldMatrix(0).Translation);
    }

    [Fact]
    public void An_attached_figure_hangs_on_its_host_node_and_follows_a_world_only_pass()
    {
        CMotGfx2 host = Figure(new CMotGfxData { m_NodeArray = [Node("root", -1, Param()), Node("hand", 0, Param(100f, 0f))] });
        CMotGfx2 sword = Figure(new CMotGfxData { m_NodeArray = [Node("blade", -1, Param(0f, 50f))] }, "sword");
        // The overrider arrays are allocated before the callback is set, as the attachment is
        // stored in them.
        host.NodeOverriderAlloc();
        host.SetNodeCallback(1, sword, (int)CMotGfx2.CMotGfxNodeOverrider.eFLAG.PARENTPRW);
        host.UpdateMtx();

        // The hand's world matrix is the sword's base: its own object plays no part, its pixels scale once.
        Near(new Vector3(100f * K, -50f * K, 0f), sword.GetWorldMatrix(0).Translation);
        // Only the host is moved and updated, yet the sword rises by the same 2 units, so the
        // host's pass drives the attached figure.
        host.Transform.Position = new Vector3(0f, 2f, 0f);
        host.UpdateHierarchyMtx(true);
        Near(new Vector3(100f * K, 2f - 50f * K, 0f), sword.GetWorldMatrix(0).Translation);
    }
}
