/*
 * Checks when a texture's pixel bytes are made and let go. A texture built from a function calls
 * it at the first read of Pixels and again after ReleasePixels, while one built from an array
 * keeps that same array.
 */
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Pixels_made_at_first_use_can_be_let_go_and_made_again_but_given_ones_stay()
    {
        int made = 0;
        var lazy = new Texture("page", 2, 1, () =>
        {
            made++;
            return new byte[2 * 1 * 4];
        });
        var given = new Texture("given", 2, 1, new byte[2 * 1 * 4]);
        byte[] kept = given.Pixels;

        Assert.Equal(0, made);
        Assert.Same(lazy.Pixels, lazy.Pixels);
        Assert.Equal(1, made);
        lazy.ReleasePixels();
        given.ReleasePixels();
        Assert.Equal(8, lazy.Pixels.Length);
        Assert.Equal(2, made);
        Assert.Same(kept, given.Pixels);
    }

    [Fact]
    public void Pixels_of_the_wrong_size_are_refused_at_first_use()
    {
        // 2 x 2 pixels at 4 bytes each need 16 bytes, not 3. Construction still succeeds, because
        // the function has not run yet.
        var texture = new Texture("page", 2, 2, () => new byte[3]);

        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }
}
