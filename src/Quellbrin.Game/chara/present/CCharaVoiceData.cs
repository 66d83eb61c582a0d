using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>The voice clips of one voice, by voice id: the Korean recording and the Japanese one.</summary>
public sealed class CCharaVoiceData : Component
{
    public AudioClip?[] m_VoiceData = new AudioClip?[CChara.VoiceIdNum];
    public AudioClip?[] m_VoiceDataJP = new AudioClip?[CChara.VoiceIdNum];
}
