using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Stands where the Warden is with every key let go, as a careless player at the keys, until the enemies have taken
/// all its life. The notes that stand the game still are read and closed. Done when the Warden lies dead with at least
/// one enemy still on its feet in the fight. When the run takes pictures, one is taken just after a blow lands, after a few.
/// </summary>
/// <param name="shotAfterHits">The blow that lands after this many others is pictured.</param>
public sealed class DieStandingStep(int maxFrames, int shotAfterHits, string shot) : PlayStep("stand still until the Warden dies with the enemies still attacking", maxFrames)
{
    /// <summary>The picture waits this long after the blow, so that its number has come up.</summary>
    private const int NumberRiseFrames = 8;

    private int _last = -1;
    private int _hits;
    private int _shotAt = -1;

    private readonly PopUpReader _notes = new();
    private int _lowest = int.MaxValue;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _notes.Reset();
            _lowest = int.MaxValue;
            _last = -1;
            _hits = 0;
            _shotAt = -1;
        }

        if (_notes.Advance(context))
        {
            return false;
        }

        if (CChara.GetControlChara() is not { } warden)
        {
            return false;
        }

        if (_last >= 0 && warden.m_Life < _last && _hits++ == shotAfterHits)
        {
            _shotAt = frame + NumberRiseFrames;
        }

        if (frame == _shotAt)
        {
            context.Shots?.Save(shot);
        }

        _last = warden.m_Life;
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
