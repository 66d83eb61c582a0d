/*
 * Drives a CGIndCommandLine that the test builds itself, whose callback stores the text of each
 * line in _shown. AddLine puts a line in, and Run advances one frame and then calls Update, which
 * types the text and drops old lines. GetLine gives the full text of a line and _shown the part
 * typed so far, so the tests compare the two. The last test keeps its own model of the typing
 * beside the log and checks it after each frame under a changing time scale.
 */
using Quellbrin.Engine.Time;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The player gauge's combat log on its own, its lines written into an array.</summary>
public sealed class CommandLineTests : HudTest
{
    /// <summary>
    /// A slot stays null until the callback first writes to it, while a slot that has been emptied
    /// holds "".
    /// </summary>
    private readonly string[] _shown = new string[CGIndPlayerGauge.LogLines];
    private readonly CGIndCommandLine _log;

    public CommandLineTests() => _log = new CGIndCommandLine(CGIndPlayerGauge.LogLines, 0, (line, text) => _shown[line] = text);

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            _log.Update();
        }
    }

    [Fact]
    public void An_eighth_line_drops_the_oldest_and_lines_carry_their_argument()
    {
        _log.AddLine(CGIndCommandLine.eCMDTYPE.MYDAMAGE, 120);
        _log.AddLine(CGIndCommandLine.eCMDTYPE.MAXHIT, 250);
        for (int i = 0; i < 6; i++)
        {
            _log.AddLine(CGIndCommandLine.eCMDTYPE.COUNTER, 0);
        }

        _log.AddLine(CGIndCommandLine.eCMDTYPE.ITEMGET, 0);

        Assert.Equal(CGIndPlayerGauge.LogLines, _log.GetOffset());
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, CStringParam.Text(CStringParam.eSTRING.PLAYERGAUGE_INFO_MAXHIT), 2.5f), _log.GetLine(0));
        Assert.Contains("2.5", _log.GetLine(0), StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_types_one_character_every_four_frames_and_lines_go_after_five_seconds_one_every_ten_frames()
    {
        _log.AddLine(CGIndCommandLine.eCMDTYPE.COUNTER, 0);
        _log.AddLine(CGIndCommandLine.eCMDTYPE.BACKSTAB, 0);
        string counter = _log.GetLine(0)!;

        // A text of 10 characters shows 9 after 36 frames and all 10 after 40.
        Run(4 * counter.Length - 4);
        Assert.Equal(counter[..^1], _shown[0]);
        Run(4);
        Assert.Equal(counter, _shown[0]);

        // Brings the total to 299 frames, one short of five seconds, so both lines are still
        // there. Frame 300 drops the first and the second moves to slot 0; it goes at frame 310,
        // though both were added together.
        Run(300 - (4 * counter.Length) - 1);
        Assert.Equal(2, _log.GetOffset());
        Run(1);
        Assert.Equal(1, _log.GetOffset());
        Assert.Equal(_log.GetLine(0), _shown[0]);
        Run(10);
        Assert.Equal(0, _log.GetOffset());
        Assert.Equal("", _shown[0]);
    }

    [Fact]
    public void After_a_shift_each_line_shows_just_what_it_has_typed_and_types_on()
    {
        _log.AddLine(CGIndCommandLine.eCMDTYPE.MYDAMAGE, 120);
        for (int i = 0; i < 6; i++)
        {
            _log.AddLine(CGIndCommandLine.eCMDTYPE.COUNTER, 0);
        }

        const int typed = 6;
        Run(typed);
        _log.AddLine(CGIndCommandLine.eCMDTYPE.BACKSTAB, 0);
        for (int frame = 0; frame <= 8; frame++)
        {
            // Older lines have six frames of typing more than the new one: at frame 2 they show 8
            // / 4 = 2 characters and the new line none. Frame 0 is checked before any Update, so
            // AddLine must leave the slots right by itself.
            for (int line = 0; line < CGIndPlayerGauge.LogLines - 1; line++)
            {
                Assert.Equal(_log.GetLine(line)![..((typed + frame) / 4)], _shown[line]);
            }

            Assert.Equal(_log.GetLine(CGIndPlayerGauge.LogLines - 1)![..(frame / 4)], _shown[CGIndPlayerGauge.LogLines - 1]);
            Run(1);
        }
    }

    [Fact]
    public void Kinds_outside_the_table_are_ignored()
    {
        // The two static calls need just return without an exception; the count checked below is
        // that of _log.
        CGIndCommandLine.SetCommandLine((CGIndCommandLine.eCMDTYPE)16, 1);
        CGIndCommandLine.SetCommandLine((CGIndCommandLine.eCMDTYPE)(-1), 1);
        _log.AddLine((CGIndCommandLine.eCMDTYPE)16, 1);

        Assert.Equal(0, _log.GetOffset());
    }

    /// <summary>
    /// A long fight in slow and hurried time: bursts of lines, some in one frame, more than the log holds (each push
    /// moves every line up), frames of every length and of none, and the quiet that drops the lines. Every frame,
    /// every line shows exactly the characters its own typing has reached (one for each four frames since it came, in
    /// game time), and a slot not in use shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Every_line_shows_just_what_it_has_typed_every_frame_while_lines_come_go_and_push_in(int seed)
    {
        CGIndCommandLine.eCMDTYPE[] kinds = [CGIndCommandLine.eCMDTYPE.MYDAMAGE, CGIndCommandLine.eCMDTYPE.CAPACITY, CGIndCommandLine.eCMDTYPE.BACKATK, CGIndCommandLine.eCMDTYPE.MONEY];
        float[] steps = [1f, 1f, 1f, 0f, 0.25f, 0.5f, 2.5f, 7f];
        var random = new Random(seed);
        var typed = new List<float>();
        try
        {
            for (int frame = 0; frame < 2400; frame++)
            {
                // Busy for a while, then quiet long enough for the log to empty.
                int burst = frame % 800 < 400 && random.Next(6) == 0 ? random.Next(1, 4) : 0;
                for (int i = 0; i < burst; i++)
                {
                    // When the log is full, the next AddLine drops its oldest line, so the model
                    // drops its own first.
                    if (typed.Count == CGIndPlayerGauge.LogLines)
                    {
                        typed.RemoveAt(0);
                    }

                    _log.AddLine(kinds[random.Next(kinds.Length)], random.Next(1, 400));
                    typed.Add(0f);
                }

                float step = steps[random.Next(steps.Length)];
                GameTime.Scale = step;
                Frames(1);
                float dt = libdef.GetDeltaTimeCount();
                _log.Update();
                // The model follows the log when a line expires instead of working out the moment
                // itself. It removes one at most, so a log that dropped two in one Update would
                // fail the count below.
                if (typed.Count > 0 && _log.GetOffset() < typed.Count)
                {
                    typed.RemoveAt(0);
                }

                Assert.Equal(typed.Count, _log.GetOffset());
                for (int line = 0; line < CGIndPlayerGauge.LogLines; line++)
                {
                    if (line >= typed.Count)
                    {
                        Assert.True(string.IsNullOrEmpty(_shown[line]), $"frame {frame}: unused slot {line} shows '{_shown[line]}'");
                        continue;
                    }

                    string text = _log.GetLine(line)!;
                    typed[line] = Math.Min(typed[line] + dt, 4f * text.Length);
                    // The cast comes before the division, so 11.5 frames become 11 and give 2
                    // characters. A step of 7 can type two characters at once: from 3 frames to
                    // 10.
                    string expected = text[..Math.Min(text.Length, (int)typed[line] / 4)];
                    Assert.True(expected == _shown[line], $"frame {frame}: line {line} shows '{_shown[line]}', its typing has reached '{expected}'");
                }
            }
        }
        finally
        {
            // The time scale is static, so it is put back even when an assertion fails.
            GameTime.Scale = 1f;
        }
    }
}
