/*
 * Locates the shader directory by probing the disk on each call, and throws when no candidate
 * exists.
 */
namespace Quellbrin.Desktop.Rendering;

/// <summary>Finds the GLSL sources: a "shaders" folder beside the executable, else content/shaders above it.</summary>
public static class ShaderFolder
{
    public static string Find()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "shaders");
        if (Directory.Exists(beside))
        {
            return beside;
        }

        // The walk starts at the base directory itself: from /a/b it tries /a/b/content/shaders,
        // then /a/content/shaders, and ends after the root, whose Parent is null.
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "content", "shaders");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("No shader folder beside " + AppContext.BaseDirectory + " or above it.");
    }
}
