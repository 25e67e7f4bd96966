namespace Hostbridge;

/// <summary>
/// One key of an animation curve: a value at a time with the slopes and weights on either side.
/// Weights only count on the sides named by <see cref="weightedMode"/>.
/// </summary>
public struct Keyframe
{
    /// <summary>The weight a side has when it is not weighted: the Hermite segment as a Bézier.</summary>
    public const float DefaultWeight = 1f / 3f;

    public float time;
    public float value;
    public float inTangent;
    public float outTangent;
    public float inWeight;
    public float outWeight;
    public KeyWeighting weightedMode;

    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
        : this(time, value, inTangent, outTangent, DefaultWeight, DefaultWeight)
    {
    }

    public Keyframe(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
        this.inWeight = inWeight;
        this.outWeight = outWeight;
        weightedMode = KeyWeighting.None;
    }
}
