using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>One line of a box's result as data: the name, and the element or kind icon and the rank icon beside it.</summary>
public readonly record struct SlotGachaResultItemInfo(string itemName, Sprite? elementSprite, Sprite? rankSprite);

/// <summary>One line of the result panel on screen.</summary>
public sealed class UISlotGachaResultItemInfo : Component
{
    public Text? ItemName;
    public Image? ImageLeft;
    public Image? ImageRight;

    public void Set(SlotGachaResultItemInfo slotInfo)
    {
        if (ItemName is not null)
        {
            ItemName.Value = slotInfo.itemName;
        }

        SetIcon(ImageLeft, slotInfo.elementSprite);
        SetIcon(ImageRight, slotInfo.rankSprite);
        GameObject.SetActive(true);
    }

    /// <summary>An icon shows only when it has a picture.</summary>
    private static void SetIcon(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.GameObject.SetActive(sprite is not null);
    }
}
