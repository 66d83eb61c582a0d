using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Atlas lookups by name, through the atlas hash once the figure is set up.</summary>
public sealed partial class CMotGfx2
{
    public CMotGfxData.sTextureAtlasBnk.sTextureAtlas GetAtlasFromName(string? name) => GetAtlasFromName(name, out _);

    /// <summary>Also gives the bank, -1 when not found.</summary>
    public CMotGfxData.sTextureAtlasBnk.sTextureAtlas GetAtlasFromName(string? name, out int idx)
    {
        if (FindAtlas(name, out idx, out int atlasIdx))
        {
            return m_Data!.m_TextureAtlasBnk[idx].m_TextureAtlasArray[atlasIdx];
        }

        idx = -1;
        return default;
    }

    /// <summary>Where a node's atlas name was last found: the name, the atlas tables searched, and the result.</summary>
    private readonly record struct NodeAtlasHit(string? Name, CMotGfxData.sTextureAtlasBnk[]? Banks, object? Hashes, int Bank, int Atlas);

    /// <summary>Each node's last atlas search, so that a node drawing the same name again skips it.</summary>
    private NodeAtlasHit[] _nodeAtlasHits = [];

    /// <summary>
    /// The atlas of node i's name, as <see cref="GetAtlasFromName(string?, out int)"/> gives it. The search is kept
    /// for the node and made again only when its name or the figure's atlas tables change.
    /// </summary>
    private CMotGfxData.sTextureAtlasBnk.sTextureAtlas NodeAtlas(int i, string name, out int bank)
    {
        if (m_Data is not { } data)
        {
            bank = -1;
            return default;
        }

        if (_nodeAtlasHits.Length != m_NodeList.Length)
        {
            _nodeAtlasHits = new NodeAtlasHit[m_NodeList.Length];
        }

        ref NodeAtlasHit hit = ref _nodeAtlasHits[i];
        CMotGfxData.sTextureAtlasBnk[] banks = data.m_TextureAtlasBnk;
        if (!ReferenceEquals(hit.Name, name) || !ReferenceEquals(hit.Banks, banks) || !ReferenceEquals(hit.Hashes, m_TextureAtlasHashList))
        {
            hit = FindAtlas(name, out int b, out int a)
                ? new NodeAtlasHit(name, banks, m_TextureAtlasHashList, b, a)
                : new NodeAtlasHit(name, banks, m_TextureAtlasHashList, -1, -1);
        }

        bank = hit.Bank;
        return hit.Bank >= 0 ? banks[hit.Bank].m_TextureAtlasArray[hit.Atlas] : default;
    }

    /// <summary>The index within its bank, -1 when not found.</summary>
    public int GetAtlasIndexFromName(string? name) => FindAtlas(name, out _, out int atlasIdx) ? atlasIdx : -1;

    protected override int AsciiImageIndex(string name) => GetAtlasIndexFromName(name);

    /// <summary>Writes the corners of every matching atlas of the shared asset; gives a record of zeros.</summary>
    public CMotGfxData.sTextureAtlasBnk.sTextureAtlas SetAtlasUVFromName(string name, Vector2[] uv4)
    {
        if (m_Data is not { } data)
        {
            return default;
        }

        int hash = libdef.MakeHash(name);
        for (int b = 0; b < data.m_TextureAtlasBnk.Length; b++)
        {
            CMotGfxData.sTextureAtlasBnk.sTextureAtlas[] atlases = data.m_TextureAtlasBnk[b].m_TextureAtlasArray;
            for (int j = 0; j < atlases.Length; j++)
            {
                if (atlases[j].m_Hash == hash && atlases[j].m_Name == name)
                {
                    Array.Copy(uv4, atlases[j].m_UV, Math.Min(4, uv4.Length));
                }
            }
        }

        return default;
    }

    private bool FindAtlas(string? name, out int bnkIdx, out int atlasIdx)
    {
        bnkIdx = -1;
        atlasIdx = -1;
        if (name is null || m_Data is not { } data)
        {
            return false;
        }

        int hash = libdef.MakeHash(name);
        CMotGfxData.sTextureAtlasBnk[] banks = data.m_TextureAtlasBnk;
        if (m_TextureAtlasHashList is { } buckets)
        {
            List<sTextureAtlasHash> bucket = buckets[Bucket(hash, ATLASHASH_NUM)];
            for (int k = 0; k < bucket.Count; k++)
            {
                sTextureAtlasHash e = bucket[k];
                ref CMotGfxData.sTextureAtlasBnk.sTextureAtlas at = ref banks[e.m_BnkIdx].m_TextureAtlasArray[e.m_AtlasIdx];
                if (at.m_Hash == hash && at.m_Name == name)
                {
                    bnkIdx = e.m_BnkIdx;
                    atlasIdx = e.m_AtlasIdx;
                    return true;
                }
            }

            return false;
        }

        for (int b = 0; b < banks.Length; b++)
        {
            CMotGfxData.sTextureAtlasBnk.sTextureAtlas[] atlases = banks[b].m_TextureAtlasArray;
            for (int j = 0; j < atlases.Length; j++)
            {
                if (atlases[j].m_Hash == hash && atlases[j].m_Name == name)
                {
                    bnkIdx = b;
                    atlasIdx = j;
                    return true;
                }
            }
        }

        return false;
    }
}
