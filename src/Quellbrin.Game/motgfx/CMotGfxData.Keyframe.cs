namespace Quellbrin.Game.MotGfx;

public sealed partial class CMotGfxData
{
    public partial struct sNodeKeyframeHeader
    {
        /// <summary>
        /// The keys around time t, searched forward from the node's cache; keys from the figure's delay index on
        /// count later by its delay. Both -1 for an empty track or a cache past the last key.
        /// </summary>
        public readonly void GetKeyframe(CMotGfx2 mg, out int key1, out int key2, float time, out float keytime1, out float keytime2, ref int cacheIdx) =>
            GetKeyframe(mg.m_AddKeyframeTimeIndex, mg.m_AddKeyframeTime, out key1, out key2, time, out keytime1, out keytime2, ref cacheIdx);

        /// <summary>The same search with the delay given directly: from index addIdx on (-1 for none), keys lie addTime later.</summary>
        public readonly void GetKeyframe(int addIdx, float addTime, out int key1, out int key2, float time, out float keytime1, out float keytime2, ref int cacheIdx)
        {
            key1 = key2 = -1;
            keytime1 = keytime2 = 0f;
            sNodeKeyframe[] keys = m_Keyframe;
            for (int i = cacheIdx; i < keys.Length; i++)
            {
                float t = keys[i].m_Time;
                if (addIdx != -1 && i >= addIdx)
                {
                    t += addTime;
                }

                if (t >= time)
                {
                    key2 = i;
                    keytime2 = t;
                    break;
                }

                key1 = i;
                keytime1 = t;
            }

            if (key1 == -1)
            {
                key1 = key2;
                keytime1 = keytime2;
            }

            if (key2 == -1)
            {
                key2 = key1;
                keytime2 = keytime1;
            }

            cacheIdx = key1 == -1 ? 0 : key1;
        }
    }
}
