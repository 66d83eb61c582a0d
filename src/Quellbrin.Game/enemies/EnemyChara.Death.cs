using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>Death and the victim's side of the player's finisher, as every enemy plays them.</summary>
public abstract partial class EnemyChara
{
    /// <summary>Effect volume left to the sounds already playing under an explosion.</summary>
    protected const float ExplosionDuck = 0.35f;

    /// <summary>Height above a node at which a death explosion goes off.</summary>
    private const float ExplosionRise = 0.5f;

    /// <summary>A break that no finisher caused.</summary>
    private const uint NoActionId = 0;

    /// <summary>The finisher victim's clip.</summary>
    [FigureClip] protected const string DestroyDamageAnim = "destroydamage";

    /// <summary>The blast above a node, the shakes of the player gauge and the camera, and the ducked explosion.</summary>
    protected void ExplodeAt(string nodeName)
    {
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(nodeName) + new Vector3(0f, ExplosionRise, 0f), Quaternion.Identity);
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        PlayDuckedSE(CSoundManager.eID.EXPLOSION1);
    }

    /// <summary>A sound at the character over the others, which are ducked under it.</summary>
    protected void PlayDuckedSE(CSoundManager.eID id)
    {
        CSoundManager.SetSeInstanceVolume(ExplosionDuck);
        PlaySE(id, false);
    }

    /// <summary>The plain death: the explosion above a node, the main parts broken off with their drops, and away.</summary>
    protected bool DeadPlain(string nodeName, string[] parts)
    {
        ExplodeAt(nodeName);
        foreach (string part in parts)
        {
            BreakParts(part, NoActionId, true);
        }

        LeaveField();
        return true;
    }

    /// <summary>The plain death, with the camera's radial burst centred on the explosion.</summary>
    protected bool DeadWithBurst(string nodeName, string[] parts, float strength, float startTime, float loopTime, float endTime)
    {
        DeadPlain(nodeName, parts);
        RadialBlurAt(GetNodePos(nodeName) + new Vector3(0f, ExplosionRise, 0f), strength, startTime, loopTime, endTime);
        return true;
    }

    /// <summary>The shots aimed at the character end, and the destroy pass takes it.</summary>
    protected void LeaveField()
    {
        CShotManager.ClearFromTargetCharaUniqueId(m_UniqueId);
        orFLG(FLAG.DESTROY);
    }

    /// <summary>The first step of the finisher's victim: effects and shots gone, held in place, out of every sphere test.</summary>
    protected void BeginDestroyDamage() => BeginDestroyDamage(ACT_FLAG.STAND | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);

    /// <summary>The first step of the finisher's victim, in a posture of its own (in the air, for a flyer).</summary>
    protected void BeginDestroyDamage(ACT_FLAG posture)
    {
        CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
        CShotManager.ClearCharaUniqueIdInstance(m_UniqueId);
        setACTFLG(posture);
        orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
        PlayAnimNotBaseMtxUpdate(DestroyDamageAnim);
        ResetSpdAll();
    }

    /// <summary>Breaks parts off as pieces of the finisher that hit, each carrying a drop.</summary>
    protected void BreakPartsByFinisher(string[] parts)
    {
        uint actionId = GetLastDestroyAttackActionIdFormUniqueId(m_LastDmgUniqueId);
        foreach (string part in parts)
        {
            BreakParts(part, actionId, true);
        }
    }

    /// <summary>The camera's radial blur centred on the screen point of a world point.</summary>
    protected static void RadialBlurAt(Vector3 at, float strength, float startTime, float loopTime, float endTime)
    {
        if (CCamera.GetCamera() is { m_Camera: { } view, m_RadialBulur: { } blur })
        {
            Vector3 screen = view.WorldToScreenPoint(at);
            blur.SetBlur(new Vector2(screen.X, screen.Y), strength, startTime, loopTime, endTime);
        }
    }

    /// <summary>The slash of a finisher's cut at a node, turned by the facing only.</summary>
    protected void SlashAt(string nodeName) => CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, GetNodePos(nodeName), YawRotation());

    /// <summary>The charge sound and the gathering light at a node, following it for a time.</summary>
    protected void ConvergeAt(string node, float time) =>
        GatherAt(node, time)?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, node, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);

    /// <summary>The charge sound and the gathering light where a node is now, for a time.</summary>
    protected CEffectInstance? GatherAt(string node, float time)
    {
        SE_CONVERGE();
        CEffectInstance? effect = CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(node), Transform.Rotation);
        effect?.SetTime(time, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
        return effect;
    }

    /// <summary>The long vertical jolt of a great death.</summary>
    private static readonly Vector3 BurstShake = new(0f, 0.525f, 0f), BurstShakeStep = new(0f, 45f, 0f), BurstShakeDecay = new(0f, 0.95f, 0f);

    private const float BurstShakeTime = 90f;

    /// <summary>
    /// The end of a finisher that takes a great enemy: the big blast at a point, the gauge and the camera jolted, the
    /// ducked explosion, and its item straight to the player.
    /// </summary>
    protected void GreatBurst(Vector3 at)
    {
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, at, Quaternion.Identity);
        CGIndPlayerGauge.SetShake();
        CCameraHelper.SetShake(BurstShake, Vector3.Zero, BurstShakeStep, BurstShakeDecay, BurstShakeTime);
        PlayDuckedSE(CSoundManager.eID.EXPLOSION2);
        DirectDropItem(Vector3.Zero);
    }

    /// <summary>The end of a finisher's gathering light: it stops, the great burst goes off above a node, and away.</summary>
    protected void BurstAway(string nodeName)
    {
        STOP_CONVERGE(0f);
        GreatBurst(GetNodePos(nodeName) + new Vector3(0f, ExplosionRise, 0f));
        LeaveField();
    }
}
