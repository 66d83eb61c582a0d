/*
 * Runs iterator bodies as routines that resume from frame to frame on behalf of a component.
 * RoutineRunner.Start runs a body at once up to its first wait; RoutineRunner.Step later tests
 * that wait and calls Routine.Advance when it is over. Step makes two kinds of pass, ordinary and
 * end-of-frame, and each resumes just the routines whose wait belongs to it. Stopping only marks a
 * listed routine; the next ordinary pass drops it from the list.
 */
using System.Collections;

namespace Quellbrin.Engine.Scenes;

/// <summary>Something a routine can wait on besides the built-in waits.</summary>
public interface IWaitable
{
    bool KeepWaiting { get; }
}

/// <summary>
/// What a routine yields. Yielding null waits one frame; yielding another enumerator runs it to its end
/// first; yielding a <see cref="Routine"/> or an <see cref="IWaitable"/> waits until it is done.
/// </summary>
public sealed class Wait
{
    internal enum Kind
    {
        Frames,
        Seconds,
        RealSeconds,
        EndOfFrame,
        Until,
    }

    private Wait(Kind kind, float amount, Func<bool>? until)
    {
        WaitKind = kind;
        Amount = amount;
        Condition = until;
    }

    /// <summary>Resumes after the frame's post-render calls, before destruction.</summary>
    public static Wait EndOfFrame { get; } = new(Kind.EndOfFrame, 0f, null);

    internal Kind WaitKind { get; }

    internal float Amount { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Frames(int count) => new(Kind.Frames, count, null);

    /// <summary>Waits scaled seconds: a pause holds it.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds, null);

    /// <summary>Waits real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds, null);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0f, condition);

    public static Wait While(Func<bool> condition) => new(Kind.Until, 0f, () => !condition());
}

/// <summary>A running routine; stop it by its handle. It dies with its owner.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IWaitable.KeepWaiting => IsRunning;

    internal object? Waiting { get; set; }

    /// <summary>
    /// What is left of the current wait, in frames or seconds. It is kept here and not in the Wait,
    /// so one Wait object, such as the shared EndOfFrame, can serve several routines.
    /// </summary>
    internal float Remaining { get; set; }

    internal long ReadyFrame { get; set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Advances to the next wait; false when the routine has ended.</summary>
    internal bool Advance()
    {
        while (_stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, "routine of " + Owner.GetType().Name + " on '" + Owner.GameObject.Name + "'");
                Stop();
                return false;
            }

            // The body may have stopped its own routine during MoveNext, which empties the stack,
            // so the Pop below would throw.
            if (!IsRunning)
            {
                return false;
            }

            if (!more)
            {
                _stack.Pop();
                continue;
            }

            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                // The nested enumerator starts within this same call, and its end hands straight
                // back to this one, so nesting costs no frame by itself.
                _stack.Push(nested);
                continue;
            }

            Waiting = yielded;
            Remaining = yielded is Wait w ? w.Amount : 0f;
            return true;
        }

        IsRunning = false;
        return false;
    }
}

/// <summary>Runs every live routine once a frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly World _world;

    internal RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsAlive || owner.GameObject.IsDestroying || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn("A routine cannot start on inactive '" + owner.GameObject.Name + "'");
            r.Stop();
            return r;
        }

        // Keeps an ordinary pass later in this frame from resuming the routine: started in frame
        // 10, it is ready from frame 11.
        r.ReadyFrame = _world.Clock.FrameCount + 1;
        if (r.Advance())
        {
            _routines.Add(r);
        }

        return r;
    }

    /// <summary>
    /// Marks without removing, because a routine may call this while Step is walking the list by
    /// index.
    /// </summary>
    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
            {
                _routines[i].Stop();
            }
        }
    }

    /// <summary>Steps the routines that wait on frames, seconds or conditions.</summary>
    internal void Step(bool endOfFrame)
    {
        float scaled = _world.Clock.Delta;
        float real = _world.Clock.UnscaledDelta;
        long frame = _world.Clock.FrameCount;
        // Routines started by a body during this pass are appended beyond this count, so they wait
        // for a later pass.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _routines[i];
            if (!r.IsRunning)
            {
                continue;
            }

            // An owner found inactive here ends the routine for good; activating it again does not
            // bring the routine back.
            if (!r.Owner.IsAlive || r.Owner.GameObject.IsDestroying || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }

            bool isEof = r.Waiting is Wait { WaitKind: Wait.Kind.EndOfFrame };
            if (isEof != endOfFrame)
            {
                continue;
            }

            // End-of-frame waits skip this test, so a routine that yields one in an ordinary pass
            // can resume at the end of that same frame.
            if (!isEof && frame < r.ReadyFrame)
            {
                continue;
            }

            if (!Ready(r, scaled, real))
            {
                continue;
            }

            r.ReadyFrame = frame + 1;
            r.Advance();
        }

        if (!endOfFrame)
        {
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }

    /// <summary>
    /// Counts the wait down as well as testing it, so a second call in one pass would shorten the
    /// wait.
    /// </summary>
    private static bool Ready(Routine r, float scaled, float real)
    {
        switch (r.Waiting)
        {
            case null:
                return true;
            case Wait w:
                switch (w.WaitKind)
                {
                    case Wait.Kind.Frames:
                        // With one ordinary pass a frame, Frames(3) yielded in frame 10 goes 2, 1,
                        // 0 and resumes in frame 13; a count of 0 or 1 resumes in frame 11, as
                        // null does.
                        r.Remaining -= 1f;
                        return r.Remaining < 0.5f;
                    case Wait.Kind.Seconds:
                        // Seconds(0.05) at 0.02 a frame goes 0.03, 0.01, -0.01 and resumes on the
                        // third pass; the overshoot is not carried over.
                        r.Remaining -= scaled;
                        return r.Remaining <= 0f;
                    case Wait.Kind.RealSeconds:
                        r.Remaining -= real;
                        return r.Remaining <= 0f;
                    case Wait.Kind.Until:
                        return w.Condition!();
                    default:
                        // End-of-frame waits land here, already matched to their pass by Step.
                        return true;
                }

            case IWaitable waitable:
                return !waitable.KeepWaiting;
            default:
                return true;
        }
    }
}
