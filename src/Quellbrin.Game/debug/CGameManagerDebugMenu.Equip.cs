/*
 * Lists what the character wears and lets one piece be exchanged at a time. Pressing OK on a line
 * of MenuEquip opens CEquipMenu with that line's type, part, current id and node. Choosing another
 * id there makes Equip request the new model and update the character record; Step then waits for
 * loading to finish before it rebuilds the figure and closes. The field m_WeaponChanage carries
 * this progress from one call to the next, with 0 meaning that nothing is under way.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;
using EquipType = Quellbrin.Game.Foundation.CEquipParamData.eEQUIPTYEP;
using Part = Quellbrin.Game.Chara.CChara.eMOTGFXTYPE;

namespace Quellbrin.Game.Debug;

/// <summary>The equipment page, and the menu it opens that swaps one part, weapon or the exceed equipment and reloads the figure.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>Per line: its label, the equipment type listed, the figure part and the node the part hangs on.</summary>
    private static readonly (string Label, EquipType Type, Part Part, string? Node)[] EquipLines =
    [
        ("体/", EquipType.AVATERBODY, Part.BODY, null),
        ("頭/", EquipType.AVATARHEAD, Part.HEAD, "head"),
        ("アクセサリ１/", EquipType.AVATERACCES, Part.ACCES1, "headacse1"),
        ("アクセサリ２/", EquipType.AVATERACCES, Part.ACCES2, "headacse2"),
        ("左手/", EquipType.NONE, Part.WEAPON_L, "l_weapon"),
        ("右手/", EquipType.NONE, Part.WEAPON_R, "r_weapon"),
        ("エクシード/", EquipType.EXCEED, Part.EXCEED, "exceed"),
    ];

    /// <summary>The id the character record holds for a part.</summary>
    private static int EquippedId(Part part)
    {
        CCharaData chara = CharaData;
        // A missing weapon array or exceed record gives id 0. The weapon slot itself is not
        // range-checked, so m_CurrentWeaponSlot must be valid for both hands. The last arm answers
        // for the exceed line.
        return part switch
        {
            Part.BODY => chara.m_AvatarBodyId,
            Part.HEAD => chara.m_AvatarHeadId,
            Part.ACCES1 => chara.m_AvatarAccesId1,
            Part.ACCES2 => chara.m_AvatarAccesId2,
            Part.WEAPON_L => chara.m_WeaponL?[chara.m_CurrentWeaponSlot].m_BaseEquipId ?? 0,
            Part.WEAPON_R => chara.m_WeaponR?[chara.m_CurrentWeaponSlot].m_BaseEquipId ?? 0,
            _ => chara.m_Exceed?.m_BaseEquipId ?? 0,
        };
    }

    private void MenuEquip(int cursor)
    {
        if (cursor == (int)eMENU.TITLE)
        {
            PrintMenuRGBA(PageTitle("装備メニュー["), 1f, 1f, 1f, 1f);
        }
        else if (DrawnLine(cursor) is >= 0 and var line)
        {
            var row = EquipLines[line];
            PrintMenuRGBA(row.Label + EquipParam.GetName(EquippedId(row.Part), false, false), 1f, 1f, 1f, 1f);
        }
        else if (cursor == (int)eMENU.OK && OkPressed())
        {
            // For the OK code the line comes from m_Cursor, since the argument holds the code and
            // not a line.
            var row = EquipLines[m_Cursor];
            m_EquipMenu.OpenMenu(this, row.Type, row.Part, EquippedId(row.Part), row.Node);
        }
    }

    public sealed class CEquipMenu : CDebugMenu
    {
        /// <summary>Frames without a pending load that the menu waits before it rebuilds the character.</summary>
        private const int ChangeSteps = 3;

        /// <summary>
        /// The type and part are stored as plain ints; Equip casts the part back.
        /// </summary>
        public int m_EquipType;
        public int m_ChangeMotGfxType;
        /// <summary>
        /// The id worn when the menu opened. Step compares against it, so choosing the same piece
        /// again starts nothing.
        /// </summary>
        public int m_NowEuqipId;
        public string? m_ConstrainNode;
        /// <summary>
        /// 0 is idle; 1 to ChangeSteps counts the calls since a change began.
        /// </summary>
        public int m_WeaponChanage;
        public readonly List<string> m_EquipList = [];
        /// <summary>
        /// Runs parallel to m_EquipList: the same index gives the printed text there and the id
        /// here, so both must be filled and cleared together.
        /// </summary>
        public readonly List<int> m_EquipTbl = [];

        public CEquipMenu() => m_bPageScroll = true;

        public void OpenMenu(CDebugMenu parent, EquipType equipType, Part changeMotGfxType, int nowEquipId, string? constrainNode)
        {
            (m_EquipType, m_ChangeMotGfxType, m_NowEuqipId, m_ConstrainNode) = ((int)equipType, (int)changeMotGfxType, nowEquipId, constrainNode);
            m_EquipList.Clear();
            m_EquipTbl.Clear();
            foreach (CEquipParamData row in EquipParam.m_Param)
            {
                // NONE switches the filter off, so the two hand lines offer every equipment row
                // and not just weapons.
                if (equipType == EquipType.NONE || row.m_Type == (int)equipType)
                {
                    m_EquipList.Add(EquipParam.GetName(row.m_Id, false, false) + "[" + row.m_Code + "]");
                    m_EquipTbl.Add(row.m_Id);
                }
            }

            OpenBeside(this, parent, m_EquipList.Count, 320f);
            // Starts on the piece being worn. IndexOf gives -1 for an id that is not listed, which
            // Math.Max turns into the first line.
            m_Cursor = Math.Max(m_EquipTbl.IndexOf(nowEquipId), 0);
        }

        public override void Menu(int cursor)
        {
            if (cursor == (int)eMENU.TITLE)
            {
                PrintMenuRGBA("装備品メニュー", 1f, 1f, 1f, 1f);
            }
            else if (cursor is >= (int)eMENU.DRAW and < (int)eMENU.OK && cursor - (int)eMENU.DRAW < m_EquipList.Count)
            {
                PrintMenuRGBA(m_EquipList[cursor - (int)eMENU.DRAW], 1f, 1f, 1f, 1f);
            }
            else if (cursor == (int)eMENU.OK)
            {
                Step();
            }
        }

        /// <summary>Idle: a new choice starts the change. Changing: waits out the loads, then three frames, then rebuilds and closes.</summary>
        private void Step()
        {
            if (m_WeaponChanage == 0)
            {
                // The count check guards the lookup when the list is empty.
                if (SubOk() && m_Cursor < m_EquipTbl.Count && m_EquipTbl[m_Cursor] != m_NowEuqipId)
                {
                    Equip(m_EquipTbl[m_Cursor]);
                    m_WeaponChanage = 1;
                }
                else if (SubCancel())
                {
                    CloseSubMenu();
                }

                return;
            }

            // Holds the count where it is, without restarting it, for as long as loads remain.
            // Cancel is not read in this state, so a change that has begun runs to its end.
            if (CSceneLoader.GetNum() > 0)
            {
                return;
            }

            // With no loads pending, one call raises 1 to 2, the next raises 2 to 3, and the third
            // falls through to the rebuild.
            if (m_WeaponChanage < ChangeSteps)
            {
                m_WeaponChanage++;
                return;
            }

            CChara.GetControlChara()?.RebuildForEquipment();
            // Must return to 0 before closing, because OpenMenu does not reset it and the next
            // visit would otherwise begin in the middle of a change.
            m_WeaponChanage = 0;
            CloseSubMenu();
        }

        private void Equip(int id)
        {
            var part = (Part)m_ChangeMotGfxType;
            // Without a controlled character only the model request is skipped; the record below
            // is still updated.
            CChara.GetControlChara()?.AvatarLoadReq(part, id, m_ConstrainNode);
            CCharaData chara = CharaData;
            switch (part)
            {
                case Part.BODY: chara.m_AvatarBodyId = id; break;
                case Part.HEAD: chara.m_AvatarHeadId = id; break;
                case Part.ACCES1: chara.m_AvatarAccesId1 = id; break;
                case Part.ACCES2: chara.m_AvatarAccesId2 = id; break;
                // A hand with no weapon array matches no case and leaves the record as it was. The
                // weapon type is refreshed only after the slot has been refilled.
                case Part.WEAPON_L when chara.m_WeaponL is { } left:
                    EquipParam.Get(id).SetupEquipData(left[chara.m_CurrentWeaponSlot]);
                    chara.UpdateEquipWeaponType();
                    break;
                case Part.WEAPON_R when chara.m_WeaponR is { } right:
                    EquipParam.Get(id).SetupEquipData(right[chara.m_CurrentWeaponSlot]);
                    chara.UpdateEquipWeaponType();
                    break;
                case Part.EXCEED when chara.m_Exceed is { } exceed:
                    EquipParam.Get(id).SetupEquipData(exceed);
                    break;
            }
        }
    }
}
