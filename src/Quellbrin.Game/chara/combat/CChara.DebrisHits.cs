using Quellbrin.Engine.Maths;
using Quellbrin.Game.lib;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>The melee sweep against lying break debris, which bursts when struck.</summary>
public partial class CChara
{
    /// <summary>A piece of debris is struck as a small sphere about its position.</summary>
    private const float DebrisHitRadius = 0.05f;

    private void BreakPartsAttackExec()
    {
        if (tstPRGFLG(PRG_FLAG.ATTACK) == 0 || !m_bCharaColl || !IsBodyDrawn() || CCharaBreak.ms_List.Count == 0)
        {
            return;
        }

        foreach (CCollision a in m_AttackCollision)
        {
            if (!TryAttackSphereStart(a, out Vector3 from))
            {
                continue;
            }

            foreach (CCharaBreak piece in CCharaBreak.ms_List)
            {
                if (piece.IsDamage() && Collision.CapsuleCheckSphere(piece.Transform.Position, from, a.m_Old, a.m_Radius, DebrisHitRadius, out _))
                {
                    piece.Strike();
                }
            }
        }
    }
}
