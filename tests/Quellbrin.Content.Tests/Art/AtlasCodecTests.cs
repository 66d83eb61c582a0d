using Quellbrin.Content.Art;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Content.Tests.Art;

public sealed class AtlasCodecTests
{
    /// <summary>Two atlases, the first of two pages, each page's bytes counting up from its own start.</summary>
    private static readonly AtlasSet[] Sets =
    [
        new("warden", [Page(4, 2, 1), Page(2, 2, 90)], [new AtlasPart("arm", 1, 0, 0, 2, 2, 1f, 1f)]),
        new("warden.night", [Page(2, 4, 200)], [new AtlasPart("arm", 0, 0, 1, 2, 2, 0f, 0f)]),
    ];

    /// <summary>The two atlases read lazily from their compact form, counting how often it is read again.</summary>
    private sealed class CountedRead
    {
        public CountedRead()
        {
            byte[] bytes = AtlasCodec.Write(AtlasCodecTests.Sets);
            Sets = AtlasCodec.ReadLazily(bytes, () =>
            {
                Rereads++;
                return bytes;
            });
        }

        public IReadOnlyList<AtlasSet> Sets { get; }

        public int Rereads { get; private set; }
    }

    private static AtlasPage Page(int w, int h, int first)
    {
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (byte)(first + i);
        }

        return new AtlasPage(w, h, pixels);
    }

    [Fact]
    public void A_lazy_read_unpacks_each_page_only_when_asked_and_gives_the_same_pixels()
    {
        var read = new CountedRead();
        IReadOnlyList<AtlasSet> lazy = read.Sets;
        Texture night = lazy[1].PageTexture(0);

        Assert.Equal(0, read.Rereads);
        Assert.Equal((2, 4), (night.Width, night.Height));
        for (int s = 0; s < Sets.Length; s++)
        {
            Assert.Equal(Sets[s].Parts, lazy[s].Parts);
            for (int p = 0; p < Sets[s].Pages.Count; p++)
            {
                Assert.Equal((Sets[s].Pages[p].Width, Sets[s].Pages[p].Height), (lazy[s].Pages[p].Width, lazy[s].Pages[p].Height));
                Assert.Equal(Sets[s].Pages[p].Pixels, lazy[s].Pages[p].Pixels);
            }
        }

        Assert.Equal(3, read.Rereads);
        Assert.Equal(Sets[1].Pages[0].Pixels, night.Pixels);
        Assert.Same(night.Pixels, night.Pixels);
        Assert.Equal(4, read.Rereads);
    }

    [Fact]
    public void The_sprites_and_the_figure_atlas_of_a_lazy_read_share_one_texture_a_page_unpacked_once()
    {
        var read = new CountedRead();
        IReadOnlyList<AtlasSet> lazy = read.Sets;
        var store = new AssetStore();
        AtlasAssets.Register(store, lazy);

        Texture sprites = store.Get<Sprite>("warden/arm")!.Texture;
        Assert.Same(sprites, store.Get<CMotGfxAtlas>("warden")!.m_Textures[1]);
        Assert.Same(sprites, lazy[0].PageTexture(1));
        Assert.Equal(Sets[0].Pages[1].Pixels, sprites.Pixels);
        Assert.Equal(Sets[0].Pages[1].Pixels, lazy[0].PageTexture(1).Pixels);
        Assert.Equal(1, read.Rereads);
    }

    [Fact]
    public void A_page_unpacks_from_its_own_block_without_the_pages_before_it()
    {
        byte[] bytes = AtlasCodec.Write(Sets);
        IReadOnlyList<AtlasSet> lazy = AtlasCodec.ReadLazily(bytes, () => bytes);

        // The first page's block follows the mark, the header's length and the header: spoil it.
        int firstBlock = 8 + BitConverter.ToInt32(bytes, 4);
        bytes[firstBlock + 2] ^= 0xFF;
        bytes[firstBlock + 3] ^= 0xFF;

        Assert.Equal(Sets[1].Pages[0].Pixels, lazy[1].Pages[0].Pixels);
        Assert.ThrowsAny<InvalidDataException>(() => lazy[0].Pages[0].Pixels);
    }

    [Fact]
    public void A_page_whose_entry_has_gone_is_clear()
    {
        IReadOnlyList<AtlasSet> lazy = AtlasCodec.ReadLazily(AtlasCodec.Write(Sets), () => null);

        Assert.Equal(new byte[2 * 2 * 4], lazy[0].Pages[1].Pixels);
    }
}
