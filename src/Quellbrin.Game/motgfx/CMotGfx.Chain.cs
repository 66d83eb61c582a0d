using System.Globalization;
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>A ribbon laid through a chain of nodes named after the first: name, name_1, name_2 and so on.</summary>
public sealed partial class CMotGfx
{
    /// <summary>
    /// A user-draw callback: a ribbon over param points, as wide as the node's image and as long as its height in
    /// world units. The texture runs by length, stopping where the length is used up, or evenly per link when the
    /// node asks for it. Unlike the other kind of figure, the last link is not stretched.
    /// </summary>
    public static void DrawChain(CMotGfx mg, CMotGfx buffMg, CMotGfxNode node, int prwNo, bool bEdit, int param)
    {
        if (node.m_AtlasName is not { } name || !mg.GetAtlasFromName(name, out CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, out _, out int bank))
        {
            return;
        }

        buffMg.FlushDrawMesh(mg, CMotGfx2.eNODETYPE.PRIM, (CMotGfx2.eNODEFLAG)node.m_Flag, bank, -1);
        float k = m_BaseScale;
        float halfW = atlas.m_Size.X * k / 2f;
        float length = atlas.m_Size.Y * k;
        float uA = atlas.m_UV[0].X, uB = atlas.m_UV[3].X, vA = 1f - atlas.m_UV[0].Y, vB = 1f - atlas.m_UV[3].Y;
        float step = param > 0 ? (vB - vA) / param : 0f;
        bool average = (node.m_Flag & (int)CMotGfx2.eNODEFLAG.CHAINAVERAGEUV) != 0;
        float v = vA;
        float dist = 0f;
        Vector3 side = new(1f, 0f, 0f);
        Vector3 prev = mg.GetNodeFromName(node.m_Name)?.m_WorldMtx.Translation ?? Vector3.Zero;
        buffMg.ReserveMesh(2 * param, 6 * param);
        for (int i = 1; i < param; i++)
        {
            if (mg.FindChainLink(node.m_Name, i) is not { } link)
            {
                return;
            }

            Vector3 p = link.m_WorldMtx.Translation;
            Vector3 d = p - prev;
            float len = d.Magnitude;
            if (d != Vector3.Zero)
            {
                side = Vector3.Cross(Vector3.Normalize(d), new Vector3(0f, 0f, -1f));
            }

            if (i == 1)
            {
                buffMg.PushVertex(prev - side * halfW, new Vector2(uA, v), node.m_Color);
                buffMg.PushVertex(prev + side * halfW, new Vector2(uB, v), node.m_Color);
            }

            Vector3 end = p;
            bool last = false;
            if (average)
            {
                v += step;
            }
            else
            {
                dist += len;
                v = vA + dist / length * (vB - vA);
                if (dist > length)
                {
                    end = prev + d * ((len - (dist - length)) / len);
                    v = MathF.Max(v, vB);
                    last = true;
                }
            }

            int a = buffMg.m_MeshPushVtxCount - 2;
            buffMg.PushVertex(end - side * halfW, new Vector2(uA, v), node.m_Color);
            buffMg.PushVertex(end + side * halfW, new Vector2(uB, v), node.m_Color);
            PushLinkIndices(buffMg, a);
            prev = end;
            if (last)
            {
                return;
            }
        }
    }

    /// <summary>The first node named name + "_" + k, found without building that name, so a drawn chain allocates nothing.</summary>
    private CMotGfxNode? FindChainLink(string name, int k)
    {
        Span<char> suffix = stackalloc char[12];
        suffix[0] = '_';
        k.TryFormat(suffix[1..], out int count, default, CultureInfo.InvariantCulture);
        int idx = FindNodeLinear(name, suffix[..(count + 1)]);
        return idx >= 0 ? m_NodeList[idx] : null;
    }
}
