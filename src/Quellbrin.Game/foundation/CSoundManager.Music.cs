/*
 * Runs the background music as one CSoundBgmInstance per channel, kept in m_BgmData. PlayBGM reads
 * the slot's m_Id to choose between changing the volume, reusing an idle object and cross-fading
 * to a new one from MakeChannel. The stop methods set m_Id to NONE, which marks the channel as
 * free for the next PlayBGM, while the fades themselves advance in each instance's Update.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CSoundManager
{
    public enum eBGMCHANNEL
    {
        BGM_0 = 0,
        BGM_1 = 1,
        BGM_2 = 2,
        NUM = 3,
    }

    /// <summary>
    /// The AudioSource has to be added before CSoundBgmInstance, whose Created looks it up on the
    /// same object.
    /// </summary>
    private CSoundBgmInstance MakeChannel(int channel)
    {
        var child = new GameObject("PlayBGM_" + channel, Transform);
        child.AddComponent<AudioSource>();
        return child.AddComponent<CSoundBgmInstance>();
    }

    /// <summary>
    /// Gives null without a manager or for a channel outside 0 to 2, so NUM can't index past
    /// m_BgmData; callers then do nothing or return a default.
    /// </summary>
    private static CSoundBgmInstance? Channel(eBGMCHANNEL channel) =>
        Manager is { } manager && channel >= eBGMCHANNEL.BGM_0 && channel < eBGMCHANNEL.NUM ? manager.m_BgmData[(int)channel] : null;

    /// <summary>
    /// Plays a track on a channel. The same track only takes the volume, unless forced. An idle channel starts at once;
    /// a busy one cross-fades over the fade time (1 frame when 0 or less).
    /// </summary>
    public static void PlayBGM(eBGMCHANNEL channel, eBGM track, float volume = 1f, bool loop = true, bool force = false, float fadeTime = 0f)
    {
        CSoundManager? manager = Manager;
        CSoundBgmInstance? current = Channel(channel);
        if (manager is null || current is null || track == eBGM.NONE)
        {
            return;
        }

        float rate = CGameManager.ConfigData.GetBgmVolRate();
        if (current.m_Id == track && !force)
        {
            current.m_Vol = volume;
            if (current.m_AudioSource is not null)
            {
                current.m_AudioSource.Volume = rate * volume;
            }

            return;
        }

        float startVolume;
        if (current.m_AudioSource is not null && current.m_Id == eBGM.NONE)
        {
            // A channel fading out through StopBGMFade also lands here, as its m_Id is already
            // NONE. Its fade must be cancelled, or Update would later stop the new track and clear
            // m_Id.
            current.m_Type = CSoundBgmInstance.eTYPE.NONE;
            current.m_Time = 0f;
            current.m_MaxTime = 1f;
            startVolume = volume;
        }
        else
        {
            if (current.m_AudioSource is not null && current.m_AudioSource.Volume <= 0f)
            {
                current.m_AudioSource.Stop();
                current.GameObject.Destroy();
            }
            else
            {
                // The old object loses its slot and fades on its own while the new one rises. With
                // a fade time of 30, after 15 counts the old one is at 1 - 15/30 and the new one
                // at 15/30, half of each volume.
                current.m_Id = eBGM.NONE;
                current.SetFade(CSoundBgmInstance.eTYPE.FADEOUT_DEL, fadeTime);
            }

            current = manager.MakeChannel((int)channel);
            manager.m_BgmData[(int)channel] = current;
            current.SetFade(CSoundBgmInstance.eTYPE.FADEIN, fadeTime);
            startVolume = 0f;
        }

        current.m_Id = track;
        current.m_TmpVol = 1f;
        current.m_bNotPause = false;
        current.m_Vol = volume;
        AudioSource? source = current.m_AudioSource;
        if (source is not null)
        {
            source.Clip = (int)track < manager.m_BgmClip.Length ? manager.m_BgmClip[(int)track] : null;
            source.Loop = loop;
            source.Volume = startVolume * rate;
            source.BypassReverbZones = true;
            source.Play();
        }
    }

    public static void StopBGM(eBGMCHANNEL channel)
    {
        if (Channel(channel) is { } current)
        {
            current.m_AudioSource?.Stop();
            current.m_Id = eBGM.NONE;
        }
    }

    /// <summary>Fades a channel out; with <paramref name="bNotPause"/> the fade also runs while the game is paused.</summary>
    public static void StopBGMFade(eBGMCHANNEL channel, float time, bool bNotPause)
    {
        if (Channel(channel) is not { } current || current.m_Id == eBGM.NONE)
        {
            return;
        }

        current.SetFade(CSoundBgmInstance.eTYPE.FADEOUT, time);
        // Cleared now and not at the end of the fade, so a second call returns early and doesn't
        // restart the fade.
        current.m_Id = eBGM.NONE;
        current.m_bNotPause = bNotPause;
    }

    public static void StopBGMAll()
    {
        StopBGM(eBGMCHANNEL.BGM_0);
        StopBGM(eBGMCHANNEL.BGM_1);
        StopBGM(eBGMCHANNEL.BGM_2);
    }

    public static bool IsBGMFade(eBGMCHANNEL channel) => Channel(channel)?.IsFade() ?? false;

    public static bool IsPlayBGM(eBGMCHANNEL channel) => Channel(channel)?.m_AudioSource?.IsPlaying ?? false;

    public static void SetBGMVolume(eBGMCHANNEL channel, float volume)
    {
        if (Channel(channel) is { } current)
        {
            current.m_Vol = Math.Clamp(volume, 0f, 1f);
            current.ApplyVolume();
        }
    }

    /// <summary>
    /// Leaves m_Vol alone, so a factor of 1 restores the level: m_Vol 0.8 with factor 0.5 gives 0.4
    /// before the options' rate. PlayBGM resets the factor when it starts a track.
    /// </summary>
    public static void SetBGMTmpVolume(eBGMCHANNEL channel, float factor)
    {
        if (Channel(channel) is { } current)
        {
            current.m_TmpVol = Math.Clamp(factor, 0f, 1f);
            current.ApplyVolume();
        }
    }

    /// <summary>
    /// Reaches only the objects in the slots; one that is fading out to delete itself has already
    /// left them.
    /// </summary>
    public static void SetBGMTmpVolumeAll(float factor)
    {
        SetBGMTmpVolume(eBGMCHANNEL.BGM_0, factor);
        SetBGMTmpVolume(eBGMCHANNEL.BGM_1, factor);
        SetBGMTmpVolume(eBGMCHANNEL.BGM_2, factor);
    }

    public static float GetBGMVolume(eBGMCHANNEL channel) => Channel(channel)?.m_Vol ?? 0f;
}
