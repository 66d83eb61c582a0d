using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The game's sound: effects by id, voices by number in a Korean and a Japanese set, and music on three channels. Every
/// effect or voice that plays is a child object that fades, follows its character and removes itself. Without a
/// manager in the scenes, every operation does nothing.
/// </summary>
public sealed partial class CSoundManager : Singleton<CSoundManager>
{
    /// <summary>The voice that plays when a set lacks the one asked for.</summary>
    public const int FallbackVoice = 101;

    /// <summary>Copies of one effect that may sound at once.</summary>
    private const int CopyLimit = 3;

    /// <summary>What older copies of an effect are lowered to when a new one starts.</summary>
    private const float OlderCopyVolume = 0.35f;
    private const float FlatVolume = 0.65f;
    private const float SpatialBlend = 0.5f;
    private const float MinDistance = 3f;

    public AudioClip?[] m_BgmClip = new AudioClip?[(int)eBGM.ENV_ROOT + 1];
    public AudioClip?[] m_AudioClip = new AudioClip?[(int)eID.MAX];
    public AudioClip?[] m_VoiceClip = new AudioClip?[FallbackVoice + 1];
    public AudioClip?[] m_AudioClipJP = new AudioClip?[(int)eID.MAX];
    public AudioClip?[] m_VoiceClipJP = new AudioClip?[FallbackVoice + 1];

    [Runtime]
    public CSoundBgmInstance?[] m_BgmData = new CSoundBgmInstance?[(int)eBGMCHANNEL.NUM];

    /// <summary>A switch of the developer menus.</summary>
    public static bool ms_bDebug;

    private readonly List<CSoundSeInstance> _instances = [];

    protected override void Created()
    {
        for (int channel = 0; channel < m_BgmData.Length; channel++)
        {
            m_BgmData[channel] = MakeChannel(channel);
        }
    }

    private static CSoundManager? Manager => TryGetInstance();

    /// <summary>The effect and voice instances under the manager, in creation order, that are not being removed.</summary>
    private List<CSoundSeInstance> Instances()
    {
        _instances.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            CSoundSeInstance? instance = Transform.GetChild(i).GameObject.GetComponent<CSoundSeInstance>();
            if (instance is not null && !instance.IsPendingDestroy && !instance.GameObject.IsDestroying)
            {
                _instances.Add(instance);
            }
        }

        return _instances;
    }

    /// <summary>Menu, system and voice sounds, and two announcements: no spatial blend, quieter, no reverb.</summary>
    private static bool IsFlat(eID id) => (int)id < (int)eID.ENEMYVOICE1 || id is eID.LVUP or eID.SKILLGET;

    private static bool IsPlayerVoice(eID id) => (int)id >= (int)eID.VDESTORYATK && (int)id <= (int)eID.VREVIVAL;

    /// <summary>False for the ids whose playing copies are never lowered.</summary>
    public static bool IsVolumeChange(eID id) => !(IsPlayerVoice(id) || id is eID.DESTORYATK or eID.EXPLOSION2 or eID.EXCEEDSTART
        or eID.EXCEEDEND or eID.EXCEEDLOOP or eID.LVUP or eID.SKILLGET);

    public static bool IsBypassReverbZones(eID id) => IsFlat(id);

    public static int GetPlaySENumFromId(eID id)
    {
        CSoundManager? manager = Manager;
        if (manager is null)
        {
            return 0;
        }

        int count = 0;
        foreach (CSoundSeInstance instance in manager.Instances())
        {
            if (instance.m_Id == id)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Plays an effect. A fourth copy cuts the newest effect copy (voices count as copies of id 0 but are never cut);
    /// otherwise the same id may be refused within one frame and older copies may be lowered.
    /// </summary>
    public static CSoundSeInstance? PlaySE(eID id, Vector3 position, float volRate = 1f, bool loop = false, bool sameFrameCheck = true, bool sameIdVolumeDown = true)
    {
        CSoundManager? manager = Manager;
        if (manager is null || (int)id < 0 || (int)id >= manager.m_AudioClip.Length || manager.m_AudioClip[(int)id] is null)
        {
            return null;
        }

        List<CSoundSeInstance> instances = manager.Instances();
        long frame = GameTime.FrameCount;
        if (GetPlaySENumFromId(id) >= CopyLimit)
        {
            CSoundSeInstance? newest = null;
            foreach (CSoundSeInstance instance in manager.Instances())
            {
                if (instance.m_Type == CSoundSeInstance.eTYPE.SE && instance.m_Id == id)
                {
                    newest = instance;
                }
            }

            newest?.GameObject.Destroy();
        }
        else
        {
            foreach (CSoundSeInstance instance in instances)
            {
                if (sameFrameCheck && instance.m_Type == CSoundSeInstance.eTYPE.SE && instance.m_Id == id && instance.m_FrameCount == frame)
                {
                    return null;
                }
            }

            if (sameIdVolumeDown && IsVolumeChange(id))
            {
                foreach (CSoundSeInstance instance in instances)
                {
                    if (instance.m_Type == CSoundSeInstance.eTYPE.SE && instance.m_Id == id && !instance.m_bVolumeDown)
                    {
                        Lower(instance, OlderCopyVolume);
                    }
                }
            }
        }

        bool flat = IsFlat(id);
        float f = flat ? FlatVolume : 1f;
        AudioClip? clip = IsPlayerVoice(id) && CGameManager.ConfigData.VoiceLanguage != CConfigData.eLANGUAGE.KR
            ? manager.m_AudioClipJP[(int)id]
            : manager.m_AudioClip[(int)id];
        var child = new GameObject("PlaySE", manager.Transform);
        child.Transform.Position = position;
        AudioSource source = child.AddComponent<AudioSource>();
        source.MinDistance = MinDistance;
        source.SpatialBlend = flat ? 0f : SpatialBlend;
        source.Volume = f * CGameManager.ConfigData.GetSeVolRate() * volRate;
        source.Clip = clip;
        source.Loop = loop;
        source.BypassReverbZones = flat;
        source.Play();
        CSoundSeInstance se = child.AddComponent<CSoundSeInstance>();
        se.m_Id = id;
        se.m_Vol = f * volRate;
        se.m_Type = CSoundSeInstance.eTYPE.SE;
        se.m_FrameCount = frame;
        return se;
    }

    private static void Lower(CSoundSeInstance instance, float factor)
    {
        instance.m_Vol *= factor;
        if (instance.m_AudioSource is not null)
        {
            instance.m_AudioSource.Volume = CGameManager.ConfigData.GetSeVolRate() * instance.m_Vol;
        }

        instance.m_bVolumeDown = true;
    }

    /// <summary>Lowers every playing effect once, before a prominent one.</summary>
    public static void SetSeInstanceVolume(float factor)
    {
        CSoundManager? manager = Manager;
        if (manager is null)
        {
            return;
        }

        long frame = GameTime.FrameCount;
        foreach (CSoundSeInstance instance in manager.Instances())
        {
            if (instance.m_Type == CSoundSeInstance.eTYPE.SE && !instance.m_bVolumeDown && instance.m_FrameCount != frame && IsVolumeChange(instance.m_Id))
            {
                Lower(instance, factor);
            }
        }
    }

    /// <summary>1 within the near range of the camera, fading to 0 over the band beyond it; x and y only.</summary>
    public static float CalcCameraRangeSeVolRate(Vector3 position, float minRange, float maxRange)
    {
        Vector3 camera = AudioMixer.Current.ListenerPosition;
        float d = new Vector2(position.X - camera.X, position.Y - camera.Y).Magnitude;
        return d <= minRange ? 1f : 1f - Math.Clamp((d - minRange) / maxRange, 0f, 1f);
    }

    public static void StopSEAll()
    {
        var all = new List<CSoundSeInstance>();
        World.Current.FindComponents(all);
        foreach (CSoundSeInstance instance in all)
        {
            instance.GameObject.Destroy();
        }
    }

    public static void ClearCharaUniqueIdSeInstance(eID id, uint charaUniqueId)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        foreach (CSoundSeInstance instance in manager.Instances())
        {
            if (instance.m_Id == id && instance.m_CharaUniqueId == charaUniqueId)
            {
                instance.GameObject.Destroy();
            }
        }
    }

    public static void FadeCharaUniqueIdSeInstance(eID id, uint charaUniqueId, CSoundSeInstance.eFADETYPE type, float time)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        foreach (CSoundSeInstance instance in manager.Instances())
        {
            if (instance.m_Id == id && instance.m_CharaUniqueId == charaUniqueId)
            {
                instance.SetFade(type, time);
            }
        }
    }

    public static CSoundSeInstance? GetSeInstanceFromId(eID id)
    {
        if (Manager is not { } manager)
        {
            return null;
        }

        foreach (CSoundSeInstance instance in manager.Instances())
        {
            if (instance.m_Id == id)
            {
                return instance;
            }
        }

        return null;
    }

    /// <summary>Fades out and removes every instance of a kind; -1 for every kind.</summary>
    public static void SetSeInstanceFadeOutAll(CSoundSeInstance.eTYPE type, float time)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        foreach (CSoundSeInstance instance in manager.Instances())
        {
            if (type == CSoundSeInstance.eTYPE.NONE || instance.m_Type == type)
            {
                instance.SetFade(CSoundSeInstance.eFADETYPE.FADEOUT_STOP, time);
            }
        }
    }
}
