using Quellbrin.Engine.Time;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Raylib_cs;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Plays a field as a player at the keys: each frame it looks where the Warden and the nearest living enemy stand and
/// what lies in the way, then holds or lets go of the arrow keys, the jump key and the attack key. With an enemy near
/// it turns to face it and cuts in a rhythm, shooting now and then from further off; with none it walks towards the
/// field's goal side, and jumps when the walk makes no headway. It closes the notes that stand the game still (first
/// finds), and while the game holds the controls (lines, cut-scenes) it lets every key go. The step is done when its condition on the game's state holds.
/// </summary>
public sealed class FieldStep : PlayStep
{
    /// <summary>Within this many units an enemy is cut at; within the farther one it is shot at.</summary>
    private const float CutRange = 2.2f;
    private const float ShootRange = 9f;

    /// <summary>The Warden walks in until the enemy is within this share of the cut range, so that the blade reaches it.</summary>
    private const float CloseIn = 0.8f;

    /// <summary>An enemy this far above or below is on another floor, and not fought until it comes down.</summary>
    private const float FloorGap = 2.5f;

    /// <summary>The attack key is pressed for this many frames out of each rhythm.</summary>
    private const int CutPeriod = 10;
    private const int CutHold = 3;
    private const int ShotPeriod = 90;

    /// <summary>A walk that moves less than this in the window of frames is blocked, and answered with a jump.</summary>
    private const float Headway = 0.3f;
    private const int HeadwayFrames = 20;
    private const int JumpHold = 14;

    private readonly string _what;
    private readonly Func<bool> _done;
    private readonly int _goal;
    private Vector3 _lastCheck;
    private int _checkAt;
    private int _jumpLeft;
    private int _blockedJumps;
    private readonly PopUpReader _notes = new();

    /// <param name="what">What the step waits for, as a failure names it.</param>
    /// <param name="goalSide">+1 to head right when no enemy is near, -1 to head left.</param>
    public FieldStep(string what, Func<bool> done, int goalSide, int maxFrames)
        : base($"play the field until {what}", maxFrames)
    {
        _what = what;
        _done = done;
        _goal = Math.Sign(goalSide);
    }

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _notes.Reset();
            _checkAt = 0;
            _jumpLeft = 0;
            _blockedJumps = 0;
        }

        if (_done())
        {
            LetGo(context);
            return true;
        }

        if (_notes.Advance(context))
        {
            return false;
        }

        CChara? warden = CChara.GetControlChara();
        if (warden is null || !CChara.ms_bControl)
        {
            LetGo(context);
            return false;
        }

        Vector3 at = warden.Transform.Position;
        CChara? enemy = NearestEnemy(warden, at);
        int walk = _goal;
        bool cut = false;
        bool shoot = false;
        if (enemy is not null)
        {
            float dx = enemy.Transform.Position.X - at.X;
            int toward = dx >= 0f ? 1 : -1;
            float distance = MathF.Abs(dx);
            bool facing = FacingSide(warden) == toward;
            walk = distance > CutRange * CloseIn ? toward : facing ? 0 : toward;
            cut = distance <= CutRange && facing && frame % CutPeriod < CutHold;
            shoot = distance > CutRange && distance <= ShootRange && facing && frame % ShotPeriod == 0;
        }

        bool jump = UpdateHeadway(frame, at, walk);
        context.Devices.SetKey(KeyboardKey.Right, walk > 0);
        context.Devices.SetKey(KeyboardKey.Left, walk < 0);
        context.Devices.SetKey(Button.Jump, jump);
        context.Devices.SetKey(Button.Fire1, cut);
        context.Devices.SetKey(Button.Fire2, shoot);
        return false;
    }

    public override string Stuck(PlayContext context)
    {
        LetGo(context);
        CChara? warden = CChara.GetControlChara();
        if (warden is null)
        {
            return $"{_what} has not come, and no character takes the keys";
        }

        Vector3 at = warden.Transform.Position;
        string enemy = NearestEnemy(warden, at) is { } e ? $"; the nearest enemy '{e.GameObject.Name}' stands at ({e.Transform.Position.X:0.0}, {e.Transform.Position.Y:0.0})" : "; no enemy is near";
        return $"{EventAt()}; the Warden stands at ({at.X:0.0}, {at.Y:0.0}) in {warden.m_ActNo}, control {(CChara.ms_bControl ? "given" : "held by the game")}{enemy}; {_blockedJumps} jumps at blocked walls";
    }

    /// <summary>Which event script runs on the field and the command that it stands on, for a failure.</summary>
    private static string EventAt()
    {
        if (CSceneManager.GetInstance() is not { } scene)
        {
            return "no mission scene runs";
        }

        CEventScripte script = scene.m_EventScripte;
        if (!script.IsActive())
        {
            return $"the mission scene is in {scene.m_Step}, with no event running";
        }

        string command = script.m_Pc < script.m_CmdBuff.Length && CEventScripte.GetOp(script.m_CmdBuff[script.m_Pc]) is { } op ? op.Handler : "?";
        return $"the mission scene is in {scene.m_Step}; the event '{script.m_Name}' stands on {command} (wait {script.m_Wait:0.#}, time scale {GameTime.Scale:0.##})";
    }

    /// <summary>Whether to hold the jump key: a walk that has stalled starts a jump, held for a high one.</summary>
    private bool UpdateHeadway(int frame, Vector3 at, int walk)
    {
        if (_jumpLeft > 0)
        {
            _jumpLeft--;
            return _jumpLeft > 0;
        }

        if (walk == 0)
        {
            _checkAt = frame;
            _lastCheck = at;
            return false;
        }

        if (frame - _checkAt < HeadwayFrames)
        {
            return false;
        }

        bool blocked = MathF.Abs(at.X - _lastCheck.X) < Headway;
        _checkAt = frame;
        _lastCheck = at;
        if (!blocked)
        {
            return false;
        }

        _blockedJumps++;
        _jumpLeft = JumpHold + 2;
        return true;
    }

    /// <summary>The living enemy nearest along the field, on the Warden's floor, that the fight can reach.</summary>
    private static CChara? NearestEnemy(CChara warden, Vector3 at)
    {
        CChara? best = null;
        float bestDistance = float.MaxValue;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_No == warden.m_No || !c.m_bActive || c.m_bBack || c.IsDead() || c.m_Step != CChara.eSTEP.MAIN)
            {
                continue;
            }

            Vector3 p = c.Transform.Position;
            if (MathF.Abs(p.Y - at.Y) > FloorGap)
            {
                continue;
            }

            float d = MathF.Abs(p.X - at.X);
            if (d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>+1 when the character faces right, -1 when left.</summary>
    private static int FacingSide(CChara chara) => chara.Transform.Right.X >= 0f ? 1 : -1;

    private static void LetGo(PlayContext context)
    {
        context.Devices.SetKey(KeyboardKey.Right, false);
        context.Devices.SetKey(KeyboardKey.Left, false);
        context.Devices.SetKey(Button.Jump, false);
        context.Devices.SetKey(Button.Fire1, false);
        context.Devices.SetKey(Button.Fire2, false);
    }
}
