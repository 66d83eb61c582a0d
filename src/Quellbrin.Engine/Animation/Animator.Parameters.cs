/*
 * Reads and writes the animator's parameters by name or by id. Both Find overloads resolve to an
 * index into _values, where triggers, bools, integers and floats are all held as floats. A failed
 * lookup is reported through WarnMissing and becomes -1, which Set ignores and Get reads as 0, so
 * callers need no check of their own.
 */
namespace Quellbrin.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Stands for an id that no name was turned into.</summary>
    private const string UnnamedId = "(an id of no known name)";

    /// <summary>Latches a trigger until a transition takes it.</summary>
    public void SetTrigger(string name) => Set(Find(name), 1f);

    public void SetTrigger(int id) => Set(Find(id), 1f);

    /// <summary>Takes back a trigger that no transition has taken yet.</summary>
    public void ResetTrigger(string name) => Set(Find(name), 0f);

    public void ResetTrigger(int id) => Set(Find(id), 0f);

    public void SetBool(string name, bool value) => Set(Find(name), value ? 1f : 0f);

    public void SetBool(int id, bool value) => Set(Find(id), value ? 1f : 0f);

    /// <summary>
    /// Any nonzero value counts as true, whichever setter stored it.
    /// </summary>
    public bool GetBool(string name) => Get(Find(name)) != 0f;

    public bool GetBool(int id) => Get(Find(id)) != 0f;

    /// <summary>
    /// Stored as a float, so whole numbers are exact only up to 16777216; 16777217 reads back as
    /// 16777216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(Find(name), value);

    public void SetInteger(int id, int value) => Set(Find(id), value);

    /// <summary>
    /// The cast drops the fraction: a stored 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(Find(name));

    public int GetInteger(int id) => (int)Get(Find(id));

    public void SetFloat(string name, float value) => Set(Find(name), value);

    public void SetFloat(int id, float value) => Set(Find(id), value);

    public float GetFloat(string name) => Get(Find(name));

    public float GetFloat(int id) => Get(Find(id));

    /// <summary>Whether the controller has a parameter of this name.</summary>
    public bool HasParameter(string name) => Ready() && _prepared!.IndexOfParameter(name) >= 0;

    /// <summary>
    /// Ready must succeed before _prepared is used, here and in Unknown, which reads the
    /// controller's name from it.
    /// </summary>
    private int Find(string name)
    {
        if (!Ready())
        {
            WarnMissing("The animator controller", "");
            return -1;
        }

        int i = _prepared!.IndexOfParameter(name);
        if (i < 0)
        {
            Unknown(name);
        }

        return i;
    }

    private int Find(int id)
    {
        if (!Ready())
        {
            WarnMissing("The animator controller", "");
            return -1;
        }

        int i = _prepared!.IndexOfParameter(id);
        if (i < 0)
        {
            // The id alone decides the lookup; NamesById only supplies a readable name for the
            // warning.
            Unknown(NamesById.TryGetValue(id, out string? name) ? name : UnnamedId);
        }

        return i;
    }

    private void Unknown(string name) => WarnMissing("The animator parameter", name, _prepared!.Name);

    private void Set(int index, float value)
    {
        if (index >= 0)
        {
            _values[index] = value;
        }
    }

    /// <summary>
    /// Index -1 reads as 0, hence false for a bool.
    /// </summary>
    private float Get(int index) => index >= 0 ? _values[index] : 0f;
}
