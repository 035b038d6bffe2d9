using System.Collections.Concurrent;
using System.Reflection;

namespace Brawlkin.Engine;

/// <summary>
/// The game's implementation of a Java interface, named by its full name, which the Java side calls by method
/// name (<see cref="Invoke"/>). A derived class declares the interface's methods as public methods of the same
/// names; a call goes to the one of that name whose parameters take the arguments. Whole numbers widen or
/// narrow to the parameter's type, as Java's boxed numbers do. A call that matches no method, or that throws,
/// is logged and answers null.
/// </summary>
public abstract class JavaProxy(string javaInterface)
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> MethodsOf = new();

    /// <summary>The full name of the Java interface this object implements.</summary>
    public string InterfaceName { get; } = javaInterface;

    public object? Invoke(string methodName, params object?[] args)
    {
        foreach (var method in MethodsOf.GetOrAdd(GetType(), Methods))
        {
            if (method.Name != methodName || !TryConvert(method.GetParameters(), args, out var converted)) continue;
            try { return method.Invoke(this, converted); }
            catch (TargetInvocationException ex)
            {
                Log.Error($"Java proxy {InterfaceName}.{methodName} failed", ex.InnerException ?? ex);
                return null;
            }
        }
        Log.Error($"Java proxy {InterfaceName} has no method {methodName} taking {args.Length} argument(s)");
        return null;
    }

    private static MethodInfo[] Methods(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => !m.IsSpecialName && m.DeclaringType != typeof(object) && m.DeclaringType != typeof(JavaProxy))
            .ToArray();

    private static bool TryConvert(ParameterInfo[] parameters, object?[] args, out object?[] converted)
    {
        converted = args;
        if (parameters.Length != args.Length) return false;
        converted = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            var arg = args[i];
            if (arg is null)
            {
                if (type.IsValueType && Nullable.GetUnderlyingType(type) is null) return false;
                continue;
            }
            if (type.IsInstanceOfType(arg)) converted[i] = arg;
            else if (IsWholeNumber(arg) && IsWholeNumberType(type) && TryNarrow(arg, type, out var number)) converted[i] = number;
            else return false;
        }
        return true;
    }

    private static bool TryNarrow(object value, Type type, out object number)
    {
        try
        {
            number = Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            number = value;
            return false;
        }
    }

    private static bool IsWholeNumber(object value) => value is int or long or short or byte;

    private static bool IsWholeNumberType(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte);
}
