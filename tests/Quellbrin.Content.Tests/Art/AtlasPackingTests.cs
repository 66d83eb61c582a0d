using System.Numerics;
using Quellbrin.Content.Art;
using Quellbrin.Engine.Maths;

namespace Quellbrin.Content.Tests.Art;

public sealed class AtlasPackingTests
{
    [Theory]
    [InlineData(2, 2048, 40)]
    [InlineData(3, 256, 60)]
    [InlineData(4, 128, 90)]
    public void Packed_parts_never_overlap_keep_their_padding_and_lie_on_power_of_two_pages(int padding, int maxPage, int count)
    {
        var random = new RandomSource(7);
        var parts = new List<PartImage>();
        for (int i = 0; i < count; i++)
        {
            var image = new RgbaImage(random.Range(1, 60), random.Range(1, 60));
            for (int p = 0; p < image.Pixels.Length; p++)
            {
                image.Pixels[p] = (byte)(i + 1);
            }

            parts.Add(new PartImage("p" + i, image, 0f, 0f));
        }

        AtlasSet set = AtlasPacker.Pack("random.svg", "random", parts, new AtlasOptions(padding, maxPage));

        Assert.Equal(count, set.Parts.Count);
        foreach (AtlasPage page in set.Pages)
        {
            Assert.True(BitOperations.IsPow2(page.Width) && BitOperations.IsPow2(page.Height), page.Width + "x" + page.Height);
            Assert.True(page.Width <= maxPage && page.Height <= maxPage);
        }

        for (int a = 0; a < count; a++)
        {
            AtlasPart pa = set.Parts[a];
            Assert.Equal(("p" + a, parts[a].Image.Width, parts[a].Image.Height), (pa.Name, pa.Width, pa.Height));
            Assert.True(pa.X >= padding && pa.Y >= padding, pa.Name + " leaves no padding at the page's edge");
            Assert.True(pa.X + pa.Width + padding <= set.Pages[pa.Page].Width && pa.Y + pa.Height + padding <= set.Pages[pa.Page].Height);
            for (int b = a + 1; b < count; b++)
            {
                AtlasPart pb = set.Parts[b];
                bool apart = pa.Page != pb.Page
                    || pa.X + pa.Width + padding <= pb.X - padding || pb.X + pb.Width + padding <= pa.X - padding
                    || pa.Y + pa.Height + padding <= pb.Y - padding || pb.Y + pb.Height + padding <= pa.Y - padding;
                Assert.True(apart, pa.Name + " and " + pb.Name + " overlap with their padding");
            }
        }

        if (maxPage == 128)
        {
            Assert.True(set.Pages.Count > 1, "parts that cannot share one page go on several");
        }
    }

    [Fact]
    public void Padding_repeats_the_parts_edge_pixels()
    {
        var image = new RgbaImage(3, 2);
        for (int i = 0; i < 6; i++)
        {
            image.Pixels[(i * 4) + 0] = (byte)(10 * (i + 1));
            image.Pixels[(i * 4) + 3] = 255;
        }

        AtlasSet set = AtlasPacker.Pack("one.svg", "one", [new PartImage("p", image, 0f, 0f)], new AtlasOptions(Padding: 3));
        AtlasPart p = set.Parts[0];
        for (int y = -3; y < 5; y++)
        {
            for (int x = -3; x < 6; x++)
            {
                int sx = Math.Clamp(x, 0, 2);
                int sy = Math.Clamp(y, 0, 1);
                Assert.Equal((byte)(10 * ((sy * 3) + sx + 1)), ArtFixture.Pixel(set, p, x, y).R);
            }
        }
    }
}
