/*
 * Checks which raylib log lines count as routine and may be dropped. Both the level and the text
 * decide: an unload note is routine at Info but is kept as a Warning, and a texture's load note is
 * kept even at Info.
 */
using Quellbrin.Desktop.Host;
using Raylib_cs;

namespace Quellbrin.Desktop.Tests;

public sealed class RaylibLogTests
{
    [Theory]
    [InlineData(TraceLogLevel.Info, "VAO: [ID 412] Unloaded vertex array data from VRAM (GPU)", true)]
    [InlineData(TraceLogLevel.Info, "TEXTURE: [ID 37] Unloaded texture data from VRAM (GPU)", true)]
    [InlineData(TraceLogLevel.Info, "GL: OpenGL device information:", false)]
    [InlineData(TraceLogLevel.Info, "TEXTURE: [ID 37] Texture loaded successfully (1024x1024 | R8G8B8A8 | 1 mipmaps)", false)]
    [InlineData(TraceLogLevel.Warning, "VAO: [ID 412] Unloaded vertex array data from VRAM (GPU)", false)]
    public void Only_the_notes_of_each_unloaded_graphics_buffer_stay_out_of_the_log(TraceLogLevel level, string text, bool dropped) =>
        Assert.Equal(dropped, RaylibLog.IsRoutine(level, text));
}
