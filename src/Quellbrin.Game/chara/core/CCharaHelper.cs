using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>
/// A facade over characters by script id, for event scripts and menus. Every operation does nothing, or returns its
/// default, when no registered character has the id.
/// </summary>
public static partial class CCharaHelper
{
    public static void ActNoReq(int id, CChara.eACT act) => CChara.GetObjectFromId(id)?.ActNoReq(act);

    public static void SetPos(int id, Vector3 position) => CChara.GetObjectFromId(id)?.SetPosHelper(position);

    /// <summary>The character's position; the origin when none has the id.</summary>
    public static Vector3 GetPos(int id) => CChara.GetObjectFromId(id)?.Transform.Position ?? Vector3.Zero;

    /// <summary>Turns the character to a heading in degrees about the up axis of its gravity.</summary>
    public static void SetRoll(int id, float roll) => CChara.GetObjectFromId(id)?.SetRoll(roll);

    /// <summary>Hides the character, or shows a hidden one and runs its step at once.</summary>
    public static void SetActive(int id, bool active) => CChara.GetObjectFromId(id)?.SetActiveHelper(active);

    public static bool GetActive(int id) => CChara.GetObjectFromId(id)?.m_bActive ?? false;

    public static void SetAI(int id, bool on)
    {
        if (CChara.GetObjectFromId(id) is { } c)
        {
            c.m_bAI = on;
        }
    }

    /// <summary>Switches the hit and push tests and the character controller.</summary>
    public static void SetCharaColl(int id, bool on)
    {
        if (CChara.GetObjectFromId(id) is not { } c)
        {
            return;
        }

        c.m_bCharaColl = on;
        if (c.m_CharacterController != null)
        {
            c.m_CharacterController.Enabled = on;
        }
    }

    public static void ForceTakOn(int id) => CChara.GetObjectFromId(id)?.ForceTakeOn(true);

    public static void ForceFloat(int id)
    {
        if (CChara.GetObjectFromId(id) is { } c)
        {
            c.clrPRGFLG(CChara.PRG_FLAG.COLLIDERTAKEON | CChara.PRG_FLAG.TAKEONREV);
            c.orPRGFLG(CChara.PRG_FLAG.FLOAT);
        }
    }

    /// <summary>Places the character with its heading in degrees, standing on the floor, or floating to fall.</summary>
    public static void SetDefaultKamae(int id, Vector3 position, float roll, bool bFloat) =>
        CChara.GetObjectFromId(id)?.SetDefaultKamae(position, roll, bFloat);

    public static bool IsMove(int id) => CChara.GetObjectFromId(id)?.m_FuncPadType is { } t && t != CChara.eFUNCPADTYPE.NONE;

    /// <summary>The character is in the air.</summary>
    public static bool IsFloat(int id) =>
        CChara.GetObjectFromId(id) is { } c && (c.tstACTFLG(CChara.ACT_FLAG.FLOAT) != 0 || c.tstPRGFLG(CChara.PRG_FLAG.FLOAT) != 0);

    public static void SetTargetPos(int id, Vector3 position)
    {
        if (CChara.GetObjectFromId(id) is { } c)
        {
            c.m_TargetPos = position;
        }
    }

    /// <summary>Walks the character to a position, starting with a run unless told not to.</summary>
    public static void MoveTo(int id, Vector3 position, bool bNotRun) => CChara.GetObjectFromId(id)?.MoveTo(position, bNotRun);

    public static void StopMoveTo(int id) => CChara.GetObjectFromId(id)?.StopMoveTo();

    /// <summary>A colour fade of the figure after a delay, both in frames; it deactivates the character at the end unless kept.</summary>
    public static void SetFade(int id, Color start, Color end, float time, float delay, bool bActive) =>
        Fade(id, CChara.eCOLORANIM.NORMAL, start, end, time, delay, bActive);

    /// <summary>The squad's own fade, apart from the scripts' one.</summary>
    public static void SetSquadFade(int id, Color start, Color end, float time, float delay, bool bActive) =>
        Fade(id, CChara.eCOLORANIM.SQUAD, start, end, time, delay, bActive);

    private static void Fade(int id, CChara.eCOLORANIM layer, Color start, Color end, float time, float delay, bool bActive) =>
        CChara.GetObjectFromId(id)?.m_ColorAnim[(int)layer].SetAnim(CChara.CColorAnim.eTYPE.NORMAL, start, end, time, delay, bActive);

    /// <summary>Whether the character's body is clipped to the view.</summary>
    public static void SetMotGfxViewClip(int id, bool bViewClip) => CChara.GetObjectFromId(id)?.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.SetViewClip(bViewClip);

    public static void SetTorchLightRate(int id, float rate)
    {
        if (CChara.GetObjectFromId(id) is { } c)
        {
            c.m_TorchLightRate = rate;
        }
    }

    public static void SetRenderQueueRev(int id, int queue)
    {
        if (CChara.GetObjectFromId(id) is { } c)
        {
            c.m_RenderQueueRev = queue;
        }
    }

    /// <summary>The enemy's gauge shows its own name again.</summary>
    public static void SetDefaultEnemyName(int id)
    {
        if (CChara.GetObjectFromId(id) is { } c)
        {
            c.m_NameChangeCodeIdx = -1;
            c.m_EnemyGauge?.SetName();
        }
    }
}
