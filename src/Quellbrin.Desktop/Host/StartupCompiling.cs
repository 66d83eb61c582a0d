using System.Runtime;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// The code of a start compiled ahead on spare cores: a start records which methods it compiled on its way to the title,
/// in a file beside the content cache, and the next start compiles them on another thread, in that order, before the
/// game's thread first calls them. A start without the file, or with one of an older build, compiles as it goes.
/// </summary>
public static class StartupCompiling
{
    public const string FileName = "start.jit";

    /// <summary>Plays back the last start's record from the folder, if there is one, and records this start's in its place.</summary>
    public static void Begin(string folder)
    {
        try
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warn($"The start's code cannot be compiled ahead from {folder}: {e.Message}");
        }
    }

    /// <summary>Ends the recording and writes it out; later compiling is not the start's.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);

    /// <summary>
    /// Ends the recording at the start of the frame that builds the title's scene, before the title takes input: a
    /// start may be cut short at that moment, and what is written is then whole.
    /// </summary>
    public sealed class EndAtTitle(World world) : IFrameSystem
    {
        private bool _ended;

        public void Input()
        {
            if (!_ended && world.Scenes.IsLoadedOrLoading(GameSession.TitleScene))
            {
                _ended = true;
                End();
            }
        }
    }
}
