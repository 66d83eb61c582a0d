using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Raylib_cs;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// Mission 1 once with each weapon type that can be wielded, from an empty folder: the new player's gun-and-sword
/// first; then, for each other type, its weapons go into the soldier's second set, the mission is begun again, W swaps
/// to that set on the first field, and the mission is fought to its result with it.
/// </summary>
public sealed class WeaponsPlaythrough : StoryPlaythrough
{
    /// <summary>Each type besides the gun-and-sword that can be wielded, with the equipment rows of its left and right hands.</summary>
    private static readonly (CCharaData.eEQUIPWEAPONTYPE Type, int Left, int Right, KeyboardKey[] Chain)[] SecondSets =
    [
        (CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, 10002, 10000,
            [Button.Fire1, Button.Fire2, Button.Fire1, Button.Fire2, Button.Fire1, Button.Fire2, Button.Fire2, Button.Fire2]),
        (CCharaData.eEQUIPWEAPONTYPE.LONGSWORD, 0, 14000, [Button.Fire1, Button.Fire1, Button.Fire1, Button.Fire2]),
        (CCharaData.eEQUIPWEAPONTYPE.DUALWIELD, 10600, 10601, [Button.Fire1, Button.Fire2, Button.Fire1, Button.Fire2]),
        (CCharaData.eEQUIPWEAPONTYPE.ARROW, 12000, 0, [Button.Fire1, Button.Fire1, Button.Fire1, Button.Fire2, Button.Fire2]),
        (CCharaData.eEQUIPWEAPONTYPE.SHURIKEN, 0, 13000, [Button.Fire1, Button.Fire1, Button.Fire1, Button.Fire1, Button.Fire2, Button.Fire2]),
    ];

    /// <summary>Frames between the presses of a type's chain, tried once on the first field, and the picture after each.</summary>
    private const int ChainStepFrames = 22;

    /// <summary>The second set, in the soldier's two hands.</summary>
    private const int SecondSet = 1;

    /// <summary>Frames between two taps of W while the field's start may still hold the controls.</summary>
    private const int ChangeTapPeriod = 20;

    public WeaponsPlaythrough()
        : base("weapons", "From an empty folder: mission 1 with the gun-and-sword, then again with each other type that can be wielded, swapped to by W.")
    {
        WaitUntil("the title has settled", TitleSettled, maxFrames: 900);
        Check("no soldier is saved yet, so the run starts as a new player", FirstStart);
        NewPlayerToMissionOne();
        Check("the new soldier fights with the gun-and-sword", () => InHand() == CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD);
        PlayMission(1);
        foreach ((CCharaData.eEQUIPWEAPONTYPE type, int left, int right, KeyboardKey[] chain) in SecondSets)
        {
            Check($"the soldier's second set can hold the {type}'s weapons", () => Arm(left, right) == type);
            StartMission(1);
            Add(new ChangeStep(type));
            Frames(30);
            string name = type.ToString().ToLowerInvariant();
            Shot($"weapons_{name}");
            for (int i = 0; i < chain.Length; i++)
            {
                Hold(chain[i], 2);
                Frames(ChainStepFrames);
                Shot($"weapons_{name}_{i}");
            }

            PlayMission(1);
        }
    }

    /// <summary>The weapon type of the set in the soldier's hands.</summary>
    private static CCharaData.eEQUIPWEAPONTYPE InHand() => CGameManager.CharaData.m_EquipWeaponType;

    /// <summary>Puts the two weapons in the soldier's second set, as the workshop's equip does; gives the type that set makes.</summary>
    private static CCharaData.eEQUIPWEAPONTYPE Arm(int left, int right)
    {
        CCharaData chara = CGameManager.CharaData;
        CGameManager.EquipParam.Get(left).SetupEquipData(chara.m_WeaponL![SecondSet]);
        CGameManager.EquipParam.Get(right).SetupEquipData(chara.m_WeaponR![SecondSet]);
        int kept = chara.m_CurrentWeaponSlot;
        chara.m_CurrentWeaponSlot = SecondSet;
        chara.UpdateEquipWeaponType();
        CCharaData.eEQUIPWEAPONTYPE type = chara.m_EquipWeaponType;
        chara.m_CurrentWeaponSlot = kept;
        chara.UpdateEquipWeaponType();
        return type;
    }

    /// <summary>Taps W on the field until the soldier holds the second set's type.</summary>
    private sealed class ChangeStep(CCharaData.eEQUIPWEAPONTYPE type)
        : PlayStep($"tap W until the soldier fights with the {type}", 600)
    {
        public override bool Advance(PlayContext context, int frame)
        {
            if (CChara.GetObjectFromId(CChara.PlayerId) is { m_Param: { m_EquipWeaponType: var held } } && held == type)
            {
                context.Devices.SetKey(Button.WeaponChange, false);
                return true;
            }

            context.Devices.SetKey(Button.WeaponChange, frame % ChangeTapPeriod == 0);
            return false;
        }

        public override string Stuck(PlayContext context) =>
            $"the soldier holds {CChara.GetObjectFromId(CChara.PlayerId)?.m_Param?.m_EquipWeaponType.ToString() ?? "nothing"}";
    }
}
