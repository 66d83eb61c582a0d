/*
 * Drives one sound object from its start to its removal. The code that creates it fills in the id,
 * type and volume after Created has found the source. Each Update then advances the fade or checks
 * whether the sound has ended, and finally moves the object to its character. Removal destroys the
 * whole game object, source included.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>One playing effect or voice: it fades, follows its character and removes itself when it has ended.</summary>
public sealed class CSoundSeInstance : Component
{
    public enum eTYPE
    {
        /// <summary>
        /// The value before the creator sets a type; SetSeInstanceFadeOutAll takes it to mean every
        /// kind.
        /// </summary>
        NONE = -1,
        SE = 0,
        VOICE = 1,
        TEST = 2,
    }

    [Flags]
    public enum eLINKFLAG
    {
        NONE = 0,

        /// <summary>Cut when its character is hit.</summary>
        DAMAGE = 1,
    }

    public enum eFADETYPE
    {
        NONE = 0,
        FADEIN = 1,
        FADEOUT = 2,
        FADEOUT_STOP = 3,
    }

    /// <summary>The action flags of a character being hit or knocked down.</summary>
    private const CChara.ACT_FLAG HitFlags = CChara.ACT_FLAG.DAMAGE | CChara.ACT_FLAG.DOWN | CChara.ACT_FLAG.DOWNB;

    public CSoundManager.eID m_Id;
    /// <summary>
    /// 0 means that the sound belongs to no character and stays where it was placed.
    /// </summary>
    public uint m_CharaUniqueId;
    public eTYPE m_Type = eTYPE.NONE;
    public long m_FrameCount;
    /// <summary>
    /// Set once the sound has been lowered, so that later copies don't lower it again.
    /// </summary>
    public bool m_bVolumeDown;
    public eLINKFLAG m_LinkFlag;
    public AudioSource? m_AudioSource;
    /// <summary>
    /// The sound's own volume without the options' rate, which SetVolume multiplies in.
    /// </summary>
    public float m_Vol;
    public float m_TmpVol;
    public eFADETYPE m_FadeType;
    public float m_Time;
    public float m_MaxTime;

    protected override void Created()
    {
        m_AudioSource = GetComponent<AudioSource>();
        m_TmpVol = 1f;
    }

    /// <summary>The options' rate for this kind: voices by the voice volume, effects by the effect volume.</summary>
    public float GetVolRate()
    {
        CConfigData config = CGameManager.ConfigData;
        return m_Type is eTYPE.VOICE or eTYPE.TEST ? config.GetVoiceVolRate() : config.GetSeVolRate();
    }

    /// <summary>Starts a fade; a length of 0 or less lasts one frame.</summary>
    public void SetFade(eFADETYPE type, float time)
    {
        m_FadeType = type;
        // Must stay above 0, since Update divides by it.
        m_MaxTime = time > 0f ? time : 1f;
        m_Time = 0f;
    }

    protected override void Update()
    {
        // A paused source isn't playing, so without this return the default case below would take
        // the voice for ended and destroy it.
        if (m_Type == eTYPE.VOICE && CGameManager.TstPause())
        {
            return;
        }

        AudioSource? source = m_AudioSource;
        switch (m_FadeType)
        {
            case eFADETYPE.FADEIN:
                m_Time += libdef.GetDeltaTimeCount();
                if (m_Time >= m_MaxTime)
                {
                    m_FadeType = eFADETYPE.NONE;
                }

                // Limits the overshoot so that the last step gives exactly full volume: at 10.5 of
                // 10 the time becomes 10 and the fraction 1.
                m_Time = Math.Clamp(m_Time, 0f, m_MaxTime);
                SetVolume(source, m_Time / m_MaxTime);
                break;
            case eFADETYPE.FADEOUT or eFADETYPE.FADEOUT_STOP:
                m_Time += libdef.GetDeltaTimeCount();
                if (m_Time >= m_MaxTime)
                {
                    if (m_FadeType == eFADETYPE.FADEOUT_STOP)
                    {
                        GameObject.Destroy();
                    }
                    else
                    {
                        source?.Stop();
                        // With the fade cleared, the next Update reaches the default case, which
                        // destroys the object unless its source loops.
                        m_FadeType = eFADETYPE.NONE;
                    }

                    return;
                }

                SetVolume(source, 1f - m_Time / m_MaxTime);
                break;
            default:
                if (source is null || (!source.Loop && !source.IsPlaying))
                {
                    GameObject.Destroy();
                    return;
                }

                break;
        }

        FollowChara();
    }

    private void SetVolume(AudioSource? source, float fraction)
    {
        if (source is not null)
        {
            source.Volume = m_Vol * m_TmpVol * GetVolRate() * fraction;
        }
    }

    private void FollowChara()
    {
        if (m_CharaUniqueId == 0)
        {
            return;
        }

        CChara? chara = CChara.GetObjectFromUniqueId(m_CharaUniqueId);
        // The sound ends with its character, and a DAMAGE link also ends it as soon as any one of
        // the hit flags is set.
        if (chara is null || ((m_LinkFlag & eLINKFLAG.DAMAGE) != 0 && chara.tstACTFLG(HitFlags) != 0))
        {
            GameObject.Destroy();
            return;
        }

        Transform.Position = chara.Transform.Position;
    }
}
