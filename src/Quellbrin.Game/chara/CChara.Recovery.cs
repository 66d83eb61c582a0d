using Quellbrin.Engine.Maths;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Healing and plain damage by a share of the total life, as picked items and field volumes give them.</summary>
public partial class CChara
{
    /// <summary>A heal from a pickup is shown half a unit above the feet.</summary>
    private static readonly Vector3 RecoverEchoRaise = new(0f, 0.5f, 0f);

    /// <summary>Heals a percentage of the total life, echoed and shown above the feet.</summary>
    public void RecoverLifeRate(int percent) =>
        AddLife(percent * GetTotalHp() / 100, true, true, GetFootPos() + RecoverEchoRaise, CGIndScreenManager.eATKINFOSTRING.NONE);

    /// <summary>Takes a percentage of the total life, echoed and shown as a number at a point.</summary>
    public void DamageLifeRate(int percent, Vector3 at) =>
        AddLife(-(GetTotalHp() * percent / 100), true, true, at, CGIndScreenManager.eATKINFOSTRING.NONE);
}
