/*
 * Plays short scripts against the game through PlayRunner and checks what comes back: pass or
 * failure text, frame count and state. Each test starts its own GameRun; those that need a probe
 * on screen play the boot first and then build it. The probe is a component in the game's world
 * that counts buttons and clicks as the game reads them, so a test can compare those counts with
 * what its steps sent. The probe's objects are created without naming a world, so Start has to
 * come before them.
 */
using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Playthroughs;
using Quellbrin.Engine;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using GamepadButton = Raylib_cs.GamepadButton;
using UiButton = Quellbrin.Engine.Ui.Button;

namespace Quellbrin.Game.Tests.Play;

public sealed class PlaythroughTests : PlayTest
{
    [Fact]
    public void The_boot_reaches_the_title_and_one_seed_gives_the_same_state_twice()
    {
        var states = new List<string>();
        // The run is declared inside the loop, so the first one is disposed before the second
        // starts and only the seed is common to both.
        for (int i = 0; i < 2; i++)
        {
            using GameRun run = Start(seed: 7);
            PlayResult result = PlayRunner.Play(new BootPlaythrough(), run, null, TextWriter.Null);

            Assert.True(result.Passed, result.Failure);
            // The run is fresh, so the world's own frame count must equal the frames the runner
            // reports.
            Assert.Equal(run.World.FrameCount, result.Frames);
            states.Add(result.State);
        }

        Assert.Matches("^[0-9a-f]{16}$", states[0]);
        Assert.Equal(states[0], states[1]);
    }

    public enum Fault
    {
        NeverTrue,
        NoSuchElement,
        LoggedError,
        Exception,
    }

    /// <summary>
    /// The frames follow from the five that step 1 waits. The wait gives up at 5 + 10 = 15. The
    /// click is given 10 but reports 13, so it ends at 5 + 13 = 18. The exception is reported at
    /// frame 5, where the condition is first asked, while the logged error is reported one frame
    /// later, at 6.
    /// </summary>
    [Theory]
    [InlineData(Fault.NeverTrue, "step 2 of 2 (wait until pigs fly), at frame 15: no progress within 10 frames")]
    [InlineData(Fault.NoSuchElement, "step 2 of 2 (click 'nowhere/button'), at frame 18: no progress within 13 frames: no active object has that path")]
    [InlineData(Fault.LoggedError, "step 2 of 2 (wait until an error is logged), at frame 6: an error was logged: a fault of the test")]
    [InlineData(Fault.Exception, "step 2 of 2 (wait until a condition throws), at frame 5: an exception: System.InvalidOperationException: a fault of the test")]
    public void A_playthrough_fails_saying_which_step_and_frame(Fault fault, string said)
    {
        using GameRun run = Start();
        var steps = new Steps(s =>
        {
            s.Frames(5);
            switch (fault)
            {
                case Fault.NeverTrue:
                    s.WaitUntil("pigs fly", () => false, 10);
                    break;
                case Fault.NoSuchElement:
                    s.Click("nowhere/button", 10);
                    break;
                case Fault.LoggedError:
                    s.WaitUntil("an error is logged", () => LogOnce(run), 10);
                    break;
                case Fault.Exception:
                    s.WaitUntil("a condition throws", () => throw new InvalidOperationException("a fault of the test"), 10);
                    break;
            }
        });

        PlayResult result = PlayRunner.Play(steps, run, null, TextWriter.Null);

        Assert.False(result.Passed);
        Assert.StartsWith(said, result.Failure, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, "yes 1,yes 2,after")]
    [InlineData(false, "no 1,after")]
    public void A_branch_goes_on_the_way_it_chose_and_then_to_the_steps_after_it(bool condition, string played)
    {
        using GameRun run = Start();
        var seen = new List<string>();
        // The condition records its name and returns true at once, so each note is written a
        // single time and the list shows the order in which the steps were played.
        Dev.Play.Steps.WaitStep Note(string what) => new(what, () => { seen.Add(what); return true; }, 5);
        var steps = new Steps(s =>
        {
            // Both branches are given as functions that build their steps; only the notes of the
            // chosen one may turn up in the list, followed by the step after the branch.
            s.Step(new Dev.Play.Steps.BranchStep("choose", () => condition, _ => [Note("yes 1"), Note("yes 2")], _ => [Note("no 1")]));
            s.Step(Note("after"));
        });

        PlayResult result = PlayRunner.Play(steps, run, null, TextWriter.Null);

        Assert.True(result.Passed, result.Failure);
        Assert.Equal(played, string.Join(",", seen));
    }

    [Fact]
    public void Keys_the_pad_and_clicks_reach_the_game_as_the_hosts_devices_do()
    {
        using GameRun run = Start();
        Assert.True(PlayRunner.Play(new BootPlaythrough(), run, null, TextWriter.Null).Passed);
        Probe probe = MakeProbe();

        // The three steps use different counts, so mixed-up inputs would show: the jump is down
        // and held for one frame, the pad button is held for three, and the button gets one click.
        var steps = new Steps(s =>
        {
            s.Press(Dev.Play.Button.Jump);
            s.PressPad(GamepadButton.RightFaceDown, 3);
            s.Click("probe canvas/probe button", 10);
        });
        PlayResult result = PlayRunner.Play(steps, run, null, TextWriter.Null);

        Assert.True(result.Passed, result.Failure);
        Assert.Equal(1, probe.JumpDowns);
        Assert.Equal(1, probe.JumpHeldFrames);
        Assert.Equal(3, probe.PadHeldFrames);
        Assert.Equal(1, probe.Clicks);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(40, true)]
    public void A_click_waits_for_what_covers_its_element_within_its_budget(int budget, bool clicked)
    {
        using GameRun run = Start();
        Assert.True(PlayRunner.Play(new BootPlaythrough(), run, null, TextWriter.Null).Passed);
        Probe probe = MakeProbe();
        // The cover is made after the button under the same canvas and spans 1280 by 720, so it
        // lies over the button's centre until the probe switches it off.
        RectTransform cover = MakeRect("cover", probe.Canvas.Transform, 0f, 0f, 1280f, 720f);
        cover.GameObject.AddComponent<Image>();
        probe.Cover = cover.GameObject;
        // This is an absolute frame, so the frames the boot took must be added. If the boot ended
        // at frame 300, the cover would go at 320: a budget of 5 runs out before that, and one of
        // 40 outlasts it.
        probe.CoveredUntil = run.World.FrameCount + 20;

        PlayResult result = PlayRunner.Play(new Steps(s => s.Click("probe canvas/probe button", budget)), run, null, TextWriter.Null);

        Assert.Equal(clicked, result.Passed);
        Assert.Equal(clicked ? 1 : 0, probe.Clicks);
        if (!clicked)
        {
            // The point is the button's centre: half of 1280 by 720 is (640, 360), and the offset
            // (100, -50) gives (740, 310).
            Assert.Contains("at (740, 310) 'probe canvas/cover' lies over it", result.Failure, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Logs only when asked at frame 5, the first check after the five waited frames. It returns
    /// false so that the wait cannot pass by its condition and the logged error must end the
    /// playthrough.
    /// </summary>
    private static bool LogOnce(GameRun run)
    {
        if (run.World.FrameCount == 5)
        {
            Log.Error("a fault of the test");
        }

        return false;
    }

    /// <summary>A screen canvas with a button in the middle, and a probe that counts what reaches the game.</summary>
    private static Probe MakeProbe()
    {
        var canvasObject = new GameObject("probe canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        // A high order keeps the probe's canvas in front of canvases with a lower one, which could
        // otherwise take the click.
        canvas.SortingOrder = 100;
        canvasObject.AddComponent<GraphicRaycaster>();
        RectTransform rect = MakeRect("probe button", canvasObject.Transform, 100f, -50f, 200f, 80f);
        rect.GameObject.AddComponent<Image>();
        UiButton button = rect.GameObject.AddComponent<UiButton>();
        Probe probe = canvasObject.AddComponent<Probe>();
        probe.Canvas = canvas;
        button.Click.AddListener(() => probe.Clicks++);
        return probe;
    }

    /// <summary>
    /// The position is an offset from the parent's centre, with y pointing up, as the click point
    /// (740, 310) shows.
    /// </summary>
    private static RectTransform MakeRect(string name, Transform parent, float x, float y, float w, float h)
    {
        var o = new GameObject(name, parent);
        RectTransform rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    private sealed class Probe : Component
    {
        public Canvas Canvas = null!;
        public GameObject? Cover;
        public long CoveredUntil;
        public int Clicks;
        public int JumpDowns;
        public int JumpHeldFrames;
        public int PadHeldFrames;

        protected override void Update()
        {
            // Cover stays null in tests that hide nothing. The frame is compared with >=, so the
            // cover goes at the first update at or past the limit.
            if (Cover is not null && GameObject.World.FrameCount >= CoveredUntil)
            {
                Cover.SetActive(false);
            }

            InputState input = InputState.Current;
            // Down and held are counted apart: a press held too long would raise only the held
            // count, and a repeated press would raise both.
            JumpDowns += input.GetButtonDown(VirtualButtons.Jump) ? 1 : 0;
            JumpHeldFrames += input.GetButton(VirtualButtons.Jump) ? 1 : 0;
            PadHeldFrames += input.GetKey(PadButtons.Key(PadButtons.FaceDown)) ? 1 : 0;
        }
    }
}
