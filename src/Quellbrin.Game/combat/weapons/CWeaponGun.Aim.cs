using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Combat;

/// <summary>Turns an aim given against a character's facing into the world Z angle a shot leaves at.</summary>
public partial class CWeaponGun
{
    /// <summary>Mirrored figures face the other way once their roll passes a quarter turn.</summary>
    private const float MirroredRoll = 90f;

    /// <summary>The aim of the running action, held in its first float scratch value.</summary>
    public static float CalcRolZ(CChara chara) => _CalcRolZ(chara, chara.m_ScripteFTmp[0]);

    public static float _CalcRolZ(CChara chara, float rollZ)
    {
        float s = chara.GetFloorRoll(true) + rollZ + chara.Transform.EulerAngles.Y;
        if (MathF.Abs(chara.GetRoll()) > MirroredRoll)
        {
            s = -s;
        }

        return s + chara.m_RollZ;
    }
}
