/*
 * Steps an animator by one frame in three passes over its state. Each layer first takes at most
 * one transition, judged on the same parameter values; then the triggers those transitions used
 * are cleared; then each layer moves its time on, poses its clip and raises events. Layers pose in
 * index order, because each blends over what the earlier ones wrote.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Animation;

public sealed partial class Animator
{
    private protected override void Advance(float seconds)
    {
        if (!Ready())
        {
            return;
        }

        for (int l = 0; l < _layers.Length; l++)
        {
            TakeTransition(l);
        }

        // Used triggers are cleared only after the last layer has tested them, so one trigger can
        // move several layers in the same step. Clearing before Play keeps a value that an event
        // handler writes there.
        for (int i = 0; i < _taken.Length; i++)
        {
            if (_taken[i])
            {
                _taken[i] = false;
                _values[i] = 0f;
            }
        }

        for (int l = 0; l < _layers.Length; l++)
        {
            if (!Play(l, seconds))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Moves a layer's state on and poses it; a layer of weight 0 keeps time but neither poses nor raises events.
    /// False when an event handler started other playback.
    /// </summary>
    private bool Play(int l, float seconds)
    {
        AnimatorState? state = CurrentState(l);
        if (state is null)
        {
            return true;
        }

        ref LayerState layer = ref _layers[l];
        AnimationClip? clip = state.Clip;
        float length = clip?.Length ?? 0f;
        // Events are raised strictly after from, so a fresh state starts at -1 to include an event
        // at time 0.
        float from = layer.Fresh ? -1f : layer.Time;
        layer.Fresh = false;
        float before = layer.Time;

        // A time that lands within rounding of the end snaps onto it, so that a clip of n frames ends on its nth.
        layer.Time += seconds * state.Speed;
        // Testing before keeps a time already at or past the end from being pulled back by a tiny
        // step.
        if (before < length && MathF.Abs(layer.Time - length) <= TimeTolerance)
        {
            layer.Time = length;
        }

        if (clip is null || layer.Weight <= 0f)
        {
            return true;
        }

        // With a length of 2, a time of 5 poses at 1 when looping and at 2 otherwise; layer.Time
        // itself never wraps, which RaiseEvents relies on.
        float at = clip.Loop && length > 0f ? Mathf.Repeat(layer.Time, length) : MathF.Min(layer.Time, length);
        Bind(clip).Apply(at, layer.Weight);
        return RaiseEvents(clip, from, layer.Time);
    }

    private void TakeTransition(int l)
    {
        AnimatorLayer layer = _prepared!.Layers[l];
        int current = _layers[l].State;
        for (int i = 0; i < layer.AnyState.Count; i++)
        {
            AnimatorTransition t = layer.AnyState[i];
            if ((t.RestartsSelf || t.ToIndex != current) && Take(l, t))
            {
                return;
            }
        }

        // As unsigned, an index of -1 becomes huge, so one comparison rejects both ends of the
        // range.
        if ((uint)current >= (uint)layer.States.Count)
        {
            return;
        }

        List<AnimatorTransition> own = layer.States[current].Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Take(l, own[i]))
            {
                return;
            }
        }
    }

    private bool Take(int l, AnimatorTransition t)
    {
        if (t.ToIndex < 0 || (t.OnEnd && GetNormalizedTime(l) < 1f))
        {
            return false;
        }

        List<AnimatorCondition> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = conditions[i].ParameterIndex;
            if (p < 0 || !conditions[i].Holds(_values[p]))
            {
                return false;
            }
        }

        // Triggers are marked only once all conditions hold, so a refused transition uses up none.
        List<AnimatorParameter> ps = _prepared!.Parameters;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = conditions[i].ParameterIndex;
            if (ps[p].Type == AnimatorParameterType.Trigger)
            {
                _taken[p] = true;
            }
        }

        Enter(l, t.ToIndex);
        return true;
    }
}
