/*
 * Supplies the interpolation and addition for four value types, with one shared, stateless
 * instance per type. Each overload of Tweening.To hands the matching instance to the tween it
 * builds, so another animated type needs a subclass, a field here and an overload there.
 */
namespace Hostbridge.Tweens;

/// <summary>The value types tweens animate.</summary>
internal static class TweenValues
{
    public static readonly TweenValue<float> Float = new FloatValue();
    public static readonly TweenValue<Vector2> Vector2 = new Vector2Value();
    public static readonly TweenValue<Vector3> Vector3 = new Vector3Value();
    public static readonly TweenValue<Color> Color = new ColorValue();

    private sealed class FloatValue : TweenValue<float>
    {
        /// <summary>
        /// The fraction is not clamped, so a curve that runs past its end carries the value past it
        /// too: from 0 to 10 at 1.1 gives 11.
        /// </summary>
        public override float Lerp(float from, float to, float t) => from + (to - from) * t;

        public override float Add(float a, float b) => a + b;
    }

    private sealed class Vector2Value : TweenValue<Hostbridge.Vector2>
    {
        /// <summary>
        /// In an expression here the bare name Vector2 means the field above, so the static call
        /// needs the qualified type name.
        /// </summary>
        public override Hostbridge.Vector2 Lerp(Hostbridge.Vector2 from, Hostbridge.Vector2 to, float t) =>
            Hostbridge.Vector2.LerpUnclamped(from, to, t);

        public override Hostbridge.Vector2 Add(Hostbridge.Vector2 a, Hostbridge.Vector2 b) => a + b;
    }

    private sealed class Vector3Value : TweenValue<Hostbridge.Vector3>
    {
        public override Hostbridge.Vector3 Lerp(Hostbridge.Vector3 from, Hostbridge.Vector3 to, float t) =>
            Hostbridge.Vector3.LerpUnclamped(from, to, t);

        public override Hostbridge.Vector3 Add(Hostbridge.Vector3 a, Hostbridge.Vector3 b) => a + b;
    }

    private sealed class ColorValue : TweenValue<Hostbridge.Color>
    {
        public override Hostbridge.Color Lerp(Hostbridge.Color from, Hostbridge.Color to, float t) =>
            Hostbridge.Color.LerpUnclamped(from, to, t);

        public override Hostbridge.Color Add(Hostbridge.Color a, Hostbridge.Color b) => a + b;
    }
}
