using Quellbrin.Engine.Audio;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The sample lines of the chosen voice. Each array holds the man's lines in its first half and the woman's in its
/// second; within a half a line is found at voice × 4 + line.
/// </summary>
public partial class CCharaMakeMenu
{
    /// <summary>Set in the scene: the sample lines in the Korean voice, and in the Japanese one that every other voice language hears.</summary>
    public AudioClip?[] m_VoiceData = [];
    public AudioClip?[] m_VoiceDataJP = [];

    private AudioSource? m_VoiceSource;

    /// <summary>The clip last started by the play button, for a look from outside.</summary>
    public AudioClip? VoiceClip => m_VoiceSource?.Clip;

    private void AddVoiceSource() => m_VoiceSource = GameObject.AddComponent<AudioSource>();

    /// <summary>Plays the next sample line; then the next press plays the line after it, round the four.</summary>
    public void OnClick_VoicePlayButton()
    {
        PlayVoice();
        m_VoiceIndex = (m_VoiceIndex + 1) % VoiceLineNum;
    }

    /// <summary>
    /// Plays the current line of the chosen voice of the record's gender. The Korean array says which lines exist; a
    /// line that it lacks, or that the heard array lacks, plays nothing.
    /// </summary>
    private void PlayVoice()
    {
        int half = ShownGender == (int)CCharaData.eSEXTYPE.WOMAN ? m_VoiceData.Length / 2 : 0;
        int index = half + m_VoiceIndex + m_VoiceType * VoiceLineNum;
        if (index >= m_VoiceData.Length || m_VoiceData[index] is null || m_VoiceSource is not { } source)
        {
            return;
        }

        AudioClip?[] heard = CGameManager.ConfigData.m_VoiceLanguage == CConfigData.eLANGUAGE.KR ? m_VoiceData : m_VoiceDataJP;
        if (index < heard.Length && heard[index] is { } clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }
}
