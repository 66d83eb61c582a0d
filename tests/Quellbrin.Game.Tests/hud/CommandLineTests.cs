using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The player gauge's combat log on its own, its lines written into an array.</summary>
public sealed class CommandLineTests : HudTest
{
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

        Run(4 * counter.Length - 4);
        Assert.Equal(counter[..^1], _shown[0]);
        Run(4);
        Assert.Equal(counter, _shown[0]);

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
        CGIndCommandLine.SetCommandLine((CGIndCommandLine.eCMDTYPE)16, 1);
        CGIndCommandLine.SetCommandLine((CGIndCommandLine.eCMDTYPE)(-1), 1);
        _log.AddLine((CGIndCommandLine.eCMDTYPE)16, 1);

        Assert.Equal(0, _log.GetOffset());
    }
}
