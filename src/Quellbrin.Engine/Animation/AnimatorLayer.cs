namespace Quellbrin.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers apply in order; each blends over those before it by its weight.
/// Transitions from <see cref="AnyState"/> are tested before those of the current state.
/// </summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 to 1; the animator's own weights start from these.</summary>
    public float Weight { get; set; } = 1f;

    public List<AnimatorState> States { get; } = [];

    /// <summary>The state the layer enters at start and on every re-enable; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorTransition> AnyState { get; } = [];

    internal int DefaultIndex { get; set; } = -1;

    /// <summary>Adds a state and returns it; the first state added is the default unless another is named.</summary>
    public AnimatorState State(string name, AnimationClip? clip)
    {
        var state = new AnimatorState(name) { Clip = clip };
        States.Add(state);
        return state;
    }

    /// <summary>Adds a transition from any state and returns it.</summary>
    public AnimatorTransition FromAny(string to)
    {
        var t = new AnimatorTransition(to);
        AnyState.Add(t);
        return t;
    }

    public int IndexOfState(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>
/// A state plays one clip at a speed. At its end it holds the last pose while its time grows on (a looping clip
/// goes round); it moves on only by a transition.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name) => Name = name;

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Adds a transition out of this state and returns it.</summary>
    public AnimatorTransition To(string to)
    {
        var t = new AnimatorTransition(to);
        Transitions.Add(t);
        return t;
    }
}

/// <summary>
/// A move to another state, taken at once when all its conditions hold (and, with <see cref="OnEnd"/>, once the
/// state has played through). Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string to) => To = to;

    public string To { get; }

    /// <summary>Taken only once the current state's normalised time has reached 1.</summary>
    public bool OnEnd { get; set; }

    /// <summary>Whether a transition from any state may restart the state it leads to when already in it.</summary>
    public bool RestartsSelf { get; set; } = true;

    public List<AnimatorCondition> Conditions { get; } = [];

    internal int ToIndex { get; set; } = -1;

    /// <summary>Adds a condition and returns the transition.</summary>
    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Sets <see cref="OnEnd"/> and returns the transition.</summary>
    public AnimatorTransition AtEnd()
    {
        OnEnd = true;
        return this;
    }
}

public enum ConditionMode
{
    /// <summary>A trigger is set, or a bool is true.</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one parameter against a threshold.</summary>
public sealed class AnimatorCondition
{
    public AnimatorCondition(string parameter, ConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public ConditionMode Mode { get; }

    public float Threshold { get; }

    internal int ParameterIndex { get; set; } = -1;

    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
