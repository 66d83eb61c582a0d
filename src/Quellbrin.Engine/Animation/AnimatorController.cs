namespace Quellbrin.Engine.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: its parameters and its layers of states. An asset shared
/// by every animator that uses it; each animator keeps its own values and states. Build it whole before an animator
/// first uses it: names are tied to indices then.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterByName = [];
    private readonly Dictionary<int, int> _parameterById = [];
    private bool _prepared;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public List<AnimatorParameter> Parameters { get; } = [];

    public List<AnimatorLayer> Layers { get; } = [];

    /// <summary>Adds a parameter and returns the controller, for building controllers in code.</summary>
    public AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>Adds a layer and returns it.</summary>
    public AnimatorLayer Layer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name) { Weight = weight };
        Layers.Add(layer);
        return layer;
    }

    /// <summary>The index of a parameter by name, or -1.</summary>
    public int IndexOfParameter(string name)
    {
        Prepare();
        return _parameterByName.TryGetValue(name, out int i) ? i : -1;
    }

    /// <summary>The index of a parameter by its id (<see cref="Animator.ParameterId"/>), or -1.</summary>
    public int IndexOfParameter(int id)
    {
        Prepare();
        return _parameterById.TryGetValue(id, out int i) ? i : -1;
    }

    /// <summary>Ties names to indices, once, after the controller is built. A name that leads nowhere is logged once.</summary>
    internal void Prepare()
    {
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        for (int i = 0; i < Parameters.Count; i++)
        {
            _parameterByName[Parameters[i].Name] = i;
            _parameterById[Animator.ParameterId(Parameters[i].Name)] = i;
        }

        for (int l = 0; l < Layers.Count; l++)
        {
            AnimatorLayer layer = Layers[l];
            layer.DefaultIndex = layer.IndexOfState(layer.DefaultState);
            if (layer.DefaultIndex < 0 && layer.States.Count > 0)
            {
                layer.DefaultIndex = 0;
                if (layer.DefaultState.Length > 0)
                {
                    Log.Warn("Animator controller '" + Name + "' layer '" + layer.Name + "' has no default state '" + layer.DefaultState + "'");
                }
            }

            PrepareAll(layer, layer.AnyState);
            for (int s = 0; s < layer.States.Count; s++)
            {
                PrepareAll(layer, layer.States[s].Transitions);
            }
        }
    }

    private void PrepareAll(AnimatorLayer layer, List<AnimatorTransition> transitions)
    {
        for (int t = 0; t < transitions.Count; t++)
        {
            AnimatorTransition tr = transitions[t];
            tr.ToIndex = layer.IndexOfState(tr.To);
            if (tr.ToIndex < 0)
            {
                Log.Warn("Animator controller '" + Name + "' has a transition to '" + tr.To + "', which is not a state of layer '" + layer.Name + "'");
            }

            for (int c = 0; c < tr.Conditions.Count; c++)
            {
                AnimatorCondition cond = tr.Conditions[c];
                cond.ParameterIndex = _parameterByName.TryGetValue(cond.Parameter, out int p) ? p : -1;
                if (cond.ParameterIndex < 0)
                {
                    Log.Warn("Animator controller '" + Name + "' tests '" + cond.Parameter + "', which is not a parameter");
                }
            }
        }
    }
}

public enum AnimatorParameterType
{
    /// <summary>Set by the caller, latched until a transition takes it.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>A named value the transitions test; a bool or trigger is 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
