using System.Diagnostics;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// How long a field change takes: from mission 1's first field, the change to its second is asked for as an exit asks,
/// and the frames are timed until the player stands in the new field with the scene manager back at its main step.
/// Without a window no frame waits for the screen, so the fades cost only the work of their frames.
/// </summary>
public sealed class FieldChangeFigures : IBenchSource
{
    private const string From = "field_001_001";
    private const string To = "field_001_002";
    private const int ChangeLimit = 1800;

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("field_change_s", 0.5, Comparison.AtMost, Measure);
    }

    private static double Measure()
    {
        using MissionField field = MissionField.Enter(seed: 1);
        if (CSceneManager.GetInstance() is not { m_FieldName: From })
        {
            throw new InvalidOperationException("Mission 1 did not start in " + From);
        }

        CSceneManager.FieldChange(To, Vector3.Zero, false);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < ChangeLimit && !Arrived(); i++)
        {
            field.Run.Frame();
        }

        double seconds = clock.Elapsed.TotalSeconds;
        return Arrived() ? seconds : throw new InvalidOperationException("The change to " + To + " did not end within " + ChangeLimit + " frames");
    }

    private static bool Arrived() =>
        CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.MAIN, m_FieldName: To };
}
