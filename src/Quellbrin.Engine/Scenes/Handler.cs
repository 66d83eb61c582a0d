using System.Reflection;

namespace Quellbrin.Engine.Scenes;

/// <summary>
/// A call bound by name in a scene: a method of a component on a target object, with an optional argument
/// of the method's one parameter. Buttons, toggles, clip events and the like hold these.
/// </summary>
public sealed class Handler : IAuthoredData
{
    private MethodInfo? _method;
    private Component? _resolved;

    public GameObject? Target;
    public string Component = "";
    public string Method = "";

    /// <summary>The authored argument: a whole number, a decimal, a text or nothing.</summary>
    public object? Argument;

    /// <summary>Calls the bound method; the value passed at run time wins over the authored argument.</summary>
    public void Invoke(object? value = null)
    {
        if (!Resolve())
        {
            return;
        }

        ParameterInfo[] ps = _method!.GetParameters();
        object?[]? args = ps.Length == 0 ? null : [ConvertArg(value ?? Argument, ps[0].ParameterType)];
        try
        {
            _method.Invoke(_resolved, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, "handler " + Component + "." + Method);
        }
    }

    /// <summary>Finds the method; false with one log line when it leads nowhere.</summary>
    public bool Resolve()
    {
        if (_method is not null && EngineObject.Exists(_resolved))
        {
            return true;
        }

        if (!EngineObject.Exists(Target))
        {
            return false;
        }

        for (int i = 0; i < Target.ComponentCount; i++)
        {
            Component c = Target.GetComponentAt(i);
            if (c.GetType().Name != Component)
            {
                continue;
            }

            MethodInfo? m = FindMethod(c.GetType(), Method);
            if (m is not null)
            {
                _resolved = c;
                _method = m;
                return true;
            }
        }

        Log.WarnOnce("handler:" + Target.Name + ":" + Component + "." + Method, "Handler " + Component + "." + Method + " on '" + Target.Name + "' leads nowhere");
        return false;
    }

    /// <summary>A public instance method of the name taking no parameter or one.</summary>
    public static MethodInfo? FindMethod(Type type, string name)
    {
        foreach (MethodInfo m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name == name && m.GetParameters().Length <= 1)
            {
                return m;
            }
        }

        return null;
    }

    private static object? ConvertArg(object? value, Type to)
    {
        if (value is null)
        {
            return to.IsValueType ? Activator.CreateInstance(to) : null;
        }

        if (to.IsInstanceOfType(value))
        {
            return value;
        }

        if (to.IsEnum)
        {
            return Enum.ToObject(to, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }

        return Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture);
    }
}
