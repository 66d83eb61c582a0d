/*
 * Builds a ribbon from node world positions, so the matrices must be up to date before it runs. It
 * opens a batch in buffMg, pushes a pair of vertices at the first node, then one pair per link,
 * each link reusing the pair before it. The image size times m_BaseScale sets width and length.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>Hair and weapon chains: a ribbon laid along consecutive nodes.</summary>
public sealed partial class CMotGfx2
{
    /// <summary>
    /// Draws a ribbon over param consecutive nodes from nodeIdx, as wide as the image and as long as its height in
    /// world units: the last link is stretched or cut to make the length. The texture runs by length, or evenly per
    /// link when the first node asks for it.
    /// </summary>
    public static void DrawChain(CMotGfx2 mg, CMotGfx2 buffMg, int nodeIdx, int prwNo, bool bEdit, int param)
    {
        ref sMotGfxNode first = ref mg.m_NodeList[nodeIdx];
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas = mg.GetAtlasFromName(first.m_Param.m_AtlasName, out int bank);
        if (!atlas.m_bVaild)
        {
            return;
        }

        buffMg.FlushDrawMesh(mg, eNODETYPE.PRIM, (eNODEFLAG)first.m_Param.m_Flag, bank, -1);
        float k = m_BaseScale;
        float uTop = atlas.m_UV[0].X, vTop = 1f - atlas.m_UV[0].Y, uBottom = atlas.m_UV[3].X, vBottom = 1f - atlas.m_UV[3].Y;
        float total = atlas.m_Size.Y * k;
        float half = atlas.m_Size.X * k / 2f;
        float dv = param > 0 ? (vBottom - vTop) / param : 0f;
        // Positions and the average flag come from the node this lookup gives; image, colour and
        // blend flags come from nodeIdx.
        int s = mg.GetNodeIndexFromName(mg.m_Data!.m_NodeArray[nodeIdx].m_Name, 0);
        if (param < 2 || s < 0)
        {
            return;
        }

        bool average = (mg.m_Data.m_NodeArray[s].m_Param.m_Flag & (int)eNODEFLAG.CHAINAVERAGEUV) != 0;
        Color color = first.m_Param.m_Color;
        Vector3 p = mg.m_NodeList[s].m_WorldMtx.Translation;
        Vector3 side = new(1f, 0f, 0f);
        float v = vTop;
        float acc = 0f;
        // The starting pair plus one pair for each of param - 1 links makes 2 * param vertices.
        buffMg.ReserveMesh(2 * param, 6 * param);
        for (int i = 1; i < param && s + i < mg.m_NodeList.Length; i++)
        {
            Vector3 q = mg.m_NodeList[s + i].m_WorldMtx.Translation;
            Vector3 d = q - p;
            float len = d.Magnitude;
            if (d != Vector3.Zero)
            {
                // Perpendicular to the link in the xy plane. A link pointing down, (0, -1, 0),
                // gives (1, 0, 0), the same as the starting value; coincident nodes keep the
                // previous side.
                side = Vector3.Cross(Vector3.Normalize(d), new Vector3(0f, 0f, -1f));
            }

            if (i == 1)
            {
                buffMg.PushVertex(p - side * half, new Vector2(uTop, v), color);
                buffMg.PushVertex(p + side * half, new Vector2(uBottom, v), color);
            }

            // Taken before the new pair is pushed, so it points at the pair that ends the previous
            // link.
            int a = buffMg.m_MeshPushVtxCount - 2;
            Vector3 end;
            bool last = false;
            if (average)
            {
                end = q;
                v += dv;
            }
            else
            {
                float newAcc = acc + len;
                float w = vTop + newAcc / total * (vBottom - vTop);
                if (newAcc > total)
                {
                    // Cuts the link at the remaining length: with total 100, acc 80 and len 40, it
                    // ends 20 from p. For v running from 1 down to 0, w would be -0.2 and is held
                    // at 0.
                    end = p + Vector3.Normalize(q - p) * (total - acc);
                    v = MathF.Max(w, vBottom);
                    last = true;
                }
                else if (i == param - 1)
                {
                    // The final link takes all the length left, however near its node is: with
                    // total 100 and acc 60 it ends 40 from p.
                    end = p + Vector3.Normalize(q - p) * (total - acc);
                    v = vBottom;
                }
                else
                {
                    end = q;
                    v = w;
                    acc = newAcc;
                }
            }

            buffMg.PushVertex(end - side * half, new Vector2(uTop, v), color);
            buffMg.PushVertex(end + side * half, new Vector2(uBottom, v), color);
            PushLinkIndices(buffMg, a);
            p = end;
            if (last)
            {
                return;
            }
        }
    }
}
