/*
 * Exercises the torch light overlay through its mesh colours and its list of lights. Some tests
 * switch it on through the camera helper and run frames, while the falloff test fills the light
 * list by hand and calls ComputeAlphas directly, which keeps the numbers exact.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Tests.Combat;

public class DarknessOverlayTests : CameraRigTest
{
    private CCameraTorchLightFilter Filter => CCameraTorchLightFilter.m_Instance!;

    [Fact]
    public void The_grid_spans_one_cell_past_the_left_and_bottom_edges_and_starts_red()
    {
        Vector3[] v = Filter.m_Mesh.m_Vertices;
        Assert.Equal(new Vector3(-1280f / 9f, -180f, 0f), v[0]);
        // Index 199, the last vertex: four per cell, ten cells per row, five rows. Cells are
        // 1280/9 by 180, so column 9 ends at 1280 and row 4 at 720.
        Assert.Equal(new Vector3(1280f, 720f, 0f), v[4 * 40 + 4 * 9 + 3]);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), Filter.m_Mesh.m_Colors[0]);
    }

    [Fact]
    public void Without_lights_every_vertex_has_the_base_opacity()
    {
        CCameraHelper.EnableTorchLightFilter(true);
        FrameAt();
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(new Color(0f, 0f, 0f, 0.7f), Filter.m_Mesh.m_Colors[i]);
        }
    }

    [Fact]
    public void A_light_clears_its_inner_radius_and_grows_back_slowly_outside()
    {
        Filter.m_LigthCounter = 0f;
        // The radii are stored squared, 100 and 300 here, to be compared with squared distances.
        Filter.m_List.Add(new CCameraTorchLightFilter.CLightList { scrPos = new Vector3(0f, 0f, 0f), min = 100f * 100f, range = 300f * 300f, rate = 1f });
        Filter.ComputeAlphas();
        // Vertex 44 opens the cell at row 1, column 1, whose corner is (0, 0), right under the
        // light.
        Assert.Equal(0f, Filter.m_Mesh.m_Colors[44].A);

        // Vertex 2 sits at (-142.2, 0): past the inner radius, so it is a tenth of its squared distance into the slow falloff.
        float q = MathF.Pow(1280f / 9f, 2f);
        // q is about 20227, between 10000 and 90000, which gives an opacity near 0.0157.
        Assert.Equal(0.7f * (q * 0.1f) / (300f * 300f), Filter.m_Mesh.m_Colors[2].A, 5);
    }

    [Fact]
    public void A_registered_light_fades_off_screen_and_a_destroyed_one_is_dropped()
    {
        CCameraHelper.EnableTorchLightFilter(true);
        var near = new GameObject("near");
        near.Transform.Position = Camera.Transform.Position + new Vector3(0f, 0f, 36f);
        var far = new GameObject("far");
        far.Transform.Position = new Vector3(5000f, 0f, 0f);
        CCameraHelper.AddTorchLightFilter(near, 30f, 160f);
        CCameraHelper.AddTorchLightFilter(far, 30f, 160f);
        Frames(10);
        Assert.Equal(1f, Filter.m_LightObjectList[0].m_Rate);
        // Ten frames off screen take the rate from 1 to 0.9, or 0.01 a frame.
        Assert.Equal(0.9f, Filter.m_LightObjectList[1].m_Rate, 4);
        near.DestroyImmediate();
        FrameAt();
        Assert.Single(Filter.m_LightObjectList);
    }

    [Fact]
    public void A_switched_off_overlay_registers_nothing_and_clear_resets_it()
    {
        var light = new GameObject("light");
        CCameraHelper.AddTorchLightFilter(light, 30f, 160f);
        Assert.Empty(Filter.m_LightObjectList);
        CCameraHelper.EnableTorchLightFilter(true);
        CCameraHelper.AddTorchLightFilter(light, 30f, 160f);
        // Moves the rate off 0.7 so that the reset by the clear can be seen.
        CCameraHelper.SetTorchLightFilterBaseRate(0.9f);
        CCameraHelper.ClearTorchLightFilter();
        Assert.Empty(Filter.m_LightObjectList);
        Assert.Equal(0.7f, Filter.m_BaseRate);
        Assert.False(Filter.Enabled);
        Assert.False(CCameraTorchLightFilter.m_InstanceAfter!.Enabled);
    }

    [Fact]
    public void Destroying_the_overlay_ends_its_worker()
    {
        CCameraHelper.EnableTorchLightFilter(true);
        FrameAt();
        Filter.GameObject.DestroyImmediate();
        Assert.Null(CCameraTorchLightFilter.m_Instance);
    }
}
