/*
 * Drives the boss from armour to bared core and back, and finally to the loose core.
 * UpdateLifeCallback looks for a damage sphere whose own life is spent; BreakArmour or BreakCore
 * switches that sphere off and starts ActDamage or ActFDamage, whose steps set the next mode
 * through SetBoss008Mode. Armour and core take turns in the one m_Life field, so the core's value
 * is parked in m_Boss008_CoreLife while the armour is up. ActDamage returns to PARTS through
 * Regrow, whereas ActFDamage hands over to ATTACK7.
 */
using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The phases and the two life pools: the armour breaks and grows back, the bared core keeps its wounds, and the core tears free.</summary>
public partial class CChara_Boss008
{
    private const int BreakItemRate = 5;

    private static readonly Vector3[] ArmourBlasts = [Vector3.Zero, new(1f, -2f, 0f), new(-1f, -4f, 0f), new(0.5f, -6f, 0f)];

    /// <summary>The camera pulls back while the core is bare or loose.</summary>
    private static readonly Vector3 WideZoom = new(0f, 0f, -50f);

    /// <summary>
    /// Outlasts the bare phase by far, so the wide view really ends when ClearFieldCameraZoom2 is
    /// called.
    /// </summary>
    private const float LongZoomTime = 99999f;

    /// <summary>The stagger's cry, and the regrowth: the armour is whole again this long after "startup2" begins.</summary>
    private const float StaggerCry = 10f, RegrowAt = 113f;

    /// <summary>The core's tearing loose: its blast throws whoever is near away through these frames.</summary>
    private const float TearBlastRadius = 12f, TearBlastPush = 0.35f, TearBlastBrake = -0.003f, TearBlastEnd = 10f, TearFlagAt = 30f;

    private const CGameManager.eFLAG CoreLooseFlag = CGameManager.eFLAG.MISSION_TMP9;

    public void SetBoss008Mode(eBOSS008MODE mode)
    {
        m_Boss008Mode = mode;
        m_DmgHit = 0f;
        m_DmgFHit = 0f;
        switch (mode)
        {
            case eBOSS008MODE.PARTS:
                // Saved before m_Life is overwritten, so m_Life must still hold the core's life on
                // entry. With 700 left, 700 is parked here and BODY hands 700 back; entering PARTS
                // twice in a row would park the armour's life instead.
                m_Boss008_CoreLife = m_Life;
                m_Life = base.GetTotalHp();
                m_AddLife = 0;
                SetGaugeNodeIndex(0);
                break;
            case eBOSS008MODE.BODY:
                m_Life = m_Boss008_CoreLife;
                SetGaugeNodeIndex(1);
                break;
            case eBOSS008MODE.COREATTACK:
                // Only a starting value: during the barrage CountDown replaces it with the time
                // left in the clip, never below 1.
                m_Life = CoreAttackLife;
                EnableDamageColl(NODE_CORE_CENTER, true);
                // Undoes the flag that ActFDamage and ActAttack7 set, which holds from the tearing
                // loose to the end of the charge.
                clrNOTFLG(NOT_FLAG.GAUGE);
                orNOTFLG(NOT_FLAG.ATTACKDAMAGE);
                break;
        }
    }

    /// <summary>Anchors whichever gauges it has on the node "gauge" + no.</summary>
    public void SetGaugeNodeIndex(int no)
    {
        string name = NODE_GAUGE + no.ToString(CultureInfo.InvariantCulture);
        // Without a figure the index is -1, and both gauges are still given it.
        int index = GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(name, libdef.MakeHash(name)) ?? -1;
        m_EnemyGauge?.SetGaugeNodeIndex(index);
        m_EnemyGaugeOffScreen?.SetGaugeNodeIndex(index);
    }

    public void EnableDamageColl(string nodeName, bool enable)
    {
        if (DamageSphereOn(nodeName) is { } c)
        {
            c.m_bEnable = enable;
        }
    }

    /// <summary>Shows or hides the armour: the helm and the chest shell, each alone.</summary>
    public void EnableParts(bool enable)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            body.SetNodeVisibilityFromName(NODE_HEAD, enable, false);
            body.SetNodeVisibilityFromName(NODE_BODY1, enable, false);
        }
    }

    private CCollision? DamageSphereOn(string nodeName)
    {
        // Without a figure the index falls to -2, so that a sphere whose m_NodeIdx is -1 is not
        // taken for a match.
        int index = GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName)) ?? -2;
        foreach (CCollision c in m_DamageCollision)
        {
            if (c.m_NodeIdx == index)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The first enabled breakable sphere whose life is spent, on the node when one is named.</summary>
    private CCollision? SpentPart(string? nodeName)
    {
        int index = nodeName == null ? -1 : GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName)) ?? -2;
        foreach (CCollision c in m_DamageCollision)
        {
            // A sphere with m_LifeMax 0 cannot be broken and is passed over, as is one already
            // switched off.
            if (c.m_bEnable && c.m_LifeMax != 0 && c.m_Life <= 0)
            {
                // The first spent sphere in list order settles the answer: when a node is named
                // and this sphere is on another, the result is null and the search goes no
                // further.
                return nodeName == null || c.m_NodeIdx == index ? c : null;
            }
        }

        return null;
    }

    protected override void UpdateLifeCallback()
    {
        // The spheres' own lives decide a break, not m_Life. In the other modes nothing is
        // checked, so the loose core cannot break this way.
        switch (m_Boss008Mode)
        {
            case eBOSS008MODE.PARTS when SpentPart(NODE_HEAD_TOP) is { } armour:
                BreakArmour(armour);
                break;
            // No node is needed here: the armour's sphere is spent as well, but BreakArmour
            // switched it off, so the search skips it.
            case eBOSS008MODE.BODY when SpentPart(null) is { } core:
                BreakCore(core);
                break;
        }
    }

    private void BreakArmour(CCollision armour)
    {
        // Switched off at once, because the mode stays PARTS until ActDamage runs its first step
        // and the same spent sphere would otherwise be found again.
        armour.m_bEnable = false;
        EnableParts(false);
        SetForwardersEnabled(armour, false);
        Vector3 top = GetNodePos(NODE_HEAD_TOP);
        // Four blasts run down from the head: with its top at y 20 they go off at 20, 18, 16 and
        // 14.
        foreach (Vector3 offset in ArmourBlasts)
        {
            CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, top + offset, Quaternion.Identity);
        }

        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(NODE_CORE_CENTER), Quaternion.Identity);
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        PlayDuckedSE(CSoundManager.eID.EXPLOSION1);
        SetBossBreakDamageCommon(top);
        ClearDamageAddEffect();
        CGIndExtra.AddEndContentGetItemRate(BreakItemRate);
        ActNoReq(eACT.DAMAGE);
    }

    /// <summary>
    /// Switches the spheres whose m_DmgColl is the owner, so they go down and come back with it.
    /// The owner itself is left to the caller.
    /// </summary>
    private void SetForwardersEnabled(CCollision owner, bool enable)
    {
        foreach (CCollision c in m_DamageCollision)
        {
            if (c != owner && c.m_DmgColl == owner)
            {
                c.m_bEnable = enable;
            }
        }
    }

    private void BreakCore(CCollision core)
    {
        core.m_bEnable = false;
        Vector3 cage = GetNodePos(NODE_CORE1);
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, cage, Quaternion.Identity);
        PlaySE(CSoundManager.eID.EXPLOSION2, cage, 1f, false);
        SetBossBreakDamageCommon(cage);
        ShowCoreCage(true);
        ClearDamageAddEffect();
        ActNoReq(eACT.FDAMAGE);
    }

    /// <summary>The armour broken: the core is bare through "damage" and the first 113 frames of "startup2", then the armour is whole again.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                PlayAnim(CLIP_DAMAGE, true);
                ResetSpdAll();
                EnableDamageColl(NODE_CORE2, true);
                ShowCoreCage(true);
                SetBoss008Mode(eBOSS008MODE.BODY);
                AddActStep();
                break;
            case 1 when IsActionTime(StaggerCry):
                Cry(NODE_HEAD_TOP);
                CCamera.GetCamera()?.SetFieldCameraZoom2(WideZoom, LongZoomTime);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_STARTUP2, true);
                EnableParts(true);
                // Action time runs on from the start of "damage", so the start of "startup2" is
                // kept as a base: if that clip begins at 200, the regrowth comes at 313. Until
                // then the armour is already drawn, but the mode is still BODY.
                m_ScripteFTmp[0] = m_ActionTime;
                AddActStep();
                break;
            case 3 when IsActionTime(m_ScripteFTmp[0] + RegrowAt):
                Regrow();
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    private void Regrow()
    {
        if (DamageSphereOn(NODE_HEAD_TOP) is { } armour)
        {
            // The same total that SetBoss008Mode puts into m_Life for PARTS, so sphere and pool
            // start level.
            int whole = base.GetTotalHp();
            armour.m_Life = whole;
            armour.m_LifeMax = whole;
            armour.m_bEnable = true;
            SetForwardersEnabled(armour, true);
        }

        ClearDamageAddEffect();
        // The core's sphere is only switched off, its life not refilled, so its wounds carry over
        // to the next break.
        EnableDamageColl(NODE_CORE2, false);
        ShowCoreCage(false);
        SetBoss008Mode(eBOSS008MODE.PARTS);
        PlaySE(CSoundManager.eID.GBREAK, GetNodePos(NODE_HEAD_TOP), 1f, false);
        CCamera.GetCamera()?.ClearFieldCameraZoom2();
    }

    /// <summary>The core's pool spent: it tears loose from the body with a blast that throws the Warden back.</summary>
    protected override bool ActFDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                orNOTFLG(NOT_FLAG.GAUGE);
                PlayAnim(CLIP_DAMAGE, true);
                SetAttackCollision(NODE_CORE1, TearBlastRadius, Vector3.Zero);
                SetAttackTime(0f, TearBlastEnd);
                SetAtkBSpdRev(TearBlastPush, TearBlastBrake);
                // The core can break before Regrow has run, so the wide view that ActDamage set is
                // ended here.
                CCamera.GetCamera()?.ClearFieldCameraZoom2();
                ResetSpdAll();
                // Needed even after BreakArmour, since "startup2" may already have shown the
                // armour again when the core broke.
                EnableParts(false);
                // CORE lasts until the charge reaches its end, and meanwhile
                // UpdateActionScripteCallback returns early, holding back thunder and barrage.
                SetBoss008Mode(eBOSS008MODE.CORE);
                LoopingConvergeOn(NODE_CORE_CENTER);
                AddActStep();
                break;
            case 1 when IsActionTime(StaggerCry):
                PlaySE(CSoundManager.eID.ENEMYVOICE6, GetNodePos(NODE_HEAD_TOP), 1f, false);
                EFT_Howling(NODE_CORE1, Vector3.Zero, CSoundManager.eID.NONE);
                AddActStep();
                break;
            case 2 when IsActionTime(TearFlagAt):
                CGameManager.GameData.SetFlag(CoreLooseFlag, true);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                NextAction(eACT.ATTACK7);
                return false;
        }

        return true;
    }

    /// <summary>Its voice where a node is, and the howl's ring there.</summary>
    private void Cry(string node)
    {
        PlaySE(CSoundManager.eID.ENEMYVOICE6, GetNodePos(node), 1f, false);
        EFT_Howling(node, Vector3.Zero, CSoundManager.eID.NONE);
    }

    /// <summary>The gather sound and light at a node, following it and looping until they are turned off.</summary>
    private void LoopingConvergeOn(string node)
    {
        SE_CONVERGE(GetNodePos(node));
        // Linked under m_UniqueId, by which CountDown later finds the effect to stop its loop.
        CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(node), Transform.Rotation)?
            .SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, node, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
    }
}
