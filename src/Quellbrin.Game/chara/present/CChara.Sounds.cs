using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Sounds, voices, effects and the shadow of a character.</summary>
public partial class CChara
{
    /// <summary>The voice clips of a voice scene, by index.</summary>
    public enum eVOICEID
    {
        ATK_W1 = 0,
        ATK_W2 = 1,
        ATK_W3 = 2,
        ATK_M1 = 3,
        ATK_M2 = 4,
        ATK_M3 = 5,
        ATK_S1 = 6,
        ATK_S2 = 7,
        ATK_S3 = 8,
        DMG_W1 = 9,
        DMG_W2 = 10,
        DMG_S1 = 11,
        DMG_S2 = 12,
        JUMP = 13,
        DOWN = 14,
        WAKEUP = 15,
        EXCEED = 16,
        EXCEED2 = 17,
        EXCEEDATK = 18,
        EXDESTROYATTACK = 19,
    }

    public const int VoiceIdNum = 20;

    /// <summary>The child that carries the character's blob shadow.</summary>
    public const string ShadowName = "Blob Shadow Projector";

    /// <summary>Set in the template: always the plain footstep.</summary>
    public bool m_bNormalFootSe;

    private GameObject? m_Shadow;

    private void CreateShadow() => m_Shadow = Transform.Find(ShadowName)?.GameObject;

    public Transform? GetShadowTransform() => m_Shadow?.Transform;

    public bool IsShadowEnable() => m_Shadow is { ActiveSelf: true };

    /// <summary>Shows or hides the shadow: it follows the flag.</summary>
    public void SetShadow(bool flag) => m_Shadow?.SetActive(flag);

    /// <summary>Sounds fade out from this far from the camera, over the further range, in units.</summary>
    private const float SeMinRange = 5f, SeMaxRange = 15f;

    /// <summary>A volume factor this close to 0 plays nothing.</summary>
    private const float SilentVolRate = 0.01f;

    /// <summary>A sound at a point, fading with its distance from the camera; null when it is too far to be heard.</summary>
    public static CSoundSeInstance? PlaySE(CSoundManager.eID id, Vector3 pos, float vol, bool Loop, bool bSameFrameCheck, float minRange, float maxRange, bool bVolRate)
    {
        float v = CSoundManager.CalcCameraRangeSeVolRate(pos, minRange, maxRange);
        return v < SilentVolRate ? null : CSoundManager.PlaySE(id, pos, v * vol, Loop, bSameFrameCheck, bVolRate);
    }

    public static CSoundSeInstance? PlaySE(CSoundManager.eID id, Vector3 pos, float vol, bool bSameFrameCheck) =>
        PlaySE(id, pos, vol, false, bSameFrameCheck, SeMinRange, SeMaxRange, true);

    /// <summary>A sound at the character; one in the back lane makes none.</summary>
    public void PlaySE(CSoundManager.eID id, bool bSameFrameCheck)
    {
        if (!m_bBack)
        {
            PlaySE(id, Transform.Position, 1f, bSameFrameCheck);
        }
    }

    /// <summary>A hit sound at the contact, at half volume for a critical, so that the critical's own sound leads.</summary>
    public static void PlayDamageSE(CSoundManager.eID id, Vector3 pos, bool bCrt) => PlaySE(id, pos, bCrt ? 0.5f : 1f, true);

    /// <summary>The footstep: the field's footstep kind, except on floating floors and for characters that always step plainly.</summary>
    public void PlayFootSE()
    {
        CSoundManager.eID id = CSoundManager.eID.FOOT1;
        if (!m_bNormalFootSe && (m_FloorTransform == null || CSceneManager.GetFloatCollParamFromList(m_FloorTransform) == null)
            && CSceneManager.TryGetInstance() is { m_FieldIdx: >= 0 } sm && sm.m_FieldIdx < CGameManager.FieldParam.m_Param.Count)
        {
            id = CGameManager.FieldParam.GetFootSE(sm.m_FieldIdx) switch
            {
                1 => CSoundManager.eID.FOOT2,
                2 => CSoundManager.eID.FOOT3,
                _ => CSoundManager.eID.FOOT1,
            };
        }

        PlaySE(id, false);
    }

    /// <summary>The looping charge sound at the character, tagged so that only this character's can be stopped.</summary>
    public void SE_CONVERGE() => _SE_CONVERGE(Transform.Position);

    public void SE_CONVERGE(Vector3 pos) => _SE_CONVERGE(pos);

    public void _SE_CONVERGE(Vector3 pos)
    {
        CSoundSeInstance? se = PlaySE(CSoundManager.eID.CONVERGE, pos, 1f, true, true, SeMinRange, SeMaxRange, true);
        if (se != null)
        {
            se.m_CharaUniqueId = m_UniqueId;
        }
    }

    /// <summary>Fades this character's charge sound out over time frames; 0 stops it at once.</summary>
    public void STOP_CONVERGE(float time)
    {
        if (time == 0f)
        {
            CSoundManager.ClearCharaUniqueIdSeInstance(CSoundManager.eID.CONVERGE, m_UniqueId);
        }
        else
        {
            CSoundManager.FadeCharaUniqueIdSeInstance(CSoundManager.eID.CONVERGE, m_UniqueId, CSoundSeInstance.eFADETYPE.FADEOUT_STOP, time);
        }
    }

    /// <summary>An effect at the character's position with its rotation.</summary>
    public void Effect(CEffectManager.eEFTID id) => CEffectManager.Create(id, Transform.Position, Transform.Rotation);
}
