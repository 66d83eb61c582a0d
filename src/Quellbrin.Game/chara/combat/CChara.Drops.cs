using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>What a destroyed enemy leaves: its item with the element of a material, straight into the inventory.</summary>
public partial class CChara
{
    /// <summary>Drop slots: the three named items, the random group, and nothing.</summary>
    private const int DropSlots = 5, RandomDropSlot = 3, NoDropSlot = 4;

    /// <summary>Weight of dropping nothing that NORMAL and HARD take away.</summary>
    private const int NormalNoneCut = 5, HardNoneCut = 10;

    private const float BreakAttackDropRate = 1.5f, LevelDropRate = 0.025f, ComboDropRate = 0.1f;
    private const int ComboDropHitCap = 20;

    /// <summary>Elements of materials: a share of common ones (1 to 4) and a chance in percent, both moved by the rare-cheat skill.</summary>
    private const int CommonElementShare = 90, ElementChance = 15, RareCheatShareStep = 10, RareCheatChanceStep = 10;

    private const int RareCheatChanceBase = 25, DifficultyElementStep = 5;
    private const int FirstCommonElement = 1, LastCommonElement = 4, FirstRareElement = 5, LastRareElement = 16;

    /// <summary>Use type of an item that is a material.</summary>
    private const int MaterialUseType = 0;

    private readonly int[] _dropItems = new int[DropSlots];
    private readonly int[] _dropWeights = new int[DropSlots];

    /// <summary>Rolls t's drop: rare items grow likelier with a finisher, t's level and a long combo. 0 is nothing.</summary>
    public int CalcDropItem(CChara t, bool bBreakAttack)
    {
        CCharaParamData p = t.m_BaseParam;
        FillDropTable(p);
        int rare = RarestNamedItem();
        if (rare >= 0)
        {
            float w = bBreakAttack ? (int)(_dropWeights[rare] * BreakAttackDropRate) : _dropWeights[rare];
            int lv = t.m_Param?.m_Lv ?? 1;
            _dropWeights[rare] = (int)(w * (1f + LevelDropRate * (lv - 1) + ComboDropRate * Math.Clamp(t.m_DmgHit - 1, 0, ComboDropHitCap) / ComboDropHitCap));
        }
        else if (p.m_ItemRnd == -1)
        {
            Log.Info("item not found");
            return 0;
        }

        int sum = 0;
        foreach (int w in _dropWeights)
        {
            sum += w;
        }

        int c = Random.Range(1, sum + 1);
        int running = 0;
        for (int i = 0; i < DropSlots; i++)
        {
            running += _dropWeights[i];
            if (running >= c)
            {
                return i == RandomDropSlot ? RandomGroupItem(p.m_ItemRnd) : _dropItems[i];
            }
        }

        Log.Info("item error");
        return 0;
    }

    private void FillDropTable(CCharaParamData p)
    {
        _dropItems[0] = p.m_Item1;
        _dropItems[1] = p.m_Item2;
        _dropItems[2] = p.m_Item3;
        _dropItems[RandomDropSlot] = _dropItems[NoDropSlot] = 0;
        _dropWeights[0] = p.m_Item1Drop;
        _dropWeights[1] = p.m_Item2Drop;
        _dropWeights[2] = p.m_Item3Drop;
        // Without a group the slot keeps its weight and gives nothing.
        _dropWeights[RandomDropSlot] = p.m_ItemRndDrop;
        CGameData.eDIFFICULT d = CGameManager.GameData.GetDifficult();
        _dropWeights[NoDropSlot] = p.m_ItemNoneDrop
            - (d == CGameData.eDIFFICULT.NORMAL ? NormalNoneCut : d == CGameData.eDIFFICULT.HARD ? HardNoneCut : 0);
    }

    private int RarestNamedItem()
    {
        int rare = -1;
        for (int i = 0; i < RandomDropSlot; i++)
        {
            if (_dropItems[i] > 0 && _dropWeights[i] > 0 && (rare < 0 || _dropWeights[i] < _dropWeights[rare]))
            {
                rare = i;
            }
        }

        return rare;
    }

    /// <summary>Any member of a random item group, the last included; an empty or missing group gives nothing.</summary>
    private static int RandomGroupItem(int group)
    {
        if (group < 0 || CGameManager.TryGetInstance() is not { } gm || group >= gm.m_RandomItemGroupList.Length)
        {
            return 0;
        }

        List<int> members = gm.m_RandomItemGroupList[group];
        return members.Count == 0 ? 0 : members[Random.Range(0, members.Count)];
    }

    /// <summary>The element of a dropped material, rolled on the killer: 0 for none, 1 to 4 common, 5 to 16 rare.</summary>
    public int CalcDropItemElement()
    {
        int share = CommonElementShare;
        float chance = ElementChance;
        int r = GetSkillTotalParam(CSkillParamData.eTYPE.RARECHEAT);
        if (r is >= 1 and <= 3)
        {
            share -= RareCheatShareStep * r;
            chance = RareCheatChanceBase + RareCheatChanceStep * (r - 1);
        }

        chance *= m_Param?.CalcAcssItemParam(m_SkillData, CEquipParamData.eWEAPONTYPE.ACSS_MATGETTER) ?? 1f;
        int threshold = (int)chance + CGameManager.GameData.GetDifficult() switch
        {
            CGameData.eDIFFICULT.HARD => DifficultyElementStep,
            CGameData.eDIFFICULT.EASY => -DifficultyElementStep,
            _ => 0,
        };
        if (Random.Range(0, 100) >= threshold)
        {
            return 0;
        }

        return Random.Range(0, 100) < share
            ? Random.Range(FirstCommonElement, LastCommonElement + 1)
            : Random.Range(FirstRareElement, LastRareElement + 1);
    }

    /// <summary>The shop's element roll, on the buyer: a rare element three times in ten once an element comes at all.</summary>
    public int CalcDropItemElementForShop()
    {
        int v = Random.Range(0, 100);
        Log.Info($"iRand is {v}");
        float chance = ShopElementChance * (m_Param?.CalcAcssItemParam(m_SkillData, CEquipParamData.eWEAPONTYPE.ACSS_MATGETTER) ?? 1f);
        if (v >= (int)chance)
        {
            return 0;
        }

        return Random.Range(0, 100) >= ShopCommonShare
            ? Random.Range(FirstRareElement, LastRareElement + 1)
            : Random.Range(FirstCommonElement, LastCommonElement + 1);
    }

    private const int ShopElementChance = 35, ShopCommonShare = 70;

    public void CalcDropItemAndElement(out int itemId, out int element)
    {
        itemId = CalcDropItem(this, m_ActNo == eACT.DESTROYDAMAGE);
        element = 0;
        CItemParamData row = CGameManager.ItemParam.Get(itemId);
        if (row.m_Id >= 0 && row.m_RandomItemGroup == -1 && row.m_ItemUseType == MaterialUseType
            && GetObjectFromUniqueId(m_LastDmgUniqueId) is { } killer)
        {
            element = killer.CalcDropItemElement();
        }
    }

    /// <summary>Rolls the item and puts it straight into the inventory of the controlled character.</summary>
    public void DirectDropItem(Vector3 pos)
    {
        CalcDropItemAndElement(out int itemId, out int element);
        CChara? control = GetControlChara();
        if (itemId != 0)
        {
            CItemManager.AddItem(itemId, element, control);
        }

        if (m_bMissionTarget)
        {
            CGIndExtra.AddItem(itemId, element);
        }

        control?.IncCountTbl(CCharaData.eCOUNTLIST.ITEMGETNUM);
        CCombatEvalManager.EnableRecoveredItem();
    }
}
