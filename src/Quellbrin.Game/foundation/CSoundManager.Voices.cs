/*
 * Starts voices as child objects named "PlayVoice" and answers questions about those that play.
 * Both play methods pick a clip and pass it to StartVoice, which adds a CSoundSeInstance that
 * later removes the object. The type given there matters afterwards: pausing and the silence test
 * handle VOICE and skip TEST.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CSoundManager
{
    /// <summary>The spectrum that tells whether a voice is audible.</summary>
    private const int SpectrumSize = 1024;
    /// <summary>
    /// Compared with the mean of the absolute spectrum values, so a voice counts as silent when its
    /// 1024 values add up to less than 0.01024.
    /// </summary>
    private const float SilenceLevel = 0.00001f;

    private readonly float[] _spectrum = new float[SpectrumSize];

    /// <summary>Plays a voice of the options' language; a set that lacks it plays the fallback voice.</summary>
    public static void PlayVoice(int voiceNo, Vector3 position)
    {
        CSoundManager? manager = Manager;
        if (manager is null)
        {
            return;
        }

        AudioClip?[] set = CGameManager.ConfigData.VoiceLanguage == CConfigData.eLANGUAGE.KR ? manager.m_VoiceClip : manager.m_VoiceClipJP;
        AudioClip? clip = voiceNo >= 0 && voiceNo < set.Length ? set[voiceNo] : null;
        // The fallback comes from m_VoiceClip even when the Japanese set was chosen, so that array
        // needs at least 102 entries.
        clip ??= manager.m_VoiceClip[FallbackVoice];
        manager.StartVoice(clip, position, CGameManager.ConfigData.GetVoiceVolRate(), CSoundSeInstance.eTYPE.VOICE);
    }

    /// <summary>Plays a Korean voice at full volume, as the voice samples of the shop do.</summary>
    public static void PlayVoiceVolumeOne(int voiceNo, Vector3 position)
    {
        CSoundManager? manager = Manager;
        if (manager is null)
        {
            return;
        }

        // There is no fallback here; a number outside the set hands StartVoice a null clip.
        AudioClip? clip = voiceNo >= 0 && voiceNo < manager.m_VoiceClip.Length ? manager.m_VoiceClip[voiceNo] : null;
        manager.StartVoice(clip, position, 1f, CSoundSeInstance.eTYPE.TEST);
    }

    private void StartVoice(AudioClip? clip, Vector3 position, float volume, CSoundSeInstance.eTYPE type)
    {
        var child = new GameObject("PlayVoice", Transform);
        child.Transform.Position = position;
        AudioSource source = child.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.BypassReverbZones = true;
        source.Play();
        CSoundSeInstance instance = child.AddComponent<CSoundSeInstance>();
        instance.m_Type = type;
        // The options' rate is already in the source's volume and stays out of m_Vol, because a
        // fade multiplies m_Vol by that rate again.
        instance.m_Vol = 1f;
    }

    /// <summary>Pauses every voice, or plays again those that stopped while paused.</summary>
    public static void SetVoicePause(bool pause)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        // Instances refills one shared list, so nothing inside this loop may call it again;
        // changing the list would break the enumeration.
        foreach (CSoundSeInstance instance in manager.Instances())
        {
            AudioSource? source = instance.m_AudioSource;
            if (instance.m_Type != CSoundSeInstance.eTYPE.VOICE || source is null)
            {
                continue;
            }

            if (pause && source.IsPlaying)
            {
                source.Pause();
            }
            else if (!pause && !source.IsPlaying && source.Enabled)
            {
                source.Play();
            }
        }
    }

    /// <summary>
    /// Searches by the name set in StartVoice, so TEST voices and paused ones count too.
    /// </summary>
    public static bool IsPlayVoice() => World.Current.FindObject("PlayVoice") is not null;

    /// <summary>False as soon as one playing voice is silent now; true otherwise, also with no voice.</summary>
    public static bool IsVoice()
    {
        if (Manager is not { } manager)
        {
            return false;
        }

        foreach (CSoundSeInstance instance in manager.Instances())
        {
            if (instance.m_Type != CSoundSeInstance.eTYPE.VOICE || instance.m_AudioSource is null)
            {
                continue;
            }

            // Overwrites the shared buffer for each voice, so the sum has to be taken before the
            // next one is read.
            instance.m_AudioSource.GetSpectrumData(manager._spectrum, 0);
            float sum = 0f;
            foreach (float sample in manager._spectrum)
            {
                sum += MathF.Abs(sample);
            }

            if (sum / SpectrumSize < SilenceLevel)
            {
                return false;
            }
        }

        return true;
    }
}
