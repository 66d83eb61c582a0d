using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The gas crystals, money and life crystals that a destroyed enemy spills, and what a boss's broken part lets go.</summary>
public partial class CChara
{
    /// <summary>Each item lands up to this far from the drop point, across and up.</summary>
    private const float CrystalScatter = 1f;

    private const int BossPartCapaCrystals = 5, BossPartLifeCrystals = 1;

    private const float BossPartSeVolume = 0.35f;

    /// <summary>Life-crystal odds: the killer's life bands in percent, and per difficulty and band, the draws of 0 to 9 that drop.</summary>
    private static readonly float[] LifeBands = [30f, 50f, 70f];
    private const int LifeDraws = 10;

    private static readonly int[][] LifeDropDraws =
    [
        [LifeDraws, LifeDraws, 5, 5],
        [LifeDraws, 7, 3, 2],
        [LifeDraws, 5, 1, 1],
    ];

    public void DropDestoryGassCrystal(string nodeName, float delay) => DropDestoryGassCrystalFromPos(GetNodePos(nodeName), delay);

    public void DropDestoryGassCrystalFromPos(Vector3 pos, float delay)
    {
        CCharaParamData p = m_BaseParam;
        for (int i = 0; i < p.m_CapaItemNum; i++)
        {
            CItemManager.CreateGrassCrystal(CItemManager.eID.CAPA_S, Scatter(pos), -1, true, delay);
        }

        int level = m_Param?.m_Lv ?? Math.Max(m_TmpLv, 1);
        int value = p.m_Money + (level - 1) * (p.m_Money / 2);
        for (int i = 0; i < p.m_MoneyNum; i++)
        {
            CItemManager.CreateMoney(value, Scatter(pos), false, 0f);
        }

        if (IsLifeCrystalDrop())
        {
            for (int i = 0; i < p.m_LifeItemNum; i++)
            {
                CItemManager.CreateGrassCrystal(CItemManager.eID.LIFE_S, Scatter(pos), -1, true, delay);
            }
        }
    }

    private Vector3 Scatter(Vector3 pos)
    {
        RandomSource random = GameObject.World.Random;
        return pos + new Vector3(random.Range(-CrystalScatter, CrystalScatter), random.Range(-CrystalScatter, CrystalScatter), 0f);
    }

    /// <summary>The lower the killer's life, the likelier; a character whose life ran out gives none.</summary>
    private bool IsLifeCrystalDrop()
    {
        if (tstFLG(FLAG.DEAD) != 0 || GetObjectFromUniqueId(m_LastDmgUniqueId) is not { } killer)
        {
            return false;
        }

        int row = CGameManager.GameData.GetDifficult() switch
        {
            CGameData.eDIFFICULT.EASY => 0,
            CGameData.eDIFFICULT.NORMAL => 1,
            CGameData.eDIFFICULT.HARD => 2,
            _ => -1,
        };
        if (row < 0)
        {
            return false;
        }

        float f = killer.GetLifePercent(100f);
        int band = 0;
        while (band < LifeBands.Length && f > LifeBands[band])
        {
            band++;
        }

        return GameObject.World.Random.Range(0, LifeDraws) < LifeDropDraws[row][band];
    }

    /// <summary>A boss part broke: its effects and shots go, and it gives crystals and an item.</summary>
    public void SetBossBreakDamageCommon(Vector3 pos)
    {
        CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
        CShotManager.ClearCharaUniqueIdInstance(m_UniqueId);
        CShotManager.ClearFromTargetCharaUniqueId(m_UniqueId);
        STOP_CONVERGE(0f);
        DropBossBreakDamageGassCrystal(pos);
        DirectDropItem(pos);
    }

    public void DropBossBreakDamageGassCrystal(Vector3 pos)
    {
        for (int i = 0; i < BossPartCapaCrystals; i++)
        {
            CItemManager.CreateGrassCrystal(CItemManager.eID.CAPA_S, Scatter(pos), -1, true, 0f);
        }

        for (int i = 0; i < BossPartLifeCrystals; i++)
        {
            CItemManager.CreateGrassCrystal(CItemManager.eID.LIFE_S, Scatter(pos), -1, true, 0f);
        }
    }

    public void SetBossBreakDamageExplosion(Vector3 pos)
    {
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        CSoundManager.SetSeInstanceVolume(BossPartSeVolume);
        PlaySE(CSoundManager.eID.EXPLOSION1, false);
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, pos + new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
    }
}
