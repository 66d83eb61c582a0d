/*
 * Puts a record into its starting state, in full or in the reduced form for slot records. Init
 * does the shared steps and calls InitProgress only for the full reset. Both read tables and
 * settings through CGameManager, so those must be ready first. Order matters: the character is set
 * up before InitProgress overrides its avatar and weapons, and flags are cleared before the
 * starting ones are set.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Foundation;

public sealed partial class CGameData
{
    /// <summary>The equipment that a new Warden starts with and can build.</summary>
    public const int StartHeadId = 300;
    public const int StartBodyId = 700;
    public const int StartWeaponLId = 10600;
    public const int StartWeaponRId = 10000;
    public const int StartPartId = 500;
    public const int FirstMissionId = 1;

    private static readonly int[] StartBuildable = [StartWeaponRId, StartWeaponLId, StartPartId, StartBodyId];

    /// <summary>
    /// The new-game reset. With <paramref name="bTmpInit"/> (the title's slot records) only the character, the score
    /// board, the equipment inventory and the slot fields are reset.
    /// </summary>
    public void Init(bool bTmpInit)
    {
        CGameManager.CharaParam.GetFromIdx(0).SetupCharaData(m_CharaData, true, 1);
        m_MissionScoreBoard.Init();
        if (bTmpInit)
        {
            m_EquipData.Init();
        }
        else
        {
            InitProgress();
        }

        m_CheckWaveNo = 0;
        m_ControlType = CGameManager.ConfigData.m_ControlType;
        m_SkillData1.Init();
        m_SkillData2.Init();
        m_SkillData3.Init();
        m_SkillData4.Init();
        // Slot 0 selects m_SkillData, which only the full reset initialises; the reduced one
        // leaves its content alone.
        m_CurrentSkillDataSlotNo = 0;
    }

    private void InitProgress()
    {
        // The arrays are cleared in place and keep their lengths. A new flag array must join this
        // list, or its old bits survive into the new game.
        foreach (int[] words in new[]
        {
            m_HaveSeenEnemyFlag, m_Flag, m_Val, m_DemoFlag, m_BuildWeaponFlag, m_FieldFlag, m_MissionPlayNum, m_MissionClearNum,
            m_NewMissionFlag, m_NewClearMissionFlag,
        })
        {
            Array.Clear(words);
        }

        // These must follow the clearing, because m_Val is among the arrays zeroed above.
        SetVal(CGameManager.eVAL.CINEMASCOPE, CGIndCinemaScope.IsCinemaScopeEnable() ? 1 : 0);
        SetVal(CGameManager.eVAL.CINEMASCOPEUPDATE, 1);
        SetVal(CGameManager.eVAL.FPS60, 1);

        CCharaData chara = m_CharaData;
        chara.m_Sex = (int)CCharaData.eSEXTYPE.WOMAN;
        chara.m_AvatarHeadId = StartHeadId;
        chara.m_AvatarBodyId = StartBodyId;
        chara.m_AvatarAccesId1 = 0;
        chara.m_AvatarAccesId2 = 0;
        chara.m_VoiceType = 1;
        CEquipParam equip = CGameManager.EquipParam;
        // The null-forgiving marks check nothing: the weapon arrays must already be allocated, or
        // this throws.
        equip.Get(StartWeaponLId).SetupEquipData(chara.m_WeaponL![0]);
        equip.Get(StartWeaponRId).SetupEquipData(chara.m_WeaponR![0]);
        // Row id 0 is written over the second weapon pair, the waist slots and the exceed slot, so
        // no gear from an earlier game remains.
        foreach (CEquipData empty in new[] { chara.m_WeaponL[1], chara.m_WeaponR[1], chara.m_WeaponWaistL!, chara.m_WeaponWaistR!, chara.m_Exceed! })
        {
            equip.Get(0).SetupEquipData(empty);
        }

        chara.UpdateEquipWeaponType();
        m_ConfigData.DefaultSetting();
        m_CurrentSkillDataSlotNo = 0;
        m_SkillData.Init();
        m_ItemData.Init();
        m_EquipData.Init();
        // Computed after m_SkillData.Init, so the cost is that of the starting skills.
        chara.m_Capa = m_SkillData.CalcTotalCost();
        foreach (int id in StartBuildable)
        {
            SetBuildWeaponFlag(id);
        }

        // Mission flags are addressed by table index, so the id is converted first.
        int first = CGameManager.MissionParam.GetIdxFromId(FirstMissionId);
        SetNewMissionFlag(first, false);
        SetNewClearMissionFlag(first);
        m_Money = 0;
        m_Gem = 0;
        m_ExceedLv = 0;
        m_CounterAttackCount = 0;
        m_PlayTime = 0;
        m_CounterAttackRemainingTime = -1f;
        m_CounterAttackMinusTime = 0;
        m_Difficult = eDIFFICULT.EASY;
        m_BaseMenuStep = eBASEMENUSTEP.START;
    }
}
