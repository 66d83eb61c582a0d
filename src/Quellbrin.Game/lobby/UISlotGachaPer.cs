using System.Globalization;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>One line of an odds panel: an item's name and its chance, coloured by its weight.</summary>
public sealed class UISlotGachaPer : Component
{
    public Text? GachaPerItemName;
    public Text? GachaPer;

    public void Set(string itemName, float per, int basePer)
    {
        if (GachaPerItemName is not null)
        {
            GachaPerItemName.Value = itemName;
        }

        if (GachaPer is not null)
        {
            GachaPer.Value = FormatPercent(per, basePer);
        }

        GameObject.SetActive(true);
    }

    /// <summary>The chance with two decimals: white from weight 90, light blue from 70, orange from 50, red below.</summary>
    public static string FormatPercent(float per, int basePer)
    {
        string color = basePer >= 90 ? "white" : basePer >= 70 ? "lightblue" : basePer >= 50 ? "orange" : "red";
        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1:0.00}%</color>", color, per);
    }
}
