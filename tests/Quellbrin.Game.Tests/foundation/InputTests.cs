/*
 * Drives the input manager frame by frame from a simulated device and checks the pad word it
 * builds. A test changes the shared InputState, runs World.Frame so that CInputManager reads it,
 * then looks at m_Pad: normal for what is held, trigger for a new press, endt for a release and
 * rep for auto-repeat. A change to a button or stick shows in the word after the next frame, so
 * the order of change, frame and check matters.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public class InputTests : FoundationTest
{
    private readonly CInputManager _input;

    public InputTests()
    {
        _input = new GameObject("InputManager").AddComponent<CInputManager>();
    }

    private static InputState Device => InputState.Current;

    /// <summary>Runs frames 1 to <paramref name="frames"/>, doing what the step says before each, and records the chosen form of the word.</summary>
    private List<int> Record(int frames, Func<sPAD, ePAD> form, ePAD bit, Action<int>? before = null)
    {
        var seen = new List<int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            // The step runs before the frame, so a press made in step 1 is already seen by frame
            // 1.
            before?.Invoke(frame);
            World.Frame();
            if ((form(_input.m_Pad) & bit) != 0)
            {
                seen.Add(frame);
            }
        }

        return seen;
    }

    /// <summary>
    /// The button is never released. The press itself counts at frame 1, the first repeat comes ten
    /// frames later at 11, then 16 and 21.
    /// </summary>
    [Fact]
    public void A_held_button_repeats_after_ten_frames_then_every_five()
    {
        List<int> rep = Record(22, p => p.rep, ePAD.X, f =>
        {
            if (f == 1)
            {
                Device.SetButtonDown(VirtualButtons.Fire1);
            }
        });

        Assert.Equal([1, 11, 16, 21], rep);
    }

    /// <summary>
    /// The repeat clock belongs to the whole word, not to a button. Fire1 starts it at frame 1, so
    /// it fires at 11, 16, 21, 26 and 31; Fire2, pressed at 29, gets no repeat of its own then and
    /// first appears at 31.
    /// </summary>
    [Fact]
    public void A_second_button_joins_the_running_repeat()
    {
        List<int> rep = Record(31, p => p.rep, ePAD.Y, f =>
        {
            if (f == 1)
            {
                Device.SetButtonDown(VirtualButtons.Fire1);
            }

            if (f == 29)
            {
                Device.SetButtonDown(VirtualButtons.Fire2);
            }
        });

        Assert.Equal([31], rep);
        Assert.True((_input.m_Pad.normal & ePAD.Y) != 0);
    }

    [Fact]
    public void A_one_frame_press_gives_a_trigger_then_a_release()
    {
        Device.SetButtonDown(VirtualButtons.DownFloor);
        World.Frame();
        Assert.Equal(ePAD.R_DOWN, _input.m_Pad.trigger);
        Assert.True(CInputManager.IsPadTrigger(ePAD.R_DOWN));
        Device.SetButtonUp(VirtualButtons.DownFloor);
        World.Frame();
        Assert.Equal(ePAD.R_DOWN, _input.m_Pad.endt);
        Assert.Equal(ePAD.NONE, _input.m_Pad.rep);
    }

    /// <summary>
    /// The lever needs more than 0.3: exactly 0.3 gives no direction, 0.31 does.
    /// </summary>
    [Theory]
    [InlineData(0.3f, ePAD.NONE)]
    [InlineData(0.31f, ePAD.RIGHT)]
    [InlineData(-0.5f, ePAD.LEFT)]
    public void The_stick_has_a_dead_zone(float x, ePAD expected)
    {
        Device.SetPadAxis(PadAxis.LeftX, x);
        World.Frame();
        Assert.Equal(expected, _input.m_Pad.normal & ePAD.LEVER);
    }

    [Fact]
    public void Stick_up_is_negative_and_cross_up_is_positive_and_the_lobby_mutes_the_cross()
    {
        Device.SetPadAxis(PadAxis.LeftY, -0.8f);
        World.Frame();
        Assert.Equal(ePAD.UP, _input.m_Pad.normal & ePAD.LEVER);

        Device.SetPadAxis(PadAxis.LeftY, 0f);
        Device.SetPadAxis(PadAxis.DpadX, 1f);
        World.Frame();
        Assert.Equal(ePAD.RIGHT, _input.m_Pad.normal & ePAD.LEVER);

        // The cross is still held at 1 here, so the empty lever comes from the lobby flag alone.
        _input.IsLobby = true;
        World.Frame();
        Assert.Equal(ePAD.NONE, _input.m_Pad.normal & ePAD.LEVER);
    }

    [Fact]
    public void A_configured_pad_button_sets_its_bit_and_an_axis_set_to_none_reads_0()
    {
        Device.SetKey(PadButtons.Key(PadButtons.FaceDown), true);
        World.Frame();
        Assert.True(CInputManager.IsPadNormal(ePAD.A));

        // An axis number of -1 means no axis, so the stick pushed fully over still reads 0.
        CGameManager.PadConfig.m_AnalogAxisNoArray[(int)CPadConfig.eANALOGAXISNO.L_H] = -1;
        Device.SetPadAxis(PadAxis.LeftX, 1f);
        Assert.Equal(0f, _input.GetHorizontalAnalog());
        CGameManager.PadConfig.Init();
        Assert.Equal(93, CGameManager.PadConfig.GetGameDataSize());
    }

    [Fact]
    public void Vibration_is_held_only_when_the_options_allow_it_and_runs_out()
    {
        Live.m_ConfigData.SetVibration(0);
        CInputManager.SetVibration(CInputManager.eVIBRATIONTYPE.LRMOTOR, 1f, 0f, 1, 3f);
        Assert.Equal(CInputManager.eVIBRATIONTYPE.NONE, _input.m_Vibration.m_Type);

        Live.m_ConfigData.SetVibration(1);
        CInputManager.SetVibration(CInputManager.eVIBRATIONTYPE.LRMOTOR, 1f, 0f, 1, 3f);
        // With a last argument of 3 the vibration is still held after two frames and gone after
        // the third.
        World.Frame();
        World.Frame();
        Assert.Equal(CInputManager.eVIBRATIONTYPE.LRMOTOR, _input.m_Vibration.m_Type);
        World.Frame();
        Assert.Equal(CInputManager.eVIBRATIONTYPE.NONE, _input.m_Vibration.m_Type);
    }
}
