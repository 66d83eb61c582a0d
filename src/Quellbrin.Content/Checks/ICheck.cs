namespace Quellbrin.Content.Checks;

/// <summary>One pass of <c>./dev check</c>: finds, without playing, content that leads nowhere or hangs the game.</summary>
public interface ICheck
{
    string Name { get; }

    void Run(CheckContext context);
}
