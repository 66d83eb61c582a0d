using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>One music channel's object: its track, volumes and fade. A cross-fade leaves the old object to fade out and remove itself.</summary>
public sealed class CSoundBgmInstance : Component
{
    public enum eTYPE
    {
        NONE = 0,
        FADEIN = 1,
        FADEOUT = 2,
        FADEOUT_DEL = 3,
    }

    /// <summary>The track; -1 when idle, and from the start of a fade-out.</summary>
    public CSoundManager.eBGM m_Id = CSoundManager.eBGM.NONE;
    public float m_Vol = 1f;

    /// <summary>A temporary factor, as while paused.</summary>
    public float m_TmpVol = 1f;
    public eTYPE m_Type;
    public float m_Time;
    public float m_MaxTime;

    /// <summary>The fade runs on unscaled time, also while paused.</summary>
    public bool m_bNotPause;
    public AudioSource? m_AudioSource;

    protected override void Created() => m_AudioSource = GetComponent<AudioSource>();

    /// <summary>Starts a fade; a length of 0 or less lasts one frame.</summary>
    public void SetFade(eTYPE type, float time)
    {
        m_Type = type;
        m_Time = 0f;
        m_MaxTime = time > 0f ? time : 1f;
    }

    public bool IsFade() => m_Type != eTYPE.NONE;

    /// <summary>The heard volume at a fraction of the fade.</summary>
    public void ApplyVolume(float fraction = 1f)
    {
        if (m_AudioSource is not null)
        {
            m_AudioSource.Volume = m_Vol * m_TmpVol * CGameManager.ConfigData.GetBgmVolRate() * fraction;
        }
    }

    protected override void Update()
    {
        if (m_Type == eTYPE.NONE)
        {
            return;
        }

        m_Time += m_bNotPause ? libdef.GetUnscaledTimeCount() : libdef.GetDeltaTimeCount();
        if (m_Type == eTYPE.FADEIN)
        {
            if (m_Time >= m_MaxTime)
            {
                m_Type = eTYPE.NONE;
            }

            m_Time = Math.Clamp(m_Time, 0f, m_MaxTime);
            ApplyVolume(m_Time / m_MaxTime);
            return;
        }

        if (m_Time < m_MaxTime)
        {
            ApplyVolume(1f - m_Time / m_MaxTime);
            return;
        }

        if (m_Type == eTYPE.FADEOUT_DEL)
        {
            GameObject.Destroy();
            return;
        }

        m_Type = eTYPE.NONE;
        m_Id = CSoundManager.eBGM.NONE;
        m_AudioSource?.Stop();
    }
}
