using Quellbrin.Engine;
using SkiaSharp;

namespace Quellbrin.Content.Fonts;

/// <summary>
/// The installed faces a bake draws from, in order of preference: each character comes from the first face that has
/// it, then from any face the system finds for it. A family that is not installed is skipped with one log line.
/// </summary>
internal sealed class TypefaceChain : IDisposable
{
    private readonly List<SKTypeface> _faces = [];
    private readonly List<SKFont> _probes = [];
    private readonly SKFontStyle _style;
    private readonly Dictionary<string, SKTypeface?> _byCharacter = [];

    public TypefaceChain(IReadOnlyList<string> families, bool bold)
    {
        _style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        SKFontManager manager = SKFontManager.Default;
        for (int i = 0; i < families.Count; i++)
        {
            SKTypeface? face = manager.MatchFamily(families[i], _style);
            if (face is null || (IsNamedFamily(families[i]) && !face.FamilyName.Equals(families[i], StringComparison.OrdinalIgnoreCase)))
            {
                face?.Dispose();
                if (!bold)
                {
                    Log.Warn("Font '" + families[i] + "' is not installed; falling back to the next one");
                }

                continue;
            }

            _faces.Add(face);
            _probes.Add(new SKFont(face));
        }
    }

    /// <summary>The face the glyphs come from when they can: the first one found.</summary>
    public SKTypeface? Primary => _faces.Count > 0 ? _faces[0] : null;

    /// <summary>The face to draw a character with, or null when no installed face has it.</summary>
    public SKTypeface? FaceFor(string character)
    {
        for (int i = 0; i < _faces.Count; i++)
        {
            if (_probes[i].GetGlyph(char.ConvertToUtf32(character, 0)) != 0)
            {
                return _faces[i];
            }
        }

        if (!_byCharacter.TryGetValue(character, out SKTypeface? found))
        {
            found = SKFontManager.Default.MatchCharacter("", _style, [], char.ConvertToUtf32(character, 0));
            _byCharacter[character] = found;
        }

        return found;
    }

    public void Dispose()
    {
        foreach (SKFont probe in _probes)
        {
            probe.Dispose();
        }

        foreach (SKTypeface face in _faces)
        {
            face.Dispose();
        }

        foreach (SKTypeface? face in _byCharacter.Values)
        {
            face?.Dispose();
        }
    }

    /// <summary>Generic names such as "sans-serif" match whatever the system prefers; real names must match exactly.</summary>
    private static bool IsNamedFamily(string family) => family is not ("sans-serif" or "sans" or "serif" or "monospace");
}
