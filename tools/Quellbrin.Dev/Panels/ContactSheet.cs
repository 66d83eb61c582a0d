using Quellbrin.Engine.Rendering;

namespace Quellbrin.Dev.Panels;

/// <summary>Small copies of pictures laid out in rows on one sheet, so that a run of screens is looked over at once.</summary>
public static class ContactSheet
{
    /// <summary>Pictures side by side on a sheet.</summary>
    public const int Columns = 6;

    /// <summary>Pixels between the pictures of a sheet.</summary>
    private const int Gap = 4;

    private const int Channels = 4;

    /// <summary>A copy <paramref name="scale"/> times smaller each way, each pixel the mean of the block it covers.</summary>
    public static Texture Shrink(Texture picture, int scale)
    {
        int w = picture.Width / scale, h = picture.Height / scale;
        byte[] from = picture.Pixels;
        var to = new byte[w * h * Channels];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                for (int c = 0; c < Channels; c++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < scale; dy++)
                    {
                        int row = ((y * scale) + dy) * picture.Width;
                        for (int dx = 0; dx < scale; dx++)
                        {
                            sum += from[(((row + (x * scale) + dx)) * Channels) + c];
                        }
                    }

                    to[(((y * w) + x) * Channels) + c] = (byte)(sum / (scale * scale));
                }
            }
        }

        return new Texture(picture.Name, w, h, to);
    }

    /// <summary>The pictures, all of one size, in rows of <see cref="Columns"/> on a dark ground, in the order given.</summary>
    public static Texture Compose(IReadOnlyList<Texture> pictures, string name)
    {
        int w = pictures.Count > 0 ? pictures[0].Width : 1, h = pictures.Count > 0 ? pictures[0].Height : 1;
        int rows = Math.Max(1, (pictures.Count + Columns - 1) / Columns);
        int sheetW = (Columns * (w + Gap)) + Gap, sheetH = (rows * (h + Gap)) + Gap;
        var sheet = new Texture(name, sheetW, sheetH, new byte[sheetW * sheetH * Channels]);
        byte[] to = sheet.Pixels;
        for (int i = 3; i < to.Length; i += Channels)
        {
            to[i] = 255;
        }

        for (int i = 0; i < pictures.Count; i++)
        {
            int left = Gap + ((i % Columns) * (w + Gap)), top = Gap + ((i / Columns) * (h + Gap));
            byte[] from = pictures[i].Pixels;
            for (int y = 0; y < h && y < pictures[i].Height; y++)
            {
                Array.Copy(from, y * pictures[i].Width * Channels, to, (((top + y) * sheetW) + left) * Channels, Math.Min(w, pictures[i].Width) * Channels);
            }
        }

        return sheet;
    }
}
