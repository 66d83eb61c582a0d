namespace Quellbrin.Game.MotGfx;

public sealed partial class CMotGfx2
{
    /// <summary>What a node draws.</summary>
    public enum eNODETYPE
    {
        NULL = -1,

        /// <summary>An atlas image: a quad, or a vertex grid when the key has vertex offsets.</summary>
        PRIM = 0,

        /// <summary>Room for one quad; this version draws nothing.</summary>
        RECT = 1,

        /// <summary>As <see cref="RECT"/>.</summary>
        LINE = 2,
        FONT = 3,
        ASCII = 4,

        /// <summary>Draws the figure attached at this node.</summary>
        CALLBACK = 1000,

        /// <summary>Drawn by a user callback.</summary>
        USERDRAW = 1001,
    }

    [Flags]
    public enum eNODEFLAG
    {
        DISPOFF = 1,

        /// <summary>The owner sets the world matrix; the image is laid as a strip along the node's y axis.</summary>
        LAYPRIM = 2,
        POSBRK = 4,
        POSACC = 8,
        ROTBRK = 16,
        ROTACC = 32,
        SCALEBRK = 64,
        SCALEACC = 128,
        FIXEDROTY = 256,
        ALPHAINHERITANCE = 512,
        BLENDADD = 1024,
        BLENDSUB = 2048,
        BLENDDOUBLE = 4096,
        CHAINAVERAGEUV = 8192,
        SILHOUETTE = 16384,
    }

    public enum eNODECATEGORY
    {
        PRIM = 0,
        FONT = 1,
    }

    public enum eEDITMODE
    {
        LAYOUT = 0,
        ANIMATION = 1,
    }
}
