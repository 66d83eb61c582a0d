using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Stands where the Warden is with every key let go, as a careless player at the keys, until the enemies have taken
/// all its life. The notes that stand the game still are read and closed. Done when the Warden lies dead with at least
/// one enemy still on its feet in the fight.
/// </summary>
public sealed class DieStandingStep(int maxFrames) : PlayStep("stand still until the Warden dies with the enemies still attacking", maxFrames)
{
    private readonly PopUpReader _notes = new();
    private int _lowest = int.MaxValue;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _notes.Reset();
            _lowest = int.MaxValue;
        }

        if (_notes.Advance(context))
        {
            return false;
        }

        if (CChara.GetControlChara() is not { } warden)
        {
            return false;
        }

        _lowest = Math.Min(_lowest, warden.m_Life);
        return warden.IsDead() && LivingEnemies() > 0;
    }

    public override string Stuck(PlayContext context) =>
        CChara.GetControlChara() is { } warden
            ? $"the Warden's life is {warden.m_Life} of {warden.GetTotalHp()} (lowest {_lowest}), with {LivingEnemies()} enemies on their feet"
            : "no character takes the keys";

    /// <summary>Enemies of the fight that are on their feet.</summary>
    public static int LivingEnemies()
    {
        int n = 0;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is EnemyChara && c.m_bActive && !c.IsDead() && c.m_Step == CChara.eSTEP.MAIN)
            {
                n++;
            }
        }

        return n;
    }
}
