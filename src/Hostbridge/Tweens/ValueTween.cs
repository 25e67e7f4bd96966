namespace Hostbridge.Tweens;

/// <summary>
/// A tweener between a start value, read when the tween starts (after its delay, or when its sequence
/// reaches it), and an end value.
/// </summary>
public sealed class ValueTween<T> : TargetTween
    where T : struct
{
    private readonly TweenGetter<T> _getter;
    private readonly TweenSetter<T> _setter;
    private readonly TweenValue<T> _values;
    private readonly T _endSetting;
    private T _start;
    private T _end;
    private T _from;
    private bool _hasFrom;

    internal ValueTween(TweenGetter<T> getter, TweenSetter<T> setter, T endValue, float duration, TweenValue<T> values)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _endSetting = endValue;
        _values = values;
        Length = Seconds(duration);
    }

    /// <summary>Turns the end value into the one to reach, given the start (the short way round for angles).</summary>
    internal Func<T, T, T>? EndFromStart { get; set; }

    /// <summary>Starts from this value instead of the current one; it is set when the tween starts.</summary>
    public ValueTween<T> From(T fromValue)
    {
        _from = fromValue;
        _hasFrom = true;
        return this;
    }

    private protected override void Startup()
    {
        _start = _hasFrom ? _from : _getter();
        T end = Relative ? _values.Add(_start, _endSetting) : _endSetting;
        _end = EndFromStart is null ? end : EndFromStart(_start, end);
        if (_hasFrom)
        {
            _setter(_start);
        }
    }

    private protected override void Apply(float eased, int loopOffset, bool rewinding) =>
        _setter(_values.Lerp(_start, _end, eased + loopOffset));
}
