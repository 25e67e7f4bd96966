namespace Hostbridge.Tweens;

/// <summary>The arithmetic a tweener needs of its value type.</summary>
internal abstract class TweenValue<T>
    where T : struct
{
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T a, T b);
}
