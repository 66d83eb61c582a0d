using System.Linq.Expressions;
using System.Reflection;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Animation;

/// <summary>
/// Reads and writes a public float, int or bool field or property of a component type as a float, through calls
/// compiled once per member, so that animating it each frame boxes nothing. A bool is on above 0.5; an int rounds.
/// </summary>
internal sealed class MemberAccess
{
    private static readonly Dictionary<(Type, string), MemberAccess?> Cache = [];

    private MemberAccess(Func<Component, float> get, Action<Component, float> set)
    {
        Get = get;
        Set = set;
    }

    public Func<Component, float> Get { get; }

    public Action<Component, float> Set { get; }

    /// <summary>The access to a member of a type, or null when it has no such member of a number or switch type.</summary>
    public static MemberAccess? Of(Type type, string member)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, member), out MemberAccess? access))
            {
                access = Build(type, member);
                Cache[(type, member)] = access;
            }

            return access;
        }
    }

    private static MemberAccess? Build(Type type, string name)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        MemberInfo? member = type.GetField(name, Public) is { IsInitOnly: false } field ? field
            : type.GetProperty(name, Public) is { CanRead: true, CanWrite: true } property ? property
            : null;
        Type? valueType = member switch
        {
            FieldInfo f => f.FieldType,
            PropertyInfo p => p.PropertyType,
            _ => null,
        };
        if (member is null || (valueType != typeof(float) && valueType != typeof(int) && valueType != typeof(bool)))
        {
            return null;
        }

        ParameterExpression owner = Expression.Parameter(typeof(Component), "owner");
        ParameterExpression value = Expression.Parameter(typeof(float), "value");
        MemberExpression access = Expression.MakeMemberAccess(Expression.Convert(owner, type), member);
        Expression read = valueType == typeof(bool)
            ? Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f))
            : Expression.Convert(access, typeof(float));
        Expression written = valueType == typeof(bool)
            ? Expression.GreaterThan(value, Expression.Constant(0.5f))
            : valueType == typeof(int)
                ? Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), [typeof(float)])!, value), typeof(int))
                : value;
        return new MemberAccess(
            Expression.Lambda<Func<Component, float>>(read, owner).Compile(),
            Expression.Lambda<Action<Component, float>>(Expression.Assign(access, written), owner, value).Compile());
    }
}
