/*
 * Checks the debug label drawn at a pipwick and the camera mode that goes with it. The constructor
 * replaces font 0 with a small font of known measurements, so the label's draws can be recognised
 * by their atlas and its edges worked out exactly. Tests place a pipwick, set the two switches on
 * CGameManager, step a frame and read the overlay list or the camera position.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Flow;

public class PipwickLabelTests : GimmickFixture
{
    private const float GlyphWidth = 10f, GlyphHeight = 16f, Advance = 11f, BearingY = 2f;

    /// <summary>
    /// The atlas needs no picture: the object itself is the mark by which LabelDraws tells the
    /// label from other overlay draws.
    /// </summary>
    private readonly Texture _atlas = new("label-font", 64, 64);

    /// <summary>Font 0 made of the label's letters, each the same box, with no kerning.</summary>
    public PipwickLabelTests()
    {
        CFontManager fonts = CFontManager.Instance!;
        fonts.m_FontTexture[0] = _atlas;
        var glyphs = new List<CFontParamData>();
        // These five letters supply all seven glyphs of the label, so some of them are used twice.
        foreach (char c in "CIKPW")
        {
            glyphs.Add(new CFontParamData
            {
                m_Id = c,
                m_UV = new Vector2(0.25f, 0.5f),
                m_XY = new Vector2(0.125f, 0.25f),
                m_Size = new Vector2(GlyphWidth, GlyphHeight),
                m_Offset = new Vector2(0f, BearingY),
                m_XAdvance = Advance,
            });
        }

        fonts.m_FontParam[0] = new CFontParam { m_Param = [.. glyphs] };
        // An empty kerning table replaces the font's own, which leaves glyph spacing to the
        // advance alone.
        fonts.m_FontKerningParam[0] = new CFontKerningParam();
    }

    /// <summary>The label's draws this frame: the overlay draws in font 0's atlas.</summary>
    private List<DrawItem> LabelDraws()
    {
        var found = new List<DrawItem>();
        foreach (DrawItem item in RenderSystem.Of(Session.World).Overlay.Items)
        {
            if (item.Material.MainTexture == _atlas)
            {
                found.Add(item);
            }
        }

        return found;
    }

    private static GameObject PlacePipwick(Vector3 at)
    {
        var pipwick = new GameObject("pipwick_under_test");
        pipwick.AddComponent<CItemPipwickInstance>();
        pipwick.Transform.Position = at;
        return pipwick;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void No_label_is_drawn_unless_both_switches_are_on(bool debug, bool cameraMode)
    {
        // The camera mode is on from the start, so the debug switch is the one that normally keeps
        // the label away.
        Assert.True(CGameManager.Instance!.m_bPipwickDebugCameraMode);
        PlacePipwick(new Vector3(3f, 1f, 0f));
        CGameManager.Instance.m_bPipwickDebug = debug;
        CGameManager.Instance.m_bPipwickDebugCameraMode = cameraMode;
        Session.Frame();
        Assert.Empty(LabelDraws());
    }

    [Fact]
    public void With_both_switches_on_the_label_hangs_from_where_the_pipwick_projects()
    {
        GameObject pipwick = PlacePipwick(new Vector3(3f, 1f, 0f));
        // Only this switch has to be turned on, as the camera mode already is.
        CGameManager.Instance!.m_bPipwickDebug = true;
        Session.Frame();

        Vector3 screen = Camera.Main!.WorldToScreenPoint(pipwick.Transform.Position);
        Mesh mesh = Assert.Single(LabelDraws()).Mesh;
        // Each glyph is a quad of two triangles, so seven glyphs give 42 indices.
        Assert.Equal(7 * 6, mesh.IndexCount);
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        for (int i = 0; i < mesh.IndexCount; i++)
        {
            // Positions are read through the indices, so a vertex that no triangle uses cannot
            // widen the measured box.
            Vector3 p = mesh.Positions[mesh.Indices[i]];
            (left, right) = (MathF.Min(left, p.X), MathF.Max(right, p.X));
            (bottom, top) = (MathF.Min(bottom, p.Y), MathF.Max(top, p.Y));
        }

        // Seven glyphs from the point rightwards, each its advance and a pixel apart; the line hangs down from it.
        Assert.Equal(screen.X, left, 0.01f);
        // Six steps of 12 separate the first glyph from the seventh, whose own width of 10
        // completes the line: 82 pixels from left to right.
        Assert.Equal(screen.X + 6 * (Advance + 1f) + GlyphWidth, right, 0.01f);
        // Y grows upwards here, so the line starts 2 below the projected point and ends 18 below
        // it, the bearing plus the height of 16.
        Assert.Equal(screen.Y - BearingY, top, 0.01f);
        Assert.Equal(screen.Y - BearingY - GlyphHeight, bottom, 0.01f);
    }

    /// <summary>The pad's L button, down for one frame.</summary>
    private void PressL()
    {
        // The key is looked up in the pad layout, so the press follows whatever L is assigned to.
        // The second frame lets the release be seen, which makes the next call a new press.
        KeyCode l = CGameManager.PadConfig.GetButtonKeyCode(CConfigData.ePADCONFIGBUTTON.L);
        InputState.Current.SetKey(l, true);
        Session.Frame();
        InputState.Current.SetKey(l, false);
        Session.Frame();
    }

    [Fact]
    public void While_the_switch_is_on_L_toggles_the_camera_mode_which_draws_the_field_camera_back()
    {
        CGameManager manager = CGameManager.Instance!;
        CCamera camera = CCamera.GetCamera()!;
        CCameraHelper.SetFollowId(-1);
        // Thirty frames let the camera settle before its depth is read, so that the later
        // difference comes from the debug switch.
        Session.Frames(30);
        float rest = camera.Transform.Position.Z;

        manager.m_bPipwickDebug = true;
        Session.Frames(30);
        // The camera draws back towards negative Z and must move by more than 10 units.
        Assert.True(camera.Transform.Position.Z < rest - 10f, "camera z " + camera.Transform.Position.Z + " from " + rest);

        // Two presses turn the mode off and on again, so it is on when the switch goes off; the
        // last press must then leave it on.
        PressL();
        Assert.False(manager.m_bPipwickDebugCameraMode);
        PressL();
        Assert.True(manager.m_bPipwickDebugCameraMode);

        // Without the switch L is the pad's own again.
        manager.m_bPipwickDebug = false;
        PressL();
        Assert.True(manager.m_bPipwickDebugCameraMode);
    }
}
