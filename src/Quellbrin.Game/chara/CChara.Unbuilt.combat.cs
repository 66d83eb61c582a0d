/*
 * Turns a hand and the current weapon set into the figure slot that receives the attack sphere.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Chara;

/// <summary>Attack spheres on a hand weapon, as the weapons ask for them.</summary>
public partial class CChara
{
    [Unbuilt]
    public void SetWeaponAttackCollision(eWEAPONHANDTYPE hand, string nodeName, float radius, Vector3 offset)
    {
        // Set 0 stands in when there is no record. Set 1 lies two slots on, so left goes from 4 to
        // 6 (WEAPON_L2).
        int slot = m_Param?.m_CurrentWeaponSlot ?? 0;
        if (hand == eWEAPONHANDTYPE.LEFT)
        {
            SetAttackCollision(eMOTGFXTYPE.WEAPON_L + 2 * slot, nodeName, radius, offset);
        }
        else if (hand == eWEAPONHANDTYPE.RIGHT)
        {
            SetAttackCollision(eMOTGFXTYPE.WEAPON_R + 2 * slot, nodeName, radius, offset);
        }
    }
}
