namespace Quellbrin.Dev.Play.Steps;

/// <summary>Saves a picture of the screen under a name, when the run takes pictures; runs no frame.</summary>
public sealed class ShotStep(string name) : PlayStep($"take the picture '{name}'", 0)
{
    public override bool Advance(PlayContext context, int frame)
    {
        context.Shots?.Save(name);
        return true;
    }
}
