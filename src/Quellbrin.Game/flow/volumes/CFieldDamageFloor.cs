using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>Lava or fire underfoot: whoever stands in it, player or enemy, burns a little every quarter second.</summary>
public sealed class CFieldDamageFloor : Component
{
    /// <summary>Frames between hits on one character, and the share of its total life each hit takes.</summary>
    private const float HitInterval = 15f;
    private const float DamageRate = 0.05f;

    /// <summary>Each level of the burn-resist skill counts this much; 100 is full resistance.</summary>
    private const int ResistPerSkillLevel = 20;
    private const int FullResist = 100;

    /// <summary>The knock the hit gives: its angle, and one hit.</summary>
    private const float KnockAngle = 80f;

    [Runtime]
    public uint m_AttackId;

    [Runtime]
    public float m_AttackIdUpdateTimer;

    protected override void Created() => UpdateAttackId();

    public void UpdateAttackId()
    {
        m_AttackId = CChara.GetAttackId();
        m_AttackIdUpdateTimer = HitInterval;
    }

    protected override void Update()
    {
        m_AttackIdUpdateTimer -= libdef.GetDeltaTimeCount();
        if (m_AttackIdUpdateTimer <= 0f)
        {
            UpdateAttackId();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetComponentInParent<CChara>() is not { } chara || !chara.SetAttackId(m_AttackId))
        {
            return;
        }

        if (!chara.IsAIControl() && BurnResist(chara) < FullResist && chara.tstPRGFLG(CChara.PRG_FLAG.EXCEED | CChara.PRG_FLAG.EXCEED2) == 0)
        {
            chara.SetAddEffect(0, CEquipData.eADDEFF.BURN, 0, null, chara.Transform.Position, default, false, false);
        }

        chara.AddLife(-(int)(chara.GetTotalHp() * DamageRate), true, true, Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        chara.clrPRGFLG(CChara.PRG_FLAG.ATKSPARM);
        chara.m_SuperArmNowDmg = chara.m_SuperArmMaxDmg;
        chara.m_DmgDir = Transform.EulerAngles.Y;
        chara.m_DmgFlag = CChara.DMG_FLAG.DMGFLOORUKI;
        chara.m_DmgAngle = KnockAngle;
        chara.m_DmgFHit = 1f;
        chara.m_DmgHit = 1;
        chara.orPRGFLG(CChara.PRG_FLAG.DAMAGE);
        chara.PlaySE(CSoundManager.eID.BURN, false);
    }

    private static int BurnResist(CChara chara)
    {
        int resist = ResistPerSkillLevel * chara.GetSkillTotalParam(CSkillParamData.eTYPE.BURNRESIST) + chara.m_BaseParam.m_AntiBurn + (chara.m_Param?.GetTotalAntiBurn() ?? 0);
        return Math.Clamp(resist, 0, FullResist);
    }
}
