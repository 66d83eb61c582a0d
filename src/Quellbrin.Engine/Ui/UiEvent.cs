using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// A widget's event: calls bound in the scene, then listeners added at run time. A copy of an object keeps the
/// bound calls, aimed at the copy's own objects, and starts with no run-time listeners.
/// </summary>
public sealed class UiEvent : IAuthoredData
{
    private readonly List<Action> _listeners = [];

    /// <summary>The calls bound in the scene.</summary>
    public List<Handler> Bindings = [];

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Drops the run-time listeners; the bound calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < Bindings.Count; i++)
        {
            Bindings[i].Invoke();
        }

        for (int i = 0; i < _listeners.Count; i++)
        {
            Run(_listeners[i]);
        }
    }

    private static void Run(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception e)
        {
            Log.Exception(e, "listener " + listener.Method.Name);
        }
    }
}

/// <summary>A widget's change event carrying the new value; a bound call takes it as its argument.</summary>
public sealed class UiEvent<T> : IAuthoredData
{
    private readonly List<Action<T>> _listeners = [];

    public List<Handler> Bindings = [];

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < Bindings.Count; i++)
        {
            Bindings[i].Invoke(value);
        }

        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "listener " + _listeners[i].Method.Name);
            }
        }
    }
}
