using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Desktop.Tests.Rendering;

public sealed class ShaderStatesTests
{
    /// <summary>
    /// The draw lists leave out what opaque quads hide by what the engine says of each shader; the renderer must draw
    /// each as said, or a hidden draw would have shown.
    /// </summary>
    [Fact]
    public void Each_shader_tests_depth_and_replaces_when_opaque_as_the_engine_counts_on()
    {
        foreach ((string name, ShaderState state) in ShaderStates.All)
        {
            Assert.True(state.DepthTest == ShaderNames.TestsDepth(name), name + ": depth test");
            Assert.True((state.DepthTest && state.Blend == BlendKind.Alpha) == ShaderNames.ReplacesWhenOpaque(name), name + ": replaces when opaque");
        }
    }
}
