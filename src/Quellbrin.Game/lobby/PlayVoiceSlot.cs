using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.TOVRAMINE.SOUND;

/// <summary>One row of the voice test panel: a radio message's voice name, and a button that plays its voice.</summary>
public sealed class PlayVoiceSlot : Component
{
    /// <summary>The name of the object that a playing voice lives on; destroying it stops the voice.</summary>
    public const string PlayVoiceName = "PlayVoice";

    public Text? VoiceText;

    public CCommuParamData? m_data;

    public void Set(CCommuParamData row)
    {
        m_data = row.Clone();
        if (VoiceText is not null)
        {
            VoiceText.Value = m_data.m_VoiceStr;
        }
    }

    /// <summary>Bound to the row's button: the voice before stops, and this row's plays at full volume.</summary>
    public void OnClickPlay()
    {
        GameObject.World.FindObject(PlayVoiceName)?.Destroy();
        if (m_data is not null)
        {
            CSoundManager.PlayVoiceVolumeOne(m_data.m_VoiceId, Vector3.Zero);
        }
    }
}
