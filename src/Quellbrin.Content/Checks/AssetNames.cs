using System.Xml;
using Quellbrin.Content.Animation;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Content.Checks;

/// <summary>
/// Answers whether the content holds an asset of a name without baking it: clips and animators by file, sounds by
/// recipe, sprites ("atlas/part", the atlas perhaps a variant "file.variant") by the part ids of the art file, and
/// interface figures' atlases by their art file.
/// </summary>
public sealed class AssetNames(ContentIndex index)
{
    private const string Art = "art";

    private readonly Dictionary<string, HashSet<string>?> _parts = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>Whether the asset exists; null for a type whose names it cannot tell.</summary>
    public bool? Exists(Type type, string name)
    {
        if (AnimationAssets.KindOf(type) is { } kind)
        {
            return index.Contains(kind, name);
        }

        if (type == typeof(AudioClip))
        {
            return index.Contains("sounds", name);
        }

        if (type == typeof(CMotGfxAtlas))
        {
            return PartsOf(BaseFile(name)) is not null;
        }

        return type == typeof(Sprite) ? SpriteExists(name) : null;
    }

    private bool SpriteExists(string name)
    {
        int slash = name.LastIndexOf('/');
        if (slash <= 0)
        {
            return false;
        }

        return PartsOf(BaseFile(name[..slash]))?.Contains(name[(slash + 1)..]) == true;
    }

    /// <summary>The art file of an atlas name: the name itself, or the name without its variant.</summary>
    public static string BaseFile(string atlas)
    {
        int dot = atlas.LastIndexOf('.');
        return dot > atlas.LastIndexOf('/') ? atlas[..dot] : atlas;
    }

    /// <summary>The top-level group ids of an art file, each a part; null when there is no such file.</summary>
    private HashSet<string>? PartsOf(string file)
    {
        lock (_gate)
        {
            if (!_parts.TryGetValue(file, out HashSet<string>? parts))
            {
                parts = index.Lookup(Art, file) is { } path && path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? ReadParts(path) : null;
                _parts[file] = parts;
            }

            return parts;
        }
    }

    /// <summary>
    /// The part ids read; a malformed file gives the ids before the fault, and is reported by the check that reads
    /// every art file.
    /// </summary>
    private HashSet<string> ReadParts(string path)
    {
        var parts = new HashSet<string>(StringComparer.Ordinal);
        using XmlReader reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        try
        {
            while (reader.Read())
            {
                if (reader is { NodeType: XmlNodeType.Element, Depth: 1, LocalName: "g" } && reader.GetAttribute("id") is { } id)
                {
                    parts.Add(id);
                }
            }
        }
        catch (XmlException)
        {
            return parts;
        }

        return parts;
    }
}
