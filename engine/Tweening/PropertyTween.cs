namespace Purrnook.Engine.Tweening;

/// Tweens one value reached through a getter and a setter: a transform channel, an anchored position,
/// an alpha, a colour or a plain number. The delegates are made once, when the tween is created.
public sealed class PropertyTween<T> : Tweener
    where T : struct
{
    private readonly Func<T>? read;
    private readonly Action<T> write;
    private readonly ValueMath<T> math;
    private T from;
    private T to;
    private bool hasFrom;

    internal PropertyTween(Func<T>? read, Action<T> write, T to, float duration, ValueMath<T> math, EngineObject? subject)
        : base(duration, subject)
    {
        this.read = read;
        this.write = write;
        this.to = to;
        this.math = math;
    }

    public T StartValue => from;

    public T EndValue => to;

    /// Starts from <paramref name="value"/> instead of the value found when the tween starts.
    public PropertyTween<T> From(T value)
    {
        from = value;
        hasFrom = true;
        return this;
    }

    internal void SetFrom(T value) => From(value);

    protected override void Capture()
    {
        if (!hasFrom)
        {
            from = read != null ? read() : default;
        }

        if (IsRelative)
        {
            to = math.Add(from, to);
        }

        if (math.PrepareFrom != null)
        {
            from = math.PrepareFrom(from, to);
        }
    }

    protected override void ApplyEased(float eased)
    {
        var value = math.Lerp(from, to, eased);
        write(Snapping && math.Snap != null ? math.Snap(value) : value);
    }
}

/// The arithmetic a property tween needs for one value type.
internal sealed record ValueMath<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T>? Snap = null, Func<T, T, T>? PrepareFrom = null);
