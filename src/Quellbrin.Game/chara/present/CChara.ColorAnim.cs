using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The figures' colour: fades, the back-lane dimming, status tints, the invincibility blink and the finisher pulse.</summary>
public partial class CChara
{
    /// <summary>One colour layer that runs from a start colour to an end colour; 0.5 a channel is neutral.</summary>
    public sealed class CColorAnim
    {
        public enum eTYPE
        {
            NONE = 0,
            NORMAL = 1,
        }

        public CChara? m_ParentChara;
        public eTYPE m_Type;
        public Color m_Color = Neutral;
        public Color m_SColor, m_EColor;
        public float m_MaxTime, m_Time, m_Delay;

        /// <summary>False deactivates the owner once the fade has run.</summary>
        public bool m_bCharaActive = true;

        public CColorAnim(CChara? parent) => m_ParentChara = parent;

        public void SetAnim(eTYPE type, Color start, Color end, float time, float delay, bool bCharaActive)
        {
            m_Type = type;
            m_bCharaActive = bCharaActive;
            m_SColor = m_Color = start;
            m_EColor = end;
            m_MaxTime = time;
            m_Delay = delay;
            m_Time = 0f;
        }

        public void SetColor(Color color)
        {
            m_Type = eTYPE.NONE;
            m_Color = color;
        }

        /// <summary>One frame of the fade; false when none runs.</summary>
        public bool Update()
        {
            if (m_Type != eTYPE.NORMAL)
            {
                return false;
            }

            float dt = libdef.GetDeltaTimeCount();
            if (m_Delay > 0f)
            {
                m_Delay -= dt;
                m_Color = m_SColor;
                return true;
            }

            m_Time = Math.Clamp(m_Time + dt, 0f, m_MaxTime);
            m_Color = Color.Lerp(m_SColor, m_EColor, m_MaxTime > 0f ? m_Time / m_MaxTime : 1f);
            if (m_Time >= m_MaxTime)
            {
                if (!m_bCharaActive && m_ParentChara != null)
                {
                    m_ParentChara.SetActive(false);
                }

                m_Type = eTYPE.NONE;
                m_Color = m_EColor;
            }

            return true;
        }
    }

    public enum eCOLORANIM
    {
        NORMAL = 0,
        EXCEED = 1,
        SQUAD = 2,
        NUM = 3,
    }

    private static readonly Color Neutral = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Color SquadTint = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>A back-lane figure loses this share of its brightness at its home depth.</summary>
    private const float BackDim = 0.35f;

    /// <summary>Status tints of slot 0 by effect BURN to POISON: a base and a flash pulsed at 5 degrees a frame.</summary>
    private static readonly (Color Base, Color Flash)[] StatusTint =
    [
        (new Color(1.25f, 1f, 1f, 1f), new Color(0.25f, 0f, 0f, 0f)),
        (new Color(1.125f, 1.125f, 1.5f, 1f), new Color(0.125f, 0.125f, 0.5f, 0f)),
        (new Color(1.25f, 1f, 1f, 1f), new Color(0.25f, 0.25f, 0f, 0f)),
        (new Color(1.25f, 1f, 1.25f, 1f), new Color(0.25f, 0f, 0.25f, 0f)),
    ];

    private const float StatusPulseStep = 5f, MutekiPulseStep = 4f, MutekiGlow = 0.8f, ChancePulseStep = 3f;

    public CColorAnim[] m_ColorAnim = [];

    /// <summary>Each slot's own colour, which scripts set.</summary>
    public Color[] m_BaseColorArray = [];

    private void CreateColorAnims()
    {
        m_ColorAnim = [new CColorAnim(this), new CColorAnim(this), new CColorAnim(this)];
        m_BaseColorArray = new Color[(int)eMOTGFXTYPE.NUM];
        Array.Fill(m_BaseColorArray, Color.White);
    }

    /// <summary>Whether the fade layer has made the character fully transparent.</summary>
    public bool IsColorAnimTransparent() => m_ColorAnim.Length > 0 && m_ColorAnim[(int)eCOLORANIM.NORMAL].m_Color.A <= 0f;

    /// <summary>Multiplies the frame's tint together and hands every figure its slot colour times half the tint.</summary>
    private void UpdateColor()
    {
        Color tint = IsSquad() ? SquadTint : Color.White;
        if (m_bBack)
        {
            float k = 1f - BackDim * CalcBackRate();
            tint *= new Color(k, k, k, 1f);
        }

        foreach (CColorAnim layer in m_ColorAnim)
        {
            layer.Update();
            tint *= layer.m_Color * 2f;
        }

        int e = (int)GetAddEffSlot(0);
        if (e >= (int)CEquipData.eADDEFF.BURN && e <= (int)CEquipData.eADDEFF.POISON)
        {
            (Color b, Color f) = StatusTint[e - (int)CEquipData.eADDEFF.BURN];
            float s = MathF.Abs(MathF.Sin(m_AddEffectDescArray[0].m_DamageAddEffectCounter * StatusPulseStep * Mathf.Deg2Rad));
            tint *= b + f * s;
        }

        if (m_Muteki > 0f)
        {
            float s = MathF.Abs(MathF.Sin(m_Muteki * MutekiPulseStep * Mathf.Deg2Rad));
            tint *= new Color(1f + MutekiGlow * s, 1f + MutekiGlow * s, 1f + MutekiGlow * s, 1f + s);
        }

        if (tstFLG(FLAG.DESTROYATKCHANCE) != 0 && m_ActNo is not (eACT.DESTROYDAMAGE or eACT.EXCEEDDESTROYDAMAGE))
        {
            float s = MathF.Abs(MathF.Sin(FrameCount * ChancePulseStep * Mathf.Deg2Rad));
            tint *= new Color(1.2f + 0.5f * s, 1f - 0.25f * s, 1f - 0.25f * s, 1f);
        }

        tint *= 0.5f;
        for (int i = 0; i < m_MotGfx.Length; i++)
        {
            if (m_MotGfx[i] is { } mg)
            {
                mg.m_BaseColor = m_BaseColorArray[i] * tint;
            }
        }
    }
}
