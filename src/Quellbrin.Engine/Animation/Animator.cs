using System.Collections.Concurrent;

namespace Quellbrin.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on the objects below its own: each layer in one state at a time,
/// moved on by triggers, bools, ints and floats. A trigger is latched until a transition takes it, also while
/// the object is hidden; an unknown one is logged once and does nothing. Re-enabling the animator puts every
/// layer back in its default state and keeps the parameters.
/// </summary>
public sealed partial class Animator : ClipDriver
{
    private static readonly ConcurrentDictionary<int, string> NamesById = new();

    /// <summary>The state machine; scenes name it, and copies share it.</summary>
    public AnimatorController? Controller;

    private AnimatorController? _prepared;
    private float[] _values = [];
    private bool[] _taken = [];
    private LayerState[] _layers = [];
    private bool _wasEnabled;

    /// <summary>The id of a parameter name, the same in every run and for every controller.</summary>
    public static int ParameterId(string name)
    {
        uint h = 2166136261;
        for (int i = 0; i < name.Length; i++)
        {
            h = (h ^ name[i]) * 16777619;
        }

        int id = (int)h;
        NamesById.TryAdd(id, name);
        return id;
    }

    public int LayerCount => Ready() ? _layers.Length : 0;

    /// <summary>Whether any trigger is set and not yet taken by a transition.</summary>
    public bool HasPendingTrigger
    {
        get
        {
            if (!Ready())
            {
                return false;
            }

            List<AnimatorParameter> ps = _prepared!.Parameters;
            for (int i = 0; i < ps.Count; i++)
            {
                if (ps[i].Type == AnimatorParameterType.Trigger && _values[i] != 0f)
                {
                    return true;
                }
            }

            return false;
        }
    }

    protected internal override void Created()
    {
        base.Created();
        Ready();
    }

    protected internal override void OnEnabled()
    {
        if (_wasEnabled && Ready())
        {
            ResetStates();
        }

        _wasEnabled = true;
    }

    /// <summary>Ties the animator to its controller, again when the controller was swapped. False without one.</summary>
    private bool Ready()
    {
        if (ReferenceEquals(_prepared, Controller) && _prepared is not null)
        {
            return true;
        }

        if (Controller is null)
        {
            return false;
        }

        Controller.Prepare();
        _prepared = Controller;
        List<AnimatorParameter> ps = Controller.Parameters;
        _values = new float[ps.Count];
        _taken = new bool[ps.Count];
        for (int i = 0; i < ps.Count; i++)
        {
            _values[i] = ps[i].Type == AnimatorParameterType.Trigger ? 0f : ps[i].DefaultValue;
        }

        _layers = new LayerState[Controller.Layers.Count];
        for (int l = 0; l < _layers.Length; l++)
        {
            _layers[l].Weight = Controller.Layers[l].Weight;
        }

        ResetStates();
        return true;
    }

    private void ResetStates()
    {
        PlaySerial++;
        for (int l = 0; l < _layers.Length; l++)
        {
            _layers[l].State = _prepared!.Layers[l].DefaultIndex;
            _layers[l].Time = 0f;
            _layers[l].Fresh = true;
        }
    }

    private struct LayerState
    {
        public int State;
        public float Time;
        public float Weight;

        /// <summary>Entered and not yet stepped: events at time 0 are still to come.</summary>
        public bool Fresh;
    }
}
