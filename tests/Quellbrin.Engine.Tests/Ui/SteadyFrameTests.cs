/*
 * Guards the rule that a frame in which only the pointer moves makes no garbage. The test builds a
 * screen with a faded panel, coloured and shadowed labels, and a scrolling list under a layout
 * group, lets it settle, and then compares the thread's allocated byte count before and after 60
 * further frames.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Tests.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

using Text = Quellbrin.Engine.Ui.Text;

public sealed class SteadyFrameTests : UiTest
{
    [Fact]
    public void A_steady_screen_with_a_moving_pointer_allocates_nothing()
    {
        Canvas canvas = MakeCanvas();
        RectTransform panel = MakeRect("panel", canvas.Transform, 0f, 0f, 800f, 600f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.GameObject.AddComponent<Image>();
        for (int i = 0; i < 6; i++)
        {
            Button b = MakeWidget<Button>("button" + i, panel.Transform, -300f + i * 120f, 200f, 100f, 60f);
            Text label = MakeRect("label", b.Transform, 0f, 0f, 100f, 60f).GameObject.AddComponent<Text>();
            label.Font = TestFonts.Monospace();
            label.Value = "<color=#FFCD43>OK</color> " + i;
            label.GameObject.AddComponent<Shadow>();
        }

        RectTransform view = MakeRect("view", panel.Transform, 0f, -100f, 400f, 200f);
        view.GameObject.AddComponent<Image>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        RectTransform content = MakeRect("content", view.Transform, 0f, 0f, 400f, 800f);
        content.GameObject.AddComponent<VerticalLayoutGroup>().ControlChildWidth = true;
        for (int i = 0; i < 8; i++)
        {
            MakeWidget<Button>("row" + i, content.Transform, 0f, 0f, 400f, 100f);
        }

        scroll.Content = content;
        // These frames take the one-time allocations, such as buffers growing to size, out of the
        // measurement. The pointer goes from x 300 to 880 at the buttons' height, so it enters and
        // leaves several of them.
        for (int i = 0; i < 30; i++)
        {
            PointerFrame(300f + i * 20f, 560f, held: false);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // The remainder repeats the warm-up's 30 positions twice, so no hover state is met
            // here for the first time.
            PointerFrame(300f + (i % 30) * 20f, 560f, held: false);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Something must have been drawn, or the zero above would prove nothing.
        Assert.NotEmpty(Canvases.DrawList.Batches);
    }
}
