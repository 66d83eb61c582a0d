/*
 * Gives the body figures of the characters in _pass their render queues by depth. SetDrawOrder
 * puts a key in each character's m_TmpFVal, scaled Z less the bonus from DrawBonus, sorts by it
 * and hands out falling queues, so a lower key is drawn later. The near queries write the same
 * field, so the keys hold only within the call.
 */
using System.Runtime.InteropServices;

namespace Quellbrin.Game.Chara;

/// <summary>The drawing order: the character nearest the front is drawn last, attackers a little nearer still.</summary>
public partial class CCharaManager
{
    private const int FirstQueue = 300, QueueStep = 15, LastQueue = 10;

    /// <summary>Depth in sort-key units per world unit.</summary>
    private const float DepthKeyScale = 10000f;

    /// <summary>
    /// In key units: 100 is 0.01 of depth, so an attacker passes only those nearly level with it,
    /// and a pad-driven one's 101 beats another attacker at equal depth.
    /// </summary>
    private const float AttackBonus = 100f, PlayerAttackBonus = 101f, DrawBackBonus = -1f;

    private readonly List<CChara> _drawOrder = [];

    private static readonly Comparison<CChara> ByDrawKey = static (a, b) => (int)(a.m_TmpFVal - b.m_TmpFVal);

    private void SetDrawOrder()
    {
        _drawOrder.Clear();
        foreach (CChara c in _pass)
        {
            if (c.m_ObjectType == CChara.eOBJTYPE.CHARA)
            {
                c.m_TmpFVal = c.Transform.Position.Z * DepthKeyScale - DrawBonus(c);
                _drawOrder.Add(c);
            }
        }

        StableSort(_drawOrder, ByDrawKey);
        int q = FirstQueue;
        foreach (CChara c in _drawOrder)
        {
            // A fixed queue uses up no step of q.
            if (c.m_RenderQueueRev != 0)
            {
                c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!.SetMaterialRenderQueue(c.m_RenderQueueRev);
                continue;
            }

            c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!.SetMaterialRenderQueue(q);
            // Queues run 300, 285 and so on to 15 for the twentieth character, then stay at 10.
            q = q - QueueStep > LastQueue ? q - QueueStep : LastQueue;
        }
    }

    private static float DrawBonus(CChara c)
    {
        if (c.tstPRGFLG(CChara.PRG_FLAG.DRAWBACK) != 0 || c.m_bBackDraw)
        {
            return DrawBackBonus;
        }

        if (c.tstACTFLG(CChara.ACT_FLAG.ATTACK | CChara.ACT_FLAG.THROW) != 0)
        {
            return c.m_ControlMode == CChara.eCONTROLMODE.PAD ? PlayerAttackBonus : AttackBonus;
        }

        return 0f;
    }

    /// <summary>An insertion sort: stable, allocation-free, and safe with a comparison that is not transitive.</summary>
    private static void StableSort(List<CChara> list, Comparison<CChara> compare) =>
        Engine.Maths.StableSort.InsertionSort(CollectionsMarshal.AsSpan(list), compare);
}
