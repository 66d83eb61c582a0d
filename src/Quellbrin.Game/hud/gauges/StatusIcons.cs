using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>One status-effect slot of a gauge: a backing, the icon, and the icon again in the effect's colour.</summary>
internal static class StatusIcons
{
    public const int SlotNum = 2;

    /// <summary>Fills the slot, or hides it for no effect. The two-sided boosts show as their single kind.</summary>
    public static void Set(CEquipData.eADDEFF effect, Image? bg, Image? icon, Image? tinted, Sprite?[] sprites)
    {
        bool shown = effect != CEquipData.eADDEFF.NONE;
        bg?.GameObject.SetActive(shown);
        icon?.GameObject.SetActive(shown);
        tinted?.GameObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        CEquipData.eADDEFF kind = effect switch
        {
            CEquipData.eADDEFF.DUALATKUP => CEquipData.eADDEFF.ATKUP,
            CEquipData.eADDEFF.DUALTECUP => CEquipData.eADDEFF.TECUP,
            _ => effect,
        };
        Sprite? sprite = (int)kind - 1 < sprites.Length ? sprites[(int)kind - 1] : null;
        if (tinted is not null)
        {
            tinted.Color = CGIndHelper.GetAddEffColor(kind);
            tinted.Sprite = sprite;
        }

        if (icon is not null)
        {
            icon.Sprite = sprite;
        }
    }
}
