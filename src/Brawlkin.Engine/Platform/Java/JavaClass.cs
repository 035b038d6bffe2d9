namespace Brawlkin.Engine;

/// <summary>
/// A handle on a "Java class" of the <see cref="JavaBridge"/> by its full name. The class is looked up at each
/// call, so a handle made before the class is registered still reaches it. A class or method that is not there,
/// or a call that fails, is logged and answers the type's default: nothing the game does can crash the bridge.
/// </summary>
public sealed class JavaClass(string className, JavaBridge? bridge = null)
{
    private readonly JavaBridge _bridge = bridge ?? JavaBridge.Shared;

    public string ClassName { get; } = className;

    public void CallStatic(string method, params object?[] args) => Invoke(method, args);

    public T? CallStatic<T>(string method, params object?[] args)
    {
        var result = Invoke(method, args);
        if (result is T typed) return typed;
        if (result is not null) Log.Error($"Java bridge: {ClassName}.{method} answered a {result.GetType().Name}, not a {typeof(T).Name}");
        return default;
    }

    private object? Invoke(string method, object?[] args)
    {
        var definition = _bridge.Find(ClassName);
        if (definition is null) return null;
        if (!definition.TryGet(method, out var body))
        {
            Log.Error($"Java bridge: {ClassName} has no static method \"{method}\"");
            return null;
        }
        try { return body(args); }
        catch (Exception ex)
        {
            Log.Error($"Java bridge: {ClassName}.{method} failed", ex);
            return null;
        }
    }
}
