using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// What a bought box shows: the make sound and flash, then the result panel with its lines; a piece of equipment also
/// shows its picture, above its line.
/// </summary>
public sealed partial class UIPanelShop
{
    /// <summary>The backing of the result lines: in place for materials, lowered under the picture for equipment.</summary>
    public Transform? weapon_text_bg;

    /// <summary>The two layers of the picture of a piece from a box.</summary>
    public Image? DirectWeaponImage;
    public Image? DirectWeaponAddImage;

    /// <summary>The note for a piece without a picture; the shop only ever hides it.</summary>
    public Text? NoImageText;

    /// <summary>The make flash stands in front of the interface camera, over the shop.</summary>
    private static readonly Vector3 MakeEffectPos = new(0f, 0f, 5f);

    private static readonly Vector3 MaterialTextPos = Vector3.Zero;
    private static readonly Vector3 EquipTextPos = new(0f, -271f, 0f);

    /// <summary>The make sound and flash, and the result lines' backing moved for the kind of box.</summary>
    private void PlayMake(Vector3 textPos)
    {
        CSoundManager.PlaySE(CSoundManager.eID.MAKE, Vector3.Zero);
        CEffectManager.Create(CEffectManager.eEFTID.UI_WEAPON_MAKE, MakeEffectPos, Quaternion.Identity);
        if (weapon_text_bg is not null)
        {
            weapon_text_bg.LocalPosition = textPos;
        }
    }

    /// <summary>A material box's result: the lines in place and no picture.</summary>
    private void ShowMaterialResult(string boxName)
    {
        PlayMake(MaterialTextPos);
        DirectWeaponImage?.GameObject.SetActive(false);
        DirectWeaponAddImage?.GameObject.SetActive(false);
        NoImageText?.GameObject.SetActive(false);
        GachaResult?.Set(boxName, m_LastResult);
    }

    /// <summary>An equipment box's result: its line lowered under the picture of the piece.</summary>
    private void ShowEquipResult(string boxName)
    {
        PlayMake(EquipTextPos);
        GachaResult?.Set(boxName, m_LastResult);
    }

    /// <summary>The picture of a weapon code, or the picture for a weapon without one.</summary>
    public static Sprite? GetWeaponTexture(string code, Text? noImageText)
    {
        noImageText?.GameObject.SetActive(false);
        return AssetStore.Shared.TryGet(CWpnConstMenu.WeaponImagePrefix + code, out Sprite? sprite)
            || AssetStore.Shared.TryGet(CWpnConstMenu.WeaponNoImage, out sprite) ? sprite : null;
    }

    /// <summary>Shows the picture of an equipment row on both layers; with no row, neither shows.</summary>
    public void SetDirectWeaponTexture(int equipId)
    {
        CEquipParamData row = CGameManager.EquipParam.Get(equipId);
        Sprite? sprite = equipId != 0 && row.m_Id != -1 ? GetWeaponTexture(row.m_Code, NoImageText) : null;
        ShowPicture(DirectWeaponImage, sprite);
        ShowPicture(DirectWeaponAddImage, sprite);
    }

    private static void ShowPicture(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.GameObject.SetActive(sprite is not null);
    }
}
