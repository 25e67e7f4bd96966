namespace Hostbridge.Tweens;

/// <summary>A tween's start, update, step, completion or kill notification.</summary>
public delegate void TweenCallback();
