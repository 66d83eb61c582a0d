using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Plays an inner step, and when the run takes pictures takes one a few frames after the first blow that the Warden
/// lands on an enemy, when the blow's number has come up.
/// </summary>
public sealed class BlowPictureStep(PlayStep inner, string shot) : PlayStep(inner.Description, inner.Budget)
{
    private const int NumberRiseFrames = 8;

    private int _lastLife = -1;
    private int _shotAt = -1;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _lastLife = -1;
            _shotAt = -1;
        }

        int life = EnemyLife();
        if (_shotAt < 0 && _lastLife >= 0 && life < _lastLife)
        {
            _shotAt = frame + NumberRiseFrames;
        }

        _lastLife = life;
        if (frame == _shotAt)
        {
            context.Shots?.Save(shot);
        }

        return inner.Advance(context, frame);
    }

    public override string Stuck(PlayContext context) => inner.Stuck(context);

    private static int EnemyLife()
    {
        int sum = 0;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c is EnemyChara && c.m_bActive && !c.IsDead())
            {
                sum += c.m_Life;
            }
        }

        return sum;
    }
}
