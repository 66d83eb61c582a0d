/*
 * Ties breakage to the life update: each threshold not yet spent is tested, and crossing one hides
 * the struck joint, which PlaceJoints then skips so the chain closes up.
 */
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Bosses;

/// <summary>Pieces of the body break away at seventeen thresholds of the shared life, each the piece that was struck.</summary>
public partial class CChara_Boss002
{
    protected override void UpdateLifeCallback()
    {
        if (m_AIType == eAITYPE.TYPE5 || GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        float p = GetLifePercent(1f);
        for (int i = 0; i < PartsBreakUsed; i++)
        {
            float threshold = FirstBreakAt - (i * BreakStep);
            // Thresholds run from 0.95 (i = 0) to 0.15 (i = 16); without a recorded hit the
            // threshold stays unspent for a later update.
            if (m_bPartsBreak[i] || p > threshold + 0.0001f || m_DamageCollision.Find(d => d.m_HitAttackId != 0) is not { } hit)
            {
                continue;
            }

            body.SetNodeVisibilityFromIdx(hit.m_NodeIdx, false);
            hit.m_bEnable = false;
            CShotManager.ClearFromTargetCharaUniqueId(m_UniqueId);
            SetBossBreakDamageExplosion(body.GetWorldMatrix(hit.m_NodeIdx).Translation);
            m_bPartsBreak[i] = true;
        }
    }
}
