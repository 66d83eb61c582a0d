namespace Quellbrin.Game.Foundation;

public partial class CItemParamData
{
    /// <summary>What an item does.</summary>
    public enum eTYPE
    {
        MATERIAL = 0,
        LIFERECOVERY = 1,
        EXCEEDRECOVERY = 2,
        MISSIONITEM = 3,
    }

    /// <summary>The stat that an added-parameter item raises.</summary>
    public enum eADDPARAM
    {
        HP = 0,
        ATK = 1,
        TEC = 2,
        DEF = 3,
        LUC = 4,
        MIN = 5,
    }

    /// <summary>Item categories.</summary>
    public enum eCATEGORY
    {
        MATERIAL = 0,
        RND = 1,
        SCRAP = 2,
        MISSION = 3,
        DRAG = 4,
    }

    /// <summary>Which menu list offers an item.</summary>
    public enum eUSETYPE
    {
        NONE = -1,
        MATERIAL = 0,
        STRENGTHEN = 1,
        NUM = 2,
    }
}
