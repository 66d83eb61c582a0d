namespace Quellbrin.Dev.Play.Steps;

/// <summary>Writes lines about the run to its output, as they stand when the step is reached. It runs no frame.</summary>
public sealed class SayStep(string what, Func<IEnumerable<string>> lines) : PlayStep(what, 0)
{
    public override bool Advance(PlayContext context, int frame)
    {
        foreach (string line in lines())
        {
            context.Run.Output.WriteLine("         " + line);
        }

        return true;
    }
}
