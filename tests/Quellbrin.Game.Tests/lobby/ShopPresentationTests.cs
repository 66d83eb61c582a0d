/*
 * Checks what the player sees when buying: the make flash drawn over the shop, and the result
 * panel opening and closing by its animation. The base fixture loads the shop, and the two scenes
 * named here add the cameras and the effects. Each test first gives the gems a purchase will take,
 * buys through the shop, then runs frames and reads the draw lists or the animator and the alpha
 * of the shade.
 */
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>How the shop shows itself and a bought box: through the interface camera, with the make flash in front.</summary>
public sealed class ShopPresentationTests() : ShopTest("camerarig", "effectmanager")
{
    private Camera InterfaceCamera => World.FindWithTag(UIPanelShop.UiCameraTag)!.GetComponent<Camera>()!;

    [Fact]
    public void A_bought_case_flashes_in_front_of_the_shop_that_the_interface_camera_draws()
    {
        Canvas canvas = Shop.GetComponent<Canvas>()!;
        Shop.Open();
        Assert.Same(InterfaceCamera, canvas.WorldCamera);
        Assert.Equal(CanvasRenderMode.Camera, canvas.RenderMode);

        Live.AddGem(Shop.m_EquipTable[0].Value3);
        Assert.True(Shop.GetRandomEquipItem(0));
        Frames(3);

        var effects = new List<CEffectInstance>();
        World.FindComponents(effects);
        // Single throws unless exactly one make flash exists, so a flash played twice fails here.
        CEffectInstance flash = effects.Single(e => e.m_Id == CEffectManager.eEFTID.UI_WEAPON_MAKE);
        var particles = new List<ParticleSystem>();
        flash.GameObject.GetComponentsInChildren(particles);
        Material[] flashMaterials = particles.Select(p => p.Material!).ToArray();
        Assert.NotEmpty(flashMaterials);

        // In drawing order, over every camera and the overlay last: a draw of the flash comes after the shop's last one.
        RenderSystem render = RenderSystem.Of(World);
        // One counter runs through all the lists, so places in different lists can be compared.
        // The value -1 means never drawn: a missing flash fails the last check, since lastShop is
        // at least 0 by then.
        int order = 0, lastShop = -1, lastFlash = -1;
        for (int i = 0; i <= render.CameraLists.Count; i++)
        {
            DrawList list = i < render.CameraLists.Count ? render.CameraLists[i] : render.Overlay;
            foreach (DrawItem item in list.Items)
            {
                // The null test keeps items without a camera from counting as the shop's if the
                // canvas had no camera either.
                lastShop = item.Camera == canvas.WorldCamera && item.Camera is not null ? order : lastShop;
                lastFlash = Array.IndexOf(flashMaterials, item.Material) >= 0 ? order : lastFlash;
                order++;
            }
        }

        Assert.True(lastShop >= 0, "the shop's canvas is not drawn by the interface camera");
        Assert.True(lastFlash > lastShop, $"the flash's last draw ({lastFlash}) is not over the shop's ({lastShop})");
    }

    [Fact]
    public void The_result_opens_and_closes_by_its_animation_and_a_close_asked_twice_waits_for_it()
    {
        Shop.Open();
        UIGachaResult result = Shop.GachaResult!;
        // Two prices are added because a second box is bought after the first result has closed.
        Live.AddGem(Shop.m_MaterialTable[0].Value3 * 2);
        Shop.GetRandomMaterialItem(0);
        Assert.True(result.IsShowing);
        Assert.True(result.m_animator!.GetBool(UIGachaResult.OpenParam));
        Frames(20);
        CanvasGroup shade = result.Base!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, shade.Alpha, 3);

        result.Close();
        Assert.False(result.m_bCanClose);
        Frames(3);
        Assert.True(result.IsShowing, "the panel hid before its close animation ran");
        // An alpha strictly between the ends shows the fade is under way, neither skipped nor
        // finished.
        Assert.InRange(shade.Alpha, 0.05f, 0.95f);
        // This second request comes while m_bCanClose is false. The panel must still be hidden 15
        // frames later, with both animator flags cleared, or the next box could not open it
        // afresh.
        result.Close();
        Frames(15);
        Assert.False(result.IsShowing);
        Assert.True(result.m_bCanClose);
        Assert.False(result.m_animator.GetBool(UIGachaResult.OpenParam));
        Assert.False(result.m_animator.GetBool(UIGachaResult.CloseParam));

        // The next box opens the panel afresh, and the back key closes it the same way.
        Shop.GetRandomMaterialItem(0);
        Frames(20);
        Assert.True(result.IsShowing);
        Assert.Equal(1f, shade.Alpha, 3);
        Engine.Input.InputState.Current.PressBack();
        Frames(20);
        Assert.False(result.IsShowing);
        Assert.True(Shop.IsActive, "the back key went past the result to the shop");
    }
}
