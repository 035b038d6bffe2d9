namespace Brawlkin.Engine;

/// <summary>
/// A tween of one value through a getter and a setter (scale, position, colour, alpha, fill, anything),
/// from the value it finds when it starts, or from a value given with <c>From</c>, to <see cref="To"/>.
/// </summary>
public sealed class PropertyTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasFrom;

    public PropertyTween(object? target, Func<T> get, Action<T> set, Func<T, T, float, T> lerp, T to, float duration)
    {
        Target = target;
        _get = get;
        _set = set;
        _lerp = lerp;
        To = to;
        Duration = Math.Max(0, duration);
    }

    public T StartValue { get; private set; }
    public T To { get; }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    internal void SetFrom(T value)
    {
        StartValue = value;
        _hasFrom = true;
        _set(value);
    }

    protected override void Capture()
    {
        if (!_hasFrom) StartValue = _get();
    }

    protected override void Apply(float progress, float previousRun, float run) =>
        _set(_lerp(StartValue, To, Easing.Evaluate(Ease, progress)));
}
