using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Enemies;

/// <summary>Knocked about in the air.</summary>
public partial class CChara_Enemy010
{
    /// <summary>
    /// The base's airborne reaction, which ends only on landing. The drake never lands (its template forbids it), so
    /// the reaction ends where it would have landed, on touching its floor on the way down, or once its clip has
    /// played, and the drake hovers on from there. A tendril's pull runs to its end first.
    /// </summary>
    protected override bool ActFDamage()
    {
        if (!base.ActFDamage())
        {
            return false;
        }

        bool pulled = m_ActStep is SnakePullStep or SnakeWaitStep;
        bool touched = tstPRGFLG(PRG_FLAG.GROUNDHIT) != 0 && m_YSpd <= 0f;
        return pulled || !(touched || IsAnimEnd()) || EndToKamae();
    }
}
