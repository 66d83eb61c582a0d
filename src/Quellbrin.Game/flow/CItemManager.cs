namespace Quellbrin.Game.Flow;

/// <summary>Makes pickups, money, crystals and chests in a field and applies what is picked up.</summary>
[Unbuilt]
public partial class CItemManager
{
    /// <summary>Added-parameter items have ids from here to <see cref="ADDPARAMSTARTIDEND"/>.</summary>
    public const int ADDPARAMSTARTID = 6000;
    public const int ADDPARAMSTARTIDEND = 6999;

    public static bool IsAddParamItem(int id) => id >= ADDPARAMSTARTID && id <= ADDPARAMSTARTIDEND;
}
