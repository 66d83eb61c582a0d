using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The finisher's victim: the strider sinks, thuds down again and again as the Warden's blows land, then comes apart
/// limb by limb, claws and heads first, until the last leg bursts. In its own arena it dies at the origin.
/// </summary>
public partial class CChara_Boss009
{
    [FigureClip] private const string CLIP_DESTROYDAMAGE = "destroydamage";

    /// <summary>The arena at the Root's gate, where it always dies on the origin.</summary>
    private const string RootGateField = "field_008_005";

    private const float DeathVoiceFrame = 18f, FinalBurstFrame = 471f;

    /// <summary>Beat 10 hides the trunk and the arms; beat 13 the hips and the tail.</summary>
    private static readonly string[] TrunkParts = [NODE_BODY, NODE_L_ARM, NODE_R_ARM, NODE_HIP2];

    private static readonly string[] HindParts = [NODE_HIP, NODE_TAIL1, NODE_TAIL2];

    /// <summary>One beat of the sequence: when it falls, what it breaks off, and whether it ducks under an explosion.</summary>
    private readonly record struct Beat(float At, string? Breaks, bool Explodes);

    private static readonly Beat[] Beats =
    [
        new(35f, null, false), new(145f, null, false), new(185f, null, false), new(210f, null, false), new(230f, null, false),
        new(249f, NODE_L_HAND, false), new(267f, NODE_R_HAND, false), new(286f, NODE_BACK_HEAD, false), new(304f, NODE_FRONT_HEAD, false),
        new(320f, NODE_HEAD, false), new(320f, null, true), new(337f, NODE_R_FOOT, true), new(353f, NODE_R_LEG, true),
        new(369f, NODE_R_THIGH, true),
    ];

    private const int TrunkBeat = 10, HindBeat = 13;

    private const int FirstBeatStep = 2, FinalStep = FirstBeatStep + 14;

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
                CShotManager.ClearCharaUniqueIdInstance(m_UniqueId);
                STOP_CONVERGE(0f);
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
                orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
                PlayAnimNotBaseMtxUpdate(CLIP_DESTROYDAMAGE);
                ResetSpdAll();
                if (CSceneManager.TryGetInstance()?.m_FieldName == RootGateField)
                {
                    Transform.Position = Vector3.Zero;
                    m_OldPos = Vector3.Zero;
                    ForceTakeOn(true);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(DeathVoiceFrame):
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case >= FirstBeatStep and < FinalStep:
                ActDestroyDamage_Down(m_ActStep - FirstBeatStep, Beats[m_ActStep - FirstBeatStep].At);
                break;
            case FinalStep when IsActionTime(FinalBurstFrame):
                CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(NODE_L_FOOT), Quaternion.Identity);
                CSoundManager.SetSeInstanceVolume(ExplosionDuck);
                PlaySE(CSoundManager.eID.EXPLOSION1, false);
                SHAKE_L();
                DirectDropItem(Vector3.Zero);
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>One beat once its time is reached: its own work, then dust under the trunk, a shake and a thud.</summary>
    public void ActDestroyDamage_Down(int beat, float time)
    {
        if (!IsActionTime(time))
        {
            return;
        }

        Beat b = Beats[beat];
        if (b.Breaks is { } part)
        {
            BreakParts(part, 0, true);
            CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(part), Quaternion.Identity);
        }

        if (beat == TrunkBeat)
        {
            CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(NODE_BODY), Quaternion.Identity);
            HideParts(TrunkParts);
        }
        else if (beat == HindBeat)
        {
            HideParts(HindParts);
        }

        if (b.Explodes)
        {
            CSoundManager.SetSeInstanceVolume(ExplosionDuck);
            PlaySE(CSoundManager.eID.EXPLOSION1, false);
        }

        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, GetNodeGroundPos(NODE_BODY), Quaternion.Identity);
        SHAKE_L();
        PlaySE(CSoundManager.eID.DOWN, false);
        AddActStep();
    }

    private void HideParts(string[] parts)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        foreach (string part in parts)
        {
            body.SetNodeVisibilityFromName(part, false, false);
        }
    }
}
