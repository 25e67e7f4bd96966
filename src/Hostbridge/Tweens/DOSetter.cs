namespace Hostbridge.Tweens;

/// <summary>Writes the value a tween animates.</summary>
public delegate void DOSetter<in T>(T value);
