using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The settings a shot family gives every shot it makes, as one row of data for each family.</summary>
public sealed partial class CShotManager
{
    /// <summary>
    /// What a family sets beyond the shot's defaults: move type, life in frames, hits (-1 unlimited), hit radius, attack
    /// flags, power and armour power rates, attack angle, the frames before it may hit the same target again, the homing
    /// turn per frame and search angle, the hit switch, and whether hits ignore depth (on unless a family says otherwise).
    /// A value left null keeps what the shot already has.
    /// </summary>
    private readonly record struct ShotProfile(
        CShotInstance.eMOVTYPE? Move = null,
        float? Life = null,
        int? Hits = null,
        float? Radius = null,
        CChara.ATK_FLAG? Flags = null,
        float? Pow = null,
        float? TecPow = null,
        float? Angle = null,
        float? Renew = null,
        float? Turn = null,
        float? Search = null,
        bool? HitCheck = null,
        bool? IgnoreZ = true);

    private static void Apply(CShotInstance shot, in ShotProfile p)
    {
        shot.m_MoveType = p.Move ?? shot.m_MoveType;
        shot.m_TimeMax = p.Life ?? shot.m_TimeMax;
        shot.m_Ref = p.Hits ?? shot.m_Ref;
        shot.m_Radius = p.Radius ?? shot.m_Radius;
        shot.m_AtkFlag = p.Flags ?? shot.m_AtkFlag;
        shot.m_AtkPowRate = p.Pow ?? shot.m_AtkPowRate;
        shot.m_TecPowRate = p.TecPow ?? shot.m_TecPowRate;
        shot.m_AtkAngle = p.Angle ?? shot.m_AtkAngle;
        shot.m_AttackIdUpdateCounterMax = p.Renew ?? shot.m_AttackIdUpdateCounterMax;
        shot.m_AddMoveAngle = p.Turn ?? shot.m_AddMoveAngle;
        shot.m_MoveRangeAngle = p.Search ?? shot.m_MoveRangeAngle;
        shot.m_bHitCheck = p.HitCheck ?? shot.m_bHitCheck;
        shot.m_bIgnoreHitZPos = p.IgnoreZ ?? shot.m_bIgnoreHitZPos;
    }

    /// <summary>The owner's figures for the hit and the family's settings: the last step of most factories.</summary>
    private static CShotInstance Finish(CShotInstance shot, CChara.eWEAPONHANDTYPE hand, CChara? chara, in ShotProfile profile)
    {
        TakeOwnerFigures(shot, hand, chara);
        Apply(shot, profile);
        return shot;
    }

    /// <summary>The owner's figures for a shot of a hand, keeping the element and added effect the caller gave.</summary>
    private static void TakeOwnerFiguresKeepingElement(CShotInstance shot, CChara.eWEAPONHANDTYPE hand, CChara chara, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff)
    {
        TakeOwnerFigures(shot, hand, chara);
        shot.m_WeaponElement = element;
        shot.m_WeaponAddEff = addeff;
    }
}
