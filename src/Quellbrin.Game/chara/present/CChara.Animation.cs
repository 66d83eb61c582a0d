namespace Quellbrin.Game.Chara;

/// <summary>Playing the body's clips, and the questions handlers ask of them.</summary>
public partial class CChara
{
    public enum eMOTGFXFLAGTYPE
    {
        NORMAL = 0,

        /// <summary>The legs play apart from the torso, on the second layer.</summary>
        DOUBLE = 1,
    }

    public enum eHEADANIM
    {
        NONE = -1,
        DEFAULT = 0,
        ATTACK = 1,
        DAMAGE = 2,
    }

    /// <summary>The body's animation slot that actions play on.</summary>
    private const int BodyAnimSlot = 0;

    public eHEADANIM m_HeadAnim = eHEADANIM.NONE;
    public float m_HeadAnimCounter;
    public int m_DmgAddKeyframeTimeIndex = -1;
    public float m_DmgAddKeyframeTime;

    /// <summary>Plays a body clip from its start, once.</summary>
    public void PlayAnim(string animName) => GetMotGfx(eMOTGFXTYPE.BODY)?.Play(BodyAnimSlot, animName, 0f, false, false);

    /// <summary>Whether the body's clip has ended; a character without a body has always ended.</summary>
    public bool IsAnimEnd() => GetMotGfx(eMOTGFXTYPE.BODY)?.IsAnimEnd(BodyAnimSlot) ?? true;

    public bool HasAnim(string animName) => GetMotGfx(eMOTGFXTYPE.BODY)?.IsAnimation(animName) ?? false;

    public void PlayMotGfxAnim(eMOTGFXTYPE type, string animName, float startTime, bool bLoop) =>
        GetMotGfx(type)?.Play(BodyAnimSlot, animName, startTime, bLoop, false);

    /// <summary>Selects animation variants.</summary>
    protected virtual void SetAnimIdFilter(eMOTGFXFLAGTYPE type)
    {
    }

    public void SetHeadAnim(eHEADANIM anim, bool force)
    {
        if (force || anim != m_HeadAnim)
        {
            m_HeadAnim = anim;
            m_HeadAnimCounter = 0f;
        }
    }

    /// <summary>Advances the head's expression.</summary>
    [Unbuilt]
    private void UpdateHeadAnim()
    {
    }

    /// <summary>Advances the colour animations.</summary>
    [Unbuilt]
    private void UpdateColor()
    {
    }

    /// <summary>Whether colour animation 0 has faded the character out.</summary>
    [Unbuilt]
    public bool IsColorAnimTransparent() => false;
}
