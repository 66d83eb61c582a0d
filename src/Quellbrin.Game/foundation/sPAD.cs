namespace Quellbrin.Game.Foundation;

/// <summary>A pad record: the word held, its edges and key repeat, and the sticks. The input manager and every character keep one.</summary>
public struct sPAD
{
    public ePAD low;
    public ePAD normal;
    public ePAD old;
    public ePAD trigger;
    public ePAD endt;
    public ePAD allt;
    public ePAD rep;

    /// <summary>Left stick, -1 to 1; y negative is up.</summary>
    public float analogx, analogy;
    public float r_analogx, r_analogy;

    /// <summary>Frame units for which the word has been non-zero, and to the next repeat.</summary>
    public float repCnt;
    public float repInterval;
}

/// <summary>One form of a pad record.</summary>
public enum ePADTYPE
{
    NORMAL = 0,
    TRIG = 1,
    ENDT = 2,
    ALLT = 3,
}
