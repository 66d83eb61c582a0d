using Quellbrin.Desktop.Host;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Desktop.Tests;

/// <summary>Tests that make worlds, one at a time: a world is the current one while it runs.</summary>
[CollectionDefinition(nameof(WorldCollection))]
public sealed class WorldCollection;

[Collection(nameof(WorldCollection))]
public sealed class StartupCompilingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quellbrin-jit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A start may be stopped the moment its title takes input, so the record of what it compiled is written at the
    /// start of the frame that builds the title's scene, and not before the title is asked for.
    /// </summary>
    [Fact]
    public void The_record_of_a_starts_code_is_written_when_the_title_is_asked_for()
    {
        string record = Path.Combine(_folder, StartupCompiling.FileName);
        StartupCompiling.Begin(_folder);
        using var world = new World(seed: 1);
        world.AddSystem(new StartupCompiling.EndAtTitle(world));
        world.Scenes.LoadAdditive(GameSession.LogoScene);
        world.Frame();
        world.Frame();
        Assert.False(File.Exists(record));

        world.Scenes.LoadAdditive(GameSession.TitleScene);
        world.Frame();

        // Compiling ahead needs a second core; on one, the runtime records nothing.
        Assert.Equal(Environment.ProcessorCount > 1, File.Exists(record));
    }
}
