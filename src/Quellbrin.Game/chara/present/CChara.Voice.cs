using Quellbrin.Engine;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The character's voice: its scene, its source, and the attack and damage calls.</summary>
public partial class CChara
{
    /// <summary>The voice source's near distance and its blend between flat and placed.</summary>
    private const float VoiceMinDistance = 3f, VoiceSpatialBlend = 0.5f;

    /// <summary>Attack calls roll 1 to 20 (one in four silent), or 1 to 15 when forced; each voice takes five.</summary>
    private const int AttackVoiceRoll = 20, ForcedAttackVoiceRoll = 15, VoiceRollBand = 5, DamageVoiceRoll = 10;

    public CCharaVoiceData? m_VoiceData;
    public AudioSource? m_VoicceAudioSource;

    /// <summary>The voice scene asked for, while it has not arrived or been given up.</summary>
    private string? m_VoiceReqName;

    /// <summary>This character's own load of its voice scene; the voice is that load's root.</summary>
    private SceneLoad? m_VoiceReqLoad;

    /// <summary>The scene the voice came from, unloaded with the character.</summary>
    private Scene? m_VoiceScene;

    private bool HasVoiceScene() => m_ControlMode != eCONTROLMODE.AI && m_Param is { m_VoiceType: not 0 };

    /// <summary>"pl00_0N" for a man, "pl01_0N" for a woman, N the voice type.</summary>
    public string GetVoiceName()
    {
        int type = m_Param?.m_VoiceType ?? 0;
        return (m_Param?.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? "pl00_0" : "pl01_0") + type.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void VoiceDataReq()
    {
        if (HasVoiceScene() && CSceneLoader.TryGetInstance() != null)
        {
            m_VoiceReqName = GetVoiceName();
            m_VoiceReqLoad = CSceneLoader.LoadLevelAdditiveAsync(m_VoiceReqName);
        }
    }

    /// <summary>True once the voice is bound; a voice scene that gives no voice object is logged and done without.</summary>
    private bool UpdateSetupVoice()
    {
        if (m_VoiceReqName is not { } name || m_VoiceReqLoad is not { } load)
        {
            return true;
        }

        if (!load.IsDone)
        {
            return false;
        }

        m_VoiceScene = load.Scene;
        m_VoiceReqLoad = null;
        m_VoiceReqName = null;
        CCharaVoiceData? data = load.Scene.FindRoot(name)?.GetComponent<CCharaVoiceData>();
        if (data == null)
        {
            Log.Warn("UpdateSetupVoice:" + name + " has no voice; going on without it");
            UnloadVoiceScene();
            return true;
        }

        data.Transform.SetParent(Transform, true);
        m_VoiceData = data;
        m_VoicceAudioSource = GameObject.AddComponent<AudioSource>();
        m_VoicceAudioSource.Volume = CGameManager.ConfigData.GetVoiceVolRate();
        m_VoicceAudioSource.MinDistance = VoiceMinDistance;
        m_VoicceAudioSource.SpatialBlend = VoiceSpatialBlend;
        return true;
    }

    /// <summary>Unloads this character's own copy of its voice scene.</summary>
    private void UnloadVoiceScene()
    {
        if (m_VoiceScene is { } scene)
        {
            Engine.Scenes.World.Current.Scenes.Unload(scene);
            m_VoiceScene = null;
        }
    }

    /// <summary>One voice at a time: a new call replaces the one playing. The Korean array gates both languages.</summary>
    public void PlayVoice(eVOICEID id)
    {
        if (m_VoiceData == null || m_VoicceAudioSource == null || (int)id >= m_VoiceData.m_VoiceData.Length || m_VoiceData.m_VoiceData[(int)id] == null)
        {
            return;
        }

        AudioClip?[] clips = CGameManager.ConfigData.m_VoiceLanguage == CConfigData.eLANGUAGE.KR ? m_VoiceData.m_VoiceData : m_VoiceData.m_VoiceDataJP;
        if ((int)id < clips.Length && clips[(int)id] is { } clip)
        {
            m_VoicceAudioSource.Clip = clip;
            m_VoicceAudioSource.Play();
        }
    }

    /// <summary>An attack call by strength: one of three, or none one time in four unless forced.</summary>
    public void PlayAttackVoice(ATK_FLAG atkFlag, bool bForce)
    {
        ATK_FLAG f = atkFlag != 0 ? atkFlag : m_AtkFlag;
        eVOICEID first = (f & ATK_FLAG.POW_W) != 0 ? eVOICEID.ATK_W1
            : (f & ATK_FLAG.POW_M) != 0 ? eVOICEID.ATK_M1
            : (f & ATK_FLAG.POW_S) != 0 ? eVOICEID.ATK_S1
            : eVOICEID.ATK_W1;
        int r = RANDAI(bForce ? ForcedAttackVoiceRoll : AttackVoiceRoll);
        if (r <= ForcedAttackVoiceRoll)
        {
            PlayVoice(first + (r - 1) / VoiceRollBand);
        }
    }

    /// <summary>The player's cry at a reaction: DOWN when dead, a strong cry when knocked into the air.</summary>
    public void PlayDamageVoice(eACT act)
    {
        if (m_ControlMode != eCONTROLMODE.PAD)
        {
            return;
        }

        bool first = RANDAI(DamageVoiceRoll) <= VoiceRollBand;
        eVOICEID id = IsDead() ? eVOICEID.DOWN
            : act == eACT.FDAMAGE ? (first ? eVOICEID.DMG_S1 : eVOICEID.DMG_S2)
            : first ? eVOICEID.DMG_W1 : eVOICEID.DMG_W2;
        PlayVoice(id);
    }

    public void StopVoice()
    {
        if (m_VoiceData != null)
        {
            m_VoicceAudioSource?.Stop();
        }
    }
}
