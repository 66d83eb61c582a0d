/*
 * Draws the SVG into a premultiplied bitmap sized from the view box, finds the smallest rectangle
 * holding every pixel with non-zero alpha, and copies that rectangle into a straight-alpha
 * RgbaImage. Render drives the whole path: Bounds supplies the rectangle, and Unpremultiply
 * converts each colour byte during the copy. No state is kept between calls.
 */
using SkiaSharp;
using Svg.Skia;

namespace Quellbrin.Content.Art;

/// <summary>A part's picture cut to its visible pixels, and where that cut sat on the part's full canvas.</summary>
public sealed record TrimmedPart(RgbaImage Image, int Left, int Top);

/// <summary>Renders one part's SVG at figure scale and trims it to the pixels it covers.</summary>
public static class PartRasterizer
{
    /// <summary>The part's picture, or null when it covers no pixel at all.</summary>
    public static TrimmedPart? Render(string svgText, ViewBox box, float scale, string file)
    {
        using SKSvg svg = SKSvg.CreateFromSvg(svgText);
        SKPicture picture = svg.Picture ?? throw new ContentException(new ContentProblem(file, 0, 0, "expected SVG that draws a picture"));
        // Rounding up keeps a partly covered last column: 10.2 units at scale 2 is 20.4, so 21
        // pixels. The floor of 1 avoids an empty bitmap.
        int width = Math.Max(1, (int)MathF.Ceiling(box.Width * scale));
        int height = Math.Max(1, (int)MathF.Ceiling(box.Height * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }

        ReadOnlySpan<byte> premul = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        if (!Bounds(premul, stride, width, height, out int left, out int top, out int right, out int bottom))
        {
            return null;
        }

        // Both edges are inclusive, hence the + 1: left 3 and right 7 make 5 columns.
        var image = new RgbaImage(right - left + 1, bottom - top + 1);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                // Rows step by the bitmap's own stride, which need not equal width * 4.
                int s = ((top + y) * stride) + ((left + x) * 4);
                int d = image.Offset(x, y);
                byte a = premul[s + 3];
                image.Pixels[d + 3] = a;
                // Alpha 0 would divide by zero; the colour bytes stay 0 from the new array.
                if (a != 0)
                {
                    image.Pixels[d] = Unpremultiply(premul[s], a);
                    image.Pixels[d + 1] = Unpremultiply(premul[s + 1], a);
                    image.Pixels[d + 2] = Unpremultiply(premul[s + 2], a);
                }
            }
        }

        return new TrimmedPart(image, left, top);
    }

    /// <summary>
    /// Adding a / 2 rounds to nearest: c 64 at a 128 gives 16384 / 128 = 128. The cap stops a c
    /// above a from wrapping the byte.
    /// </summary>
    private static byte Unpremultiply(byte c, byte a) => (byte)Math.Min(255, ((c * 255) + (a / 2)) / a);

    private static bool Bounds(ReadOnlySpan<byte> px, int stride, int width, int height, out int left, out int top, out int right, out int bottom)
    {
        // Starts inverted, so the first visible pixel sets all four edges; right stays -1 if there
        // is none.
        left = width;
        top = height;
        right = -1;
        bottom = -1;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (px[(y * stride) + (x * 4) + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return right >= 0;
    }
}
