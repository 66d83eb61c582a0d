using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using InventoryRow = Quellbrin.Game.Menus.CWpnConstMenu_ScrollListItem_Inventory;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The lists' icons, picked by name from the common icon sheet, and the weapon pictures of the picture and completion
/// panels: a weapon never built shows as a pale silhouette.
/// </summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Weapon pictures are the parts of one sheet, one for each weapon code, and one for a weapon without a picture.</summary>
    public const string WeaponImagePrefix = "weapon_image/weapon_";
    public const string WeaponNoImage = WeaponImagePrefix + "noimage";

    private static readonly Color SilhouetteColor = new(0.9f, 0.9f, 0.9f, 0.5f);

    /// <summary>The silhouette material, made when a never-built weapon is first shown.</summary>
    private Material? m_SilhouetteMaterial;

    private static Sprite? GetStatusIconSprite(string code) => UIPanelShop.GetStatusIconSprite(code);

    private static Sprite? GetCategoryIconSprite(CEquipParamData.eEQUIPTYEP category) => UIPanelShop.GetCategoryIconSprite(category);

    private static Sprite? GetRankIconSprite(int rank) => UIPanelShop.GetRankIconSprite(rank);

    /// <summary>The picture of a weapon code, or the no-picture sprite, which shows <paramref name="noImageText"/> over it.</summary>
    private static Sprite? GetWeaponTexture(string code, Text? noImageText)
    {
        InventoryRow.SetActive(noImageText, false);
        if (AssetStore.Shared.TryGet(WeaponImagePrefix + code, out Sprite? sprite))
        {
            return sprite;
        }

        if (AssetStore.Shared.TryGet(WeaponNoImage, out Sprite? none))
        {
            InventoryRow.SetActive(noImageText, true);
            return none;
        }

        Log.WarnOnce(WeaponNoImage, "There is no sprite " + WeaponNoImage + " for weapons without a picture.");
        return null;
    }

    /// <summary>The picture of a piece's row; none for no piece (id 0) or an id without a row.</summary>
    private static Sprite? PieceTexture(int equipId, Text? noImageText)
    {
        InventoryRow.SetActive(noImageText, false);
        CEquipParamData row = CGameManager.EquipParam.Get(equipId);
        return equipId != 0 && row.m_Id != -1 ? GetWeaponTexture(row.m_Code, noImageText) : null;
    }

    /// <summary>The picture panel's weapon: plain once the player has built the weapon, a silhouette before.</summary>
    private void SetImageWeaponTexture(int equipId)
    {
        if (ImageWeaponImage is not { } image)
        {
            return;
        }

        Sprite? sprite = PieceTexture(equipId, ImageNoImageText);
        if (CGameManager.GameData.GetBuildWeaponFlag(equipId))
        {
            image.Material = null;
            image.Color = Color.White;
        }
        else
        {
            image.Material = m_SilhouetteMaterial ??= new Material(CShaderManager.GetShader(CShaderManager.eSHADER.UI_DEFAULT_SILHOUETTE));
            image.Color = SilhouetteColor;
        }

        if (sprite is not null)
        {
            image.Sprite = sprite;
        }

        InventoryRow.SetActive(image, sprite is not null);
    }

    /// <summary>The completion panel's two pictures of the weapon just made.</summary>
    private void SetDirectWeaponTexture(int equipId)
    {
        Sprite? sprite = PieceTexture(equipId, DirectNoImageText);
        ShowPicture(DirectWeaponImage, sprite);
        ShowPicture(DirectWeaponAddImage, sprite);
    }

    private static void ShowPicture(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        if (sprite is not null)
        {
            image.Sprite = sprite;
        }

        InventoryRow.SetActive(image, sprite is not null);
    }
}
