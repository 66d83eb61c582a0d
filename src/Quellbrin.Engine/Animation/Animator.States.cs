namespace Quellbrin.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>The name of the layer's current state, or "" when it has none.</summary>
    public string GetCurrentStateName(int layer = 0)
    {
        AnimatorState? s = CurrentState(layer);
        return s?.Name ?? "";
    }

    public bool IsInState(string name, int layer = 0) => CurrentState(layer)?.Name == name;

    /// <summary>
    /// Passes through the current state of the layer: 1 at its end, growing on while it holds, past 1 for a loop
    /// that has gone round. A state without a clip reads 1, and so does an animator with nothing to play.
    /// </summary>
    public float GetNormalizedTime(int layer = 0)
    {
        AnimatorState? s = CurrentState(layer);
        if (s is null)
        {
            return 1f;
        }

        float length = s.Clip?.Length ?? 0f;
        return length > 0f ? _layers[layer].Time / length : 1f;
    }

    /// <summary>Seconds in the layer's current state.</summary>
    public float GetStateTime(int layer = 0) => CurrentState(layer) is null ? 0f : _layers[layer].Time;

    /// <summary>
    /// Whether the current state of the layer has played through (normalised time at least 1). False while any
    /// trigger is pending, since the state it asks for has not begun.
    /// </summary>
    public bool IsEnded(int layer = 0) => !HasPendingTrigger && GetNormalizedTime(layer) >= 1f;

    public int GetLayerIndex(string name)
    {
        if (!Ready())
        {
            return -1;
        }

        for (int i = 0; i < _prepared!.Layers.Count; i++)
        {
            if (_prepared.Layers[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public float GetLayerWeight(int layer) => Ready() && (uint)layer < (uint)_layers.Length ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (Ready() && (uint)layer < (uint)_layers.Length)
        {
            _layers[layer].Weight = Maths.Mathf.Clamp01(weight);
        }
    }

    /// <summary>Puts a layer in the named state at a normalised time; false, with one log line, when there is no such state.</summary>
    public bool Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (!Ready() || (uint)layer >= (uint)_layers.Length)
        {
            return false;
        }

        int index = _prepared!.Layers[layer].IndexOfState(state);
        if (index < 0)
        {
            WarnMissing("The animator state", state, _prepared.Name);
            return false;
        }

        Enter(layer, index);
        float length = _prepared.Layers[layer].States[index].Clip?.Length ?? 0f;
        _layers[layer].Time = normalizedTime * length;

        // Entered part way: the events before that point are not raised.
        _layers[layer].Fresh = normalizedTime <= 0f;
        return true;
    }

    private AnimatorState? CurrentState(int layer)
    {
        if (!Ready() || (uint)layer >= (uint)_layers.Length)
        {
            return null;
        }

        int s = _layers[layer].State;
        List<AnimatorState> states = _prepared!.Layers[layer].States;
        return (uint)s < (uint)states.Count ? states[s] : null;
    }

    private void Enter(int layer, int state)
    {
        PlaySerial++;
        _layers[layer].State = state;
        _layers[layer].Time = 0f;
        _layers[layer].Fresh = true;
    }
}
