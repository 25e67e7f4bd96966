namespace Hostbridge;

/// <summary>A value picked at random between two bounds for each particle; equal bounds give a constant.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public ParticleRange(float constant)
        : this(constant, constant)
    {
    }

    internal float Pick(Random random) => min == max ? min : min + (max - min) * random.NextSingle();
}
