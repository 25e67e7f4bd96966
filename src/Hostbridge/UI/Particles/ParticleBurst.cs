namespace Hostbridge;

/// <summary>A number of particles let out at once, at a time of each cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);
