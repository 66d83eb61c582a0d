namespace Quellbrin.Game.Combat;

public sealed partial class CCamera
{
    public enum eSTATE
    {
        FIX = 0,
        FIELD = 1,
        ANIM = 2,
        TARGETMOVE = 3,
        MOVE = 4,
        VERSUS = 5,
        FIELD2 = 6,
        LOBBY = 7,
    }

    [Flags]
    public enum FLAG : uint
    {
        NONE = 0,

        /// <summary>The next field step snaps to its target.</summary>
        WARP = 1,

        /// <summary>Every field step snaps while set.</summary>
        FIX = 2,

        /// <summary>The target is not held inside the clip or lock box.</summary>
        NCLIP = 4,

        /// <summary>No lead in the facing direction.</summary>
        NDIROFFSET = 8,

        /// <summary>The camera steps after every object's frame step.</summary>
        LATEUPDATE = 16,
    }

    /// <summary>Special shots that replace the field camera's resting target for a while.</summary>
    public enum ePGCAMTYPE
    {
        NONE = 0,
        CRT = 1,
        DESTROYATK = 2,
        LOOCKNODE = 3,
        SLOWZOOM = 4,
        SNIPE = 5,
        SLOWZOOMOUT = 6,
        ZOOMIN = 7,
    }

    public enum eTGTMOVETYPE
    {
        NORMAL = 0,
        BRK = 1,
        ACC = 2,
    }

    public enum eSCREEN
    {
        NORMAL = 0,
        WIDE = 1,
    }

    /// <summary>Which way the menu backdrop drifts next.</summary>
    public enum eCAMMOVETYPE
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public static FLAG orFLG(ref FLAG data, FLAG flag) => data |= flag;

    public static FLAG andFLG(ref FLAG data, FLAG flag) => data &= flag;

    public static FLAG xorFLG(ref FLAG data, FLAG flag) => data ^= flag;

    public static FLAG clrFLG(ref FLAG data, FLAG flag) => data &= ~flag;

    public static FLAG tstFLG(FLAG data, FLAG flag) => data & flag;
}
