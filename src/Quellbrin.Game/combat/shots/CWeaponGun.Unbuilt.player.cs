/*
 * Answers the gun's attack timing and charged-shot calls with constants, whatever character, hand
 * or position is passed.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Combat;

/// <summary>The gun's component: its shot timing and charged shot.</summary>
public partial class CWeaponGun : CWeapon
{
    [Unbuilt]
    public float AttackStartTime(CChara chara, CChara.eWEAPONHANDTYPE hand) => 0f;

    [Unbuilt]
    public float AttackEndTime(CChara chara, CChara.eWEAPONHANDTYPE hand) => 0f;

    /// <summary>
    /// True comes back without any shot being created, so the result alone doesn't show that one
    /// exists.
    /// </summary>
    [Unbuilt]
    public bool ChargeFire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 position) => true;
}
