/*
 * Checks the rules that turn a character's equipment, level and skills into figures, and how a
 * status panel shows them. The tests put small parameter tables into CGameManager and then work on
 * the live character data, which looks equipment ids up in those tables. A table must therefore be
 * in place before a result that depends on it is asked for. The second class covers the panel,
 * comparing the live character with a preview that wears other equipment.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.CEquipParamData;

namespace Quellbrin.Game.Tests.Foundation;

public class CharaDataTests : FoundationTest
{
    /// <summary>
    /// Each row stands at the index equal to its id, and row 0 stands for an empty slot. Id 6 is
    /// the accessory that the factor test puts on.
    /// </summary>
    public CharaDataTests()
    {
        CGameManager.EquipParam = new CEquipParam
        {
            m_Param =
            [
                new CEquipParamData { m_Id = 0 },
                Kind(1, eEQUIPTYEP.GUN), Kind(2, eEQUIPTYEP.SWORD), Kind(3, eEQUIPTYEP.LONGSWORD),
                Kind(4, eEQUIPTYEP.ARROW), Kind(5, eEQUIPTYEP.SHURIKEN),
                new CEquipParamData { m_Id = 6, m_Type = (int)eEQUIPTYEP.ACCES, m_WeaponType = (int)eWEAPONTYPE.ACSS_EXPGETTER },
            ],
        };
    }

    private static CEquipParamData Kind(int id, eEQUIPTYEP type) => new() { m_Id = id, m_Type = (int)type, m_LvMax = 10 };

    /// <summary>
    /// Changes the live character, not a fresh one. The weapon type is a stored value, so it must
    /// be worked out again after the ids and the slot are set.
    /// </summary>
    private static CCharaData Holding(int left, int right)
    {
        CCharaData data = CGameManager.CharaData;
        data.m_WeaponL![0].m_BaseEquipId = left;
        data.m_WeaponR![0].m_BaseEquipId = right;
        data.m_CurrentWeaponSlot = 0;
        data.UpdateEquipWeaponType();
        return data;
    }

    /// <summary>
    /// Mixed pairs show which kind wins: a long sword in the right hand overrides a bow in the
    /// left, and a bow overrides shuriken. With both hands empty the stored type is NONE, but the
    /// expected moveset falls back to GUNANDSWORD.
    /// </summary>
    [Theory]
    [InlineData(1, 2, CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD)]
    [InlineData(2, 2, CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)]
    [InlineData(4, 3, CCharaData.eEQUIPWEAPONTYPE.LONGSWORD, CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)]
    [InlineData(1, 1, CCharaData.eEQUIPWEAPONTYPE.DUALWIELD, CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)]
    [InlineData(5, 5, CCharaData.eEQUIPWEAPONTYPE.SHURIKEN, CCharaData.eEQUIPWEAPONTYPE.SHURIKEN)]
    [InlineData(4, 5, CCharaData.eEQUIPWEAPONTYPE.ARROW, CCharaData.eEQUIPWEAPONTYPE.ARROW)]
    [InlineData(0, 0, CCharaData.eEQUIPWEAPONTYPE.NONE, CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD)]
    public void The_weapon_pair_decides_the_moveset(int left, int right, CCharaData.eEQUIPWEAPONTYPE type, CCharaData.eEQUIPWEAPONTYPE expected)
    {
        CCharaData data = Holding(left, right);
        Assert.Equal(type, data.m_EquipWeaponType);
        Assert.Equal(expected, data.ExpectEquipWeaponType());
    }

    /// <summary>
    /// Level 10 needs 50 * 10 * 10 = 5000. Level 99 returns 0 because there is no further level to
    /// earn.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(10, 5000)]
    [InlineData(99, 0)]
    public void The_next_level_needs_50_times_the_level_squared(int lv, int exp) =>
        Assert.Equal(exp, new CCharaData { m_Lv = lv }.CalcNextExp());

    /// <summary>
    /// 79995 + 10 would be 80005, so the cap cuts it to 80000. The stored number is in hundredths,
    /// which is why 12345 is shown as 123.45.
    /// </summary>
    [Fact]
    public void Capacity_is_capped_and_shown_in_SP()
    {
        var data = new CCharaData { m_Capa = 79995 };
        data.AddCapacity(10);
        Assert.Equal(80000, data.m_Capa);
        data.m_Capa = 12345;
        Assert.Equal("123.45 SP", data.strCapa);
    }

    [Fact]
    public void Accessory_boost_and_added_parameters_of_both_weapon_sets_add_to_attack()
    {
        CGameManager.ItemParam = new CItemParam
        {
            m_Param = [new CItemParamData(), new CItemParamData { m_Id = 6003, m_TypeParam = 9, m_TypeParam2 = (int)CItemParamData.eADDPARAM.ATK }],
        };
        CCharaData data = Holding(1, 2);
        data.m_Atk = 10;
        data.m_Acces1!.m_Atk = 7;
        data.m_Acces2!.m_Atk = 8;
        // The added parameter sits on the weapon of set 1 while set 0 is in use, and its 9 must
        // still count.
        data.m_WeaponR![1].SetAddParam(0, 3);

        // The sum is 3 from the skill data, 10 of the character's own, 7 + 8 from the accessories
        // and 9 from the added parameter. Passing null for the skills drops only the 3.
        Assert.Equal(3 + 10 + 15 + 9, data.GetAtk(CGameManager.SkillData, 2));
        Assert.Equal(10 + 15 + 9, data.GetAtk(null, 2));
    }

    [Fact]
    public void The_accessory_factor_counts_matching_accessories()
    {
        CCharaData data = Holding(1, 2);
        data.m_Acces1!.m_BaseEquipId = 6;
        // One matching accessory raises the factor from 1 to 1.1, and the count beside it is 1.
        Assert.Equal(1.1f, data.CalcAcssItemParam(null, eWEAPONTYPE.ACSS_EXPGETTER));
        Assert.Equal(1, data.GetAcssItemNum(eWEAPONTYPE.ACSS_EXPGETTER));
        Assert.Null(data.GetEquipData(CCharaData.eEQUIPMENTSLOT.AVATARBODY));
    }

    [Fact]
    public void A_character_block_is_626_bytes_and_a_level_set_up_grows_linearly()
    {
        using var stream = new libdef.CMemoryStream();
        CGameManager.CharaData.SaveReadorWrite(stream, libdef.CMemoryStream.eTYPE.SIZE);
        // The save has no framing, so a field added, removed or resized moves everything after it.
        // This total catches such a change.
        Assert.Equal(626, stream.GetTotalSize());

        var row = new CCharaParamData { m_Atk = 10, m_LvUpAtk = 3, m_Money = 4, m_ResCode = "human000" };
        var data = new CCharaData();
        row.SetupCharaData(data, true, 10);
        // Level 10 is nine steps above level 1: attack is 10 + 3 * 9 = 37 and money is 4 * 9 = 36.
        Assert.Equal((37, 36, (int)CCharaData.eSEXTYPE.MAN), (data.m_Atk, data.m_Money, data.m_Sex));
        Assert.Equal(0, data.m_WeaponL![0].m_BaseEquipId);
        Assert.Equal(-1, CGameManager.CharaParam.GetIdxFromCode(""));
    }
}

/// <summary>
/// Checks the text and colours of the status panel, using bare labels in place of a real screen.
/// </summary>
public class CharaPanelTests : FoundationTest
{
    private static Quellbrin.Engine.Ui.Text Label() => new Quellbrin.Engine.Scenes.GameObject("label").AddComponent<Quellbrin.Engine.Ui.Text>();

    /// <summary>
    /// The mark is the new value minus the present one, so 10 to 7 reads [-3] with a red tint.
    /// Equal values clear the mark, and both labels take the same colour.
    /// </summary>
    [Theory]
    [InlineData(10, 7, "[-3]", 1f, 0.33f)]
    [InlineData(7, 10, "[+3]", 0.3f, 0.5f)]
    [InlineData(5, 5, "", 1f, 1f)]
    public void A_change_is_marked_in_colour_and_by_how_much(int now, int then, string text, float r, float g)
    {
        var value = Label();
        var plus = Label();
        CCharaData.ParamChangeColor(value, plus, now, then);
        Assert.Equal(text, plus.Value);
        Assert.Equal((r, g), (value.Color.R, value.Color.G));
        Assert.Equal(value.Color, plus.Color);
    }

    [Fact]
    public void The_resistance_panel_adds_the_skill_part_up_to_100_and_marks_without_it()
    {
        CGameManager.EquipParam = new CEquipParam
        {
            m_Param = [new CEquipParamData { m_Id = 0 }, new CEquipParamData { m_Id = 9, m_Type = (int)CEquipParamData.eEQUIPTYEP.ARMOR, m_AntiBurn = 90 }],
        };
        CGameManager.SkillParam = new CSkillParam { m_Param = [new CSkillParamData { m_Id = 1, m_Type = (int)CSkillParamData.eTYPE.BURNRESIST, m_TypeParam = 2 }] };
        CGameManager.SkillParam.DeriveIndices();
        Live.m_SkillData.Init();
        CCharaData chara = CGameManager.CharaData;
        var preview = new CCharaData();
        preview.Copy(chara);
        // The armour goes on after the copy, which would otherwise overwrite it, and gives the
        // preview 90 more burn resistance than the live character.
        preview.m_Armor!.m_BaseEquipId = 9;
        Quellbrin.Engine.Ui.Text[] no = [.. Enumerable.Range(0, 10).Select(_ => Label())];
        Quellbrin.Engine.Ui.Text[] plus = [.. Enumerable.Range(0, 10).Select(_ => Label())];

        chara.SetMotGfxStatus1(no, plus, preview);

        // Armour and skill together are held at 100, while the mark compares the two characters
        // without the skill part and so shows the full 90. Values are padded to three digits,
        // hence 000.
        Assert.Equal("100", no[6].Value);
        Assert.Equal("[+90]", plus[6].Value);
        Assert.Equal("000", no[0].Value);
    }
}
