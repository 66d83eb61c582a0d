using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Debug;

/// <summary>Left and right on the selected line: values step and wrap round at their ends instead of stopping.</summary>
public partial class CDebugMenu
{
    public static bool LeverInt(ref int val, int min, int max, int add1, int add2, int add3)
    {
        int step = LeverStep(add1, add2, add3);
        if (CInputManager.IsPadRepeat(ePAD.LEFT))
        {
            long v = (long)val - step;
            val = v < min ? max : (int)v;
            return true;
        }

        if (CInputManager.IsPadRepeat(ePAD.RIGHT))
        {
            long v = (long)val + step;
            val = v > max ? min : (int)v;
            return true;
        }

        return false;
    }

    public static bool LeverFloat(ref float val, float min, float max, float add1, float add2, float add3)
    {
        float step = LeverStep(add1, add2, add3);
        if (CInputManager.IsPadRepeat(ePAD.LEFT))
        {
            float v = val - step;
            val = v < min ? max : v;
            return true;
        }

        if (CInputManager.IsPadRepeat(ePAD.RIGHT))
        {
            float v = val + step;
            val = v > max ? min : v;
            return true;
        }

        return false;
    }

    public static bool LeverBool(ref bool val)
    {
        if (CInputManager.IsPadRepeat(ePAD.LEFT) || CInputManager.IsPadRepeat(ePAD.RIGHT))
        {
            val = !val;
            return true;
        }

        return false;
    }

    /// <summary>The plain step, the one with L held, or the one with R held; L wins when both are.</summary>
    private static T LeverStep<T>(T add1, T add2, T add3) =>
        CInputManager.IsPadNormal(ePAD.L) ? add2 : CInputManager.IsPadNormal(ePAD.R) ? add3 : add1;
}
