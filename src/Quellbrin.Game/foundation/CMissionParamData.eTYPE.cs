namespace Quellbrin.Game.Foundation;

public partial class CMissionParamData
{
    /// <summary>Mission types: story missions and free missions.</summary>
    public enum eTYPE
    {
        NONE = -1,
        KEY = 0,
        FREE = 1,
        NUM = 2,
    }
}
