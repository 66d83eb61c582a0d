namespace Quellbrin.Game.Foundation;

public partial class CSaveLoad
{
    /// <summary>Result of a save or load request.</summary>
    public enum eRESULT
    {
        NONE = 0,
        SUCCESS = 1,
        FAILD = 2,
    }

    /// <summary>Save slots, each one file.</summary>
    public enum eSAVEDATATYPE
    {
        DATA0 = 0,
        DATA1 = 1,
        DATA2 = 2,
        CONFIG = 3,
        PADCONFIG = 4,
        NUM = 5,
    }
}
