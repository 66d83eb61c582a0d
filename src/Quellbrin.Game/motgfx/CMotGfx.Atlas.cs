/*
 * Finds atlas images across the figure's banks, by name or by a running index that counts through
 * the banks in list order. Name lookup goes through hash buckets when they have been built and
 * scans the banks otherwise. The running index depends on bank order and bank sizes, so it is
 * valid only while neither changes.
 */
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Atlas images by name or by their index over all banks.</summary>
public sealed partial class CMotGfx
{
    /// <summary>The image and where it lies; bank index -1 and bank null when absent.</summary>
    public bool GetAtlasFromName(string name, out CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, out CTextureAtlasBnk? bnk, out int bnkIdx)
    {
        int hash = libdef.MakeHash(name);
        // Once the buckets exist there is no fallback to a scan, so an image missing from them is
        // reported absent even if a bank holds it.
        if (m_TextureAtlasHashList is { } buckets)
        {
            List<CTextureAtlasHash> bucket = buckets[Bucket(hash, ATLASHASH_NUM)];
            for (int i = 0; i < bucket.Count; i++)
            {
                CTextureAtlasHash e = bucket[i];
                // Different names can share a bucket, so each candidate is still checked. Entries
                // refer to images by position, so reordering a bank's list would make them point
                // at the wrong image.
                if (CTextureAtlasBnk.Matches(e.m_Bnk.m_TextureAtlasList[e.m_AtlasIdx], name, hash))
                {
                    atlas = e.m_Bnk.m_TextureAtlasList[e.m_AtlasIdx];
                    bnk = e.m_Bnk;
                    bnkIdx = e.m_BnkIdx;
                    return true;
                }
            }
        }
        else
        {
            for (int b = 0; b < m_TextureAtlasBnk.Count; b++)
            {
                int j = m_TextureAtlasBnk[b].Find(name);
                if (j >= 0)
                {
                    atlas = m_TextureAtlasBnk[b].m_TextureAtlasList[j];
                    bnk = m_TextureAtlasBnk[b];
                    bnkIdx = b;
                    return true;
                }
            }
        }

        atlas = default;
        bnk = null;
        bnkIdx = -1;
        return false;
    }

    /// <summary>
    /// Accepts the -1 that GetAtlasFromName gives for an absent image and returns false; any other
    /// index outside the bank list throws.
    /// </summary>
    public bool GetAtlasFromNameAndBnkIdx(string name, int bnkIdx, out CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas)
    {
        int j = bnkIdx == -1 ? -1 : m_TextureAtlasBnk[bnkIdx].Find(name);
        atlas = j >= 0 ? m_TextureAtlasBnk[bnkIdx].m_TextureAtlasList[j] : default;
        return j >= 0;
    }

    /// <summary>The image's index within its bank when bBnkReset, else counted over all banks in order; -1 when absent.</summary>
    public int GetAtlasIndexFromName(string name, bool bBnkReset)
    {
        int before = 0;
        for (int b = 0; b < m_TextureAtlasBnk.Count; b++)
        {
            int j = m_TextureAtlasBnk[b].Find(name);
            if (j >= 0)
            {
                return bBnkReset ? j : before + j;
            }

            before += m_TextureAtlasBnk[b].m_TextureAtlasList.Count;
        }

        return -1;
    }

    protected override int AsciiImageIndex(string name) => GetAtlasIndexFromName(name, true);

    /// <summary>
    /// Reverses the running index of GetAtlasIndexFromName: with banks of 4 and 6 images, 6 becomes
    /// 2 in the second bank. A negative index or one past the end returns false.
    /// </summary>
    public bool GetAtlasFromIndex(int idx, out CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas)
    {
        for (int b = 0; b < m_TextureAtlasBnk.Count && idx >= 0; b++)
        {
            List<CMotGfxData.sTextureAtlasBnk.sTextureAtlas> list = m_TextureAtlasBnk[b].m_TextureAtlasList;
            if (idx < list.Count)
            {
                atlas = list[idx];
                return true;
            }

            idx -= list.Count;
        }

        atlas = default;
        return false;
    }

    /// <summary>
    /// The running indices GetAtlasFromIndex accepts go from 0 to one less than this sum.
    /// </summary>
    public int GetAtlasNum()
    {
        int n = 0;
        for (int b = 0; b < m_TextureAtlasBnk.Count; b++)
        {
            n += m_TextureAtlasBnk[b].m_TextureAtlasList.Count;
        }

        return n;
    }
}
