namespace Quillmarsh.Platform;

/// <summary>How the desktop plugins deliver their messages to the game's message handler.</summary>
public enum MessageDelivery
{
    /// <summary>On the plugins' own thread, in order, each after its scripted delay (the desktop's way).</summary>
    PluginThread = 0,

    /// <summary>At once, on the thread that caused the message, inside the call that caused it.</summary>
    Immediate = 1,

    /// <summary>Kept until <see cref="DesktopPluginHost.DeliverPending"/>, which delivers on its caller's thread.</summary>
    Held = 2,
}
