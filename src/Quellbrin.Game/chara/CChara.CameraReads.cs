using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>What the cameras, the darkness overlay, effects and shots read of a character.</summary>
public partial class CChara
{
    public float m_AtkRangeDist;
    public float m_AtkRangeAngle;

    /// <summary>The shuriken is out of the hand; its shot gives it back when it ends.</summary>
    public bool m_bShurikenOff;

    /// <summary>The x distance to the farthest character of a side (bosses only when versus), and its position; -1 when none qualifies.</summary>
    public static float GetFarCharaDistanceX(int side, Vector3 pos, bool versus, out Vector3 farPos)
    {
        farPos = Vector3.Zero;
        float best = -1f;
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_No != side || !c.m_bActive || !c.m_bAI || c.m_bBack || (versus && !c.m_bBoss) || c.tstNOTFLG(NOT_FLAG.AREANUM) != 0)
            {
                continue;
            }

            float d = MathF.Abs(c.Transform.Position.X - pos.X);
            if (d > best)
            {
                best = d;
                farPos = c.Transform.Position;
            }
        }

        return best;
    }

    /// <summary>Whether the body figure is drawn this frame.</summary>
    public bool IsBodyDraw() => GetMotGfx(eMOTGFXTYPE.BODY) is { m_bDraw: true };

    /// <summary>Where the head light of the darkness overlay sits.</summary>
    public virtual Vector3 GetTorchLightFliterHeadPos() => GetNodePos(HeadNode);

    /// <summary>The parameter row's darkness-overlay radii: body inner, body range, head inner, head range.</summary>
    public (float Min, float Range, float HeadMin, float HeadRange) GetTorchLightFilterParam() =>
        (m_BaseParam.m_TorchLightFilterMin, m_BaseParam.m_TorchLightFilterRange, m_BaseParam.m_TorchLightFilterHeadMin, m_BaseParam.m_TorchLightFilterHeadRange);

    /// <summary>The nearest damage sphere of another side within a range, and its owner.</summary>
    public CChara? GetNearCharaDmgCollFromDistRange(float dist, float angle)
    {
        float result = 0f;
        Vector3 pos = Vector3.Zero;
        int idx = -1;
        return CCharaManager.GetNearCharaDmgCollFromDistRange(this, dist, angle, ref result, ref pos, ref idx, null);
    }
}
