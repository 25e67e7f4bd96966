namespace Hostbridge.Tweens;

/// <summary>What a tween linked to a game object does when that object goes inactive; destruction always kills it.</summary>
public enum LinkBehaviour
{
    /// <summary>Only destruction matters.</summary>
    KillOnDestroy,

    /// <summary>Killed, without completing, when the object goes inactive.</summary>
    KillOnDisable,

    /// <summary>Paused when the object goes inactive; stays paused until played.</summary>
    PauseOnDisable,

    /// <summary>Paused while the object is inactive and playing again when it is active.</summary>
    PauseOnDisablePlayOnEnable,
}
