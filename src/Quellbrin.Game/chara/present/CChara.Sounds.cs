using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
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

    /// <summary>The child that carries the character's blob shadow.</summary>
    public const string ShadowName = "Blob Shadow Projector";

    /// <summary>Set in the template: always the plain footstep.</summary>
    public bool m_bNormalFootSe;

    private GameObject? m_Shadow;

    private void CreateShadow() => m_Shadow = Transform.Find(ShadowName)?.GameObject;

    /// <summary>Shows or hides the shadow: it follows the flag.</summary>
    public void SetShadow(bool flag) => m_Shadow?.SetActive(flag);

    /// <summary>A sound at the character; one in the back lane makes none.</summary>
    public void PlaySE(CSoundManager.eID id, bool bSameFrameCheck)
    {
        if (!m_bBack)
        {
            CSoundManager.PlaySE(id, Transform.Position, 1f, false, bSameFrameCheck);
        }
    }

    /// <summary>The footstep; the field's own footstep kinds are not read yet.</summary>
    [Unbuilt]
    public void PlayFootSE() => PlaySE(CSoundManager.eID.FOOT1, false);

    /// <summary>An effect at the character's position with its rotation.</summary>
    public void Effect(CEffectManager.eEFTID id) => CEffectManager.Create(id, Transform.Position, Transform.Rotation);

    /// <summary>Requests the character's voice scene.</summary>
    [Unbuilt]
    private void VoiceDataReq()
    {
    }

    /// <summary>True once the voice is ready; characters have no voice scene yet.</summary>
    [Unbuilt]
    private bool UpdateSetupVoice() => true;

    [Unbuilt]
    public void PlayVoice(eVOICEID id)
    {
    }
}
