namespace Quellbrin.Game.Foundation;

public partial class CConfigData
{
    /// <summary>Text and voice languages; each picks one text column of the tables.</summary>
    public enum eLANGUAGE
    {
        NONE = 0,
        JP = 1,
        US = 2,
        FRENCH = 3,
        GERMAN = 4,
        SPANISH = 5,
        CH_SIMPLE = 6,
        CH_TRADI = 7,
        KR = 8,
        BN = 9,
        NUM = 10,
    }
}
