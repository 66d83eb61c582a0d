using Quellbrin.Engine;
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The editing operations of an animation bank, for the tool in which figures of the first kind are authored: the
/// game never calls them. A track matches when a node of the figure has its name and, where a node name is given,
/// that name (null matches every node).
/// </summary>
public sealed partial class CMotGfxData
{
    /// <summary>Which channel <see cref="sAnimationBnk.CopyPrevKeyframe"/> copies.</summary>
    public enum eCOPYTYPE
    {
        POS = 0,
        ROT = 1,
        SCALE = 2,
        VTX = 3,
    }

    public partial struct sAnimationBnk
    {
        /// <summary>A new key at that time in the node's track (made when absent); null when the time already has one.</summary>
        public sNodeKeyframe? AddKeyframe(string NodeName, float time)
        {
            int t = GetKeyframeHeader(NodeName, 0);
            if (t < 0)
            {
                m_NodeKeyframeHeaderArray = [.. m_NodeKeyframeHeaderArray, new sNodeKeyframeHeader { m_NodeName = new string(NodeName), m_Keyframe = [] }];
                t = m_NodeKeyframeHeaderArray.Length - 1;
            }

            List<sNodeKeyframe> keys = [.. m_NodeKeyframeHeaderArray[t].m_Keyframe];
            int at = keys.Count;
            for (int i = 0; i < keys.Count; i++)
            {
                if (keys[i].m_Time == time)
                {
                    return null;
                }

                if (keys[i].m_Time > time && at == keys.Count)
                {
                    at = i;
                }
            }

            var key = new sNodeKeyframe { m_Time = time, m_Param = CMotGfx.NewParam() };
            keys.Insert(at, key);
            m_NodeKeyframeHeaderArray[t].m_Keyframe = [.. keys];
            return key;
        }

        public readonly void DeleteKeyframe(string NodeName, float time)
        {
            int t = GetKeyframeHeader(NodeName, 0);
            if (t >= 0)
            {
                List<sNodeKeyframe> keys = [.. m_NodeKeyframeHeaderArray[t].m_Keyframe];
                keys.RemoveAll(k => k.m_Time == time);
                m_NodeKeyframeHeaderArray[t].m_Keyframe = [.. keys];
            }
        }

        public readonly sNodeKeyframe? GetKeyframe(string NodeName, float time)
        {
            int t = GetKeyframeHeader(NodeName, 0);
            if (t >= 0)
            {
                foreach (sNodeKeyframe k in m_NodeKeyframeHeaderArray[t].m_Keyframe)
                {
                    if (k.m_Time == time)
                    {
                        return k;
                    }
                }
            }

            return null;
        }

        /// <summary>A deep copy; its loop time is left at 0, as a fresh bank's is.</summary>
        public readonly sAnimationBnk Clone(bool isCloneName)
        {
            var tracks = new sNodeKeyframeHeader[m_NodeKeyframeHeaderArray.Length];
            for (int i = 0; i < tracks.Length; i++)
            {
                sNodeKeyframe[] keys = m_NodeKeyframeHeaderArray[i].m_Keyframe;
                var copy = new sNodeKeyframe[keys.Length];
                for (int k = 0; k < keys.Length; k++)
                {
                    copy[k] = new sNodeKeyframe { m_Time = keys[k].m_Time, m_Param = CopyParam(keys[k].m_Param) };
                }

                tracks[i] = new sNodeKeyframeHeader { m_NodeName = m_NodeKeyframeHeaderArray[i].m_NodeName, m_Keyframe = copy };
            }

            return new sAnimationBnk { m_Name = isCloneName ? m_Name + "_Clone_" : m_Name, m_NodeKeyframeHeaderArray = tracks };
        }

        /// <summary>Brings every matching key's vertex offsets to the node's grid: zeros added at the end, or the first dropped.</summary>
        public readonly void AddVertexKeyframe(string? nodeName, CMotGfx mg, bool newCreate)
        {
            foreach (sNodeKeyframeHeader track in MatchingTracks(nodeName, mg))
            {
                int want = mg.GetNodeFromName(track.m_NodeName)!.CalcVertexNum();
                for (int k = 0; k < track.m_Keyframe.Length; k++)
                {
                    ref sNodeParam param = ref track.m_Keyframe[k].m_Param;
                    if (param.m_VertexParam is null && !newCreate)
                    {
                        continue;
                    }

                    List<sVertexKeyframeParam> offsets = [.. param.m_VertexParam ?? []];
                    while (offsets.Count < want)
                    {
                        offsets.Add(default);
                    }

                    offsets.RemoveRange(0, offsets.Count - want);
                    param.m_VertexParam = [.. offsets];
                }
            }
        }

        public readonly void DelVertexKeyframe(string? nodeName, CMotGfx mg)
        {
            foreach (ref sNodeKeyframe key in Matching(nodeName, mg))
            {
                key.m_Param.m_VertexParam = null;
            }
        }

        /// <summary>
        /// At the first key at or after time, copies one channel from the key before it; keys without offsets are passed
        /// over for VTX, still copying from that same earlier key.
        /// </summary>
        public readonly void CopyPrevKeyframe(string? nodeName, CMotGfx mg, float time, eCOPYTYPE type)
        {
            foreach (sNodeKeyframeHeader track in MatchingTracks(nodeName, mg))
            {
                sNodeKeyframe[] keys = track.m_Keyframe;
                int from = -1;
                for (int i = 0; i < keys.Length; i++)
                {
                    if (keys[i].m_Time < time)
                    {
                        from = i;
                        continue;
                    }

                    if (from < 0)
                    {
                        return;
                    }

                    if (CopyChannel(ref keys[i].m_Param, keys[from].m_Param, type))
                    {
                        return;
                    }
                }
            }
        }

        private static bool CopyChannel(ref sNodeParam to, in sNodeParam from, eCOPYTYPE type)
        {
            switch (type)
            {
                case eCOPYTYPE.POS:
                    to.m_Pos = from.m_Pos;
                    return true;
                case eCOPYTYPE.ROT:
                    to.m_Rot = from.m_Rot;
                    return true;
                case eCOPYTYPE.SCALE:
                    to.m_Scale = from.m_Scale;
                    return true;
                default:
                    if (to.m_VertexParam is not { } mine)
                    {
                        return false;
                    }

                    for (int v = 0; v < mine.Length && from.m_VertexParam is { } theirs && v < theirs.Length; v++)
                    {
                        mine[v] = theirs[v];
                    }

                    return true;
            }
        }

        /// <summary>Drops repeated number options of the figure and names the tracks whose node it lacks, in the log.</summary>
        public readonly void CleanupNode(CMotGfx mg)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            mg.m_ASCIINodeOptionList.RemoveAll(op =>
            {
                if (seen.Add(op.m_NodeName))
                {
                    return false;
                }

                Log.Info(op.m_NodeName);
                return true;
            });
            foreach (sNodeKeyframeHeader track in m_NodeKeyframeHeaderArray)
            {
                if (mg.GetNodeFromName(track.m_NodeName) is null)
                {
                    Log.Info(track.m_NodeName + " Not Found");
                }
            }
        }

        /// <summary>Every key of every track whose node exists takes that node's layout priority.</summary>
        public readonly void DefaultPrw(CMotGfx mg)
        {
            foreach (sNodeKeyframeHeader track in m_NodeKeyframeHeaderArray)
            {
                if (mg.GetNodeFromName(track.m_NodeName) is { } node)
                {
                    for (int k = 0; k < track.m_Keyframe.Length; k++)
                    {
                        track.m_Keyframe[k].m_Param.m_Prw = node.m_Param.m_Prw;
                    }
                }
            }
        }

        public readonly void SetTextureAtlasAll(CMotGfx mg, CMotGfx.CMotGfxNode tgtNode, string? name) =>
            SetAll(mg, tgtNode, (ref sNodeParam p) => p.m_AtlasName = name is null ? null : new string(name));

        public readonly void SetPosAll(CMotGfx mg, CMotGfx.CMotGfxNode tgtNode, Vector3 pos) => SetAll(mg, tgtNode, (ref sNodeParam p) => p.m_Pos = pos);

        public readonly void SetRotAll(CMotGfx mg, CMotGfx.CMotGfxNode tgtNode, Vector3 rot) => SetAll(mg, tgtNode, (ref sNodeParam p) => p.m_Rot = rot);

        public readonly void SetPrwAll(CMotGfx mg, CMotGfx.CMotGfxNode tgtNode, int prw) => SetAll(mg, tgtNode, (ref sNodeParam p) => p.m_Prw = prw);

        public readonly void SetFlagAll(CMotGfx mg, CMotGfx.CMotGfxNode tgtNode, int flag) => SetAll(mg, tgtNode, (ref sNodeParam p) => p.m_Flag = flag);

        private delegate void ParamEdit(ref sNodeParam param);

        private readonly void SetAll(CMotGfx mg, CMotGfx.CMotGfxNode tgtNode, ParamEdit edit)
        {
            foreach (ref sNodeKeyframe key in Matching(tgtNode.m_Name, mg))
            {
                edit(ref key.m_Param);
            }
        }

        /// <summary>The tracks whose node exists in mg (and has nodeName, when given).</summary>
        private readonly List<sNodeKeyframeHeader> MatchingTracks(string? nodeName, CMotGfx mg)
        {
            var tracks = new List<sNodeKeyframeHeader>();
            foreach (sNodeKeyframeHeader track in m_NodeKeyframeHeaderArray)
            {
                if ((nodeName is null || track.m_NodeName == nodeName) && mg.GetNodeFromName(track.m_NodeName) is not null)
                {
                    tracks.Add(track);
                }
            }

            return tracks;
        }

        /// <summary>Every key of the matching tracks, to change in place.</summary>
        private readonly KeyWalk Matching(string? nodeName, CMotGfx mg) => new(MatchingTracks(nodeName, mg));
    }

    /// <summary>Walks the keys of several tracks by reference.</summary>
    private readonly struct KeyWalk(List<sNodeKeyframeHeader> tracks)
    {
        public Enumerator GetEnumerator() => new(tracks);

        public struct Enumerator(List<sNodeKeyframeHeader> tracks)
        {
            private int _track;
            private int _key = -1;

            public readonly ref sNodeKeyframe Current => ref tracks[_track].m_Keyframe[_key];

            public bool MoveNext()
            {
                for (_key++; _track < tracks.Count; _track++, _key = 0)
                {
                    if (_key < tracks[_track].m_Keyframe.Length)
                    {
                        return true;
                    }
                }

                return false;
            }
        }
    }

    /// <summary>A deep copy of a parameter record: the vertex offsets in a list of their own.</summary>
    public static sNodeParam CopyParam(in sNodeParam param)
    {
        sNodeParam copy = param;
        copy.m_VertexParam = param.m_VertexParam is { } v ? [.. v] : null;
        return copy;
    }

    /// <summary>
    /// Whether two records differ in flags, position, scale, rotation, colour (by a squared difference of at least
    /// 1e-10), atlas name, priority, or a vertex offset at the same index.
    /// </summary>
    public static bool IsChangeParam(in sNodeParam a, in sNodeParam b)
    {
        const float Eps = 1e-10f;
        if (a.m_Flag != b.m_Flag || (a.m_Pos - b.m_Pos).SqrMagnitude >= Eps || (a.m_Scale - b.m_Scale).SqrMagnitude >= Eps
            || (a.m_Rot - b.m_Rot).SqrMagnitude >= Eps || ColourDistance(a.m_Color, b.m_Color) >= Eps
            || a.m_AtlasName != b.m_AtlasName || a.m_Prw != b.m_Prw)
        {
            return true;
        }

        if (a.m_VertexParam is { } mine)
        {
            for (int i = 0; i < mine.Length; i++)
            {
                if (b.m_VertexParam is not { } theirs || i >= theirs.Length || (mine[i].m_Pos - theirs[i].m_Pos).SqrMagnitude >= Eps)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static float ColourDistance(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }
}
