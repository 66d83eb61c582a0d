/*
 * Passes the script's camera commands on to CCameraHelper: animations, placement, shake, and the
 * noise, vignetting and chromatic aberration filters. A handler gets the script and the position p
 * of its own command, reads its operands from p + 1 on and returns the position of the next
 * command. That step must equal one plus the operand cells, or the script would go on in the
 * middle of an operand. The animation wait can return -1 instead, which holds the script on the
 * command until a later call lets it by.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The commands of the camera, its shake and the screen filters.</summary>
public sealed partial class CEventScripte
{
    private static int UpdateCamAnimCmd(CEventScripte s, int p)
    {
        string anim = s.GetString(p + 1);
        // With the fault flag up after the read, no animation starts, but the returned position
        // still passes the name's cell.
        if (!s._fault)
        {
            CCameraHelper.PlayAnim(anim);
        }

        return p + 2;
    }

    /// <summary>
    /// A skip passes at once, even in the middle of an animation.
    /// </summary>
    private static int UpdateCamAnimWaitCmd(CEventScripte s, int p) => s.m_bSkip || CCameraHelper.IsAnimEnd() ? p + 1 : -1;

    private static int UpdateCamAnimStopCmd(CEventScripte s, int p)
    {
        CCameraHelper.StopAnim();
        return p + 1;
    }

    private static int UpdateSetCamStateCmd(CEventScripte s, int p)
    {
        CCameraHelper.SetState(s.GetCmd(p + 1));
        return p + 2;
    }

    private static int UpdateSetPgCamTypeCmd(CEventScripte s, int p)
    {
        CCameraHelper.SetPGCameraType(s.GetCmd(p + 1), s.GetFloat(p + 2));
        return p + 3;
    }

    private static int UpdateOrCamFlagCmd(CEventScripte s, int p)
    {
        CCameraHelper.orFLG((uint)s.GetCmd(p + 1));
        return p + 2;
    }

    private static int UpdateClrCamFlagCmd(CEventScripte s, int p)
    {
        CCameraHelper.clrFLG((uint)s.GetCmd(p + 1));
        return p + 2;
    }

    private static int UpdateSetCameraPosCmd(CEventScripte s, int p)
    {
        // The vector fills p + 1 to p + 3, so the next command is at p + 4.
        CCameraHelper.SetPos(s.GetVector(p + 1));
        return p + 4;
    }

    private static int UpdateSetCamFollowId(CEventScripte s, int p)
    {
        CCameraHelper.SetFollowId(s.GetCmd(p + 1));
        return p + 2;
    }

    private static int UpdateSetCamShakeCmd(CEventScripte s, int p)
    {
        // Four vectors at p + 1, p + 4, p + 7 and p + 10, then a float and the gauge switch, make
        // 14 operand cells.
        CCameraHelper.SetShake(s.GetVector(p + 1), s.GetVector(p + 4), s.GetVector(p + 7), s.GetVector(p + 10), s.GetFloat(p + 13));
        // From 1 up, the last operand shakes the player's gauge along with the camera.
        if (s.GetCmd(p + 14) >= 1)
        {
            CGIndPlayerGauge.SetShake();
        }

        return p + 15;
    }

    private static int UpdateSetCamTargetMoveCmd(CEventScripte s, int p)
    {
        CCameraHelper.SetTargetMove(s.GetCmd(p + 1), s.GetVector(p + 2), s.GetFloat(p + 5), s.GetCmd(p + 6) > 0);
        return p + 7;
    }

    private static int UpdateNoiseDefaultAnimCmd(CEventScripte s, int p)
    {
        CCameraHelper.NoiseDefaultAnim(s.GetFloat(p + 1));
        return p + 2;
    }

    private static int UpdateNoiseSetAnimCmd(CEventScripte s, int p) =>
        FilterAnimCmd(s, p, static (type, a, b, c, time) => CCameraHelper.NoiseSetAnim(type, a, b, c, time));

    private static int UpdateVignettingDefaultAnimCmd(CEventScripte s, int p)
    {
        CCameraHelper.VignettingDefaultAnim(s.GetFloat(p + 1));
        return p + 2;
    }

    private static int UpdateVignettingSetAnimCmd(CEventScripte s, int p) =>
        FilterAnimCmd(s, p, static (type, a, b, c, time) => CCameraHelper.VignettingSetAnim(type, a, b, c, time));

    /// <summary>A screen filter's animation: its type, three goal values and the time over which it reaches them.</summary>
    private static int FilterAnimCmd(CEventScripte s, int p, Action<int, float, float, float, float> setAnim)
    {
        // The goal lies between the type at p + 1 and the time at p + 5, so both filters that
        // share this layout step 6.
        Vector3 goal = s.GetVector(p + 2);
        setAnim(s.GetCmd(p + 1), goal.X, goal.Y, goal.Z, s.GetFloat(p + 5));
        return p + 6;
    }

    private static int UpdateChromaticAberrationDefaultAnimCmd(CEventScripte s, int p)
    {
        CCameraHelper.ChromaticAberrationDefaultAnim(s.GetFloat(p + 1));
        return p + 2;
    }

    private static int UpdateChromaticAberrationSetAnimCmd(CEventScripte s, int p)
    {
        // This filter takes two floats after its type, not four, so it steps 4 and can't go
        // through FilterAnimCmd.
        CCameraHelper.ChromaticAberrationSetAnim(s.GetCmd(p + 1), s.GetFloat(p + 2), s.GetFloat(p + 3));
        return p + 4;
    }
}
