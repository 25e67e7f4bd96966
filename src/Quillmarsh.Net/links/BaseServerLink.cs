namespace Talvonar.Backend;

/// <summary>A module's server link, made when the game is built: base address, time-out and retry delays.</summary>
public abstract class BaseServerLink
{
    public abstract string ModuleName { get; }

    public abstract string GetLink();

    /// <summary>Seconds a request may take.</summary>
    public abstract int GetTimeout();

    /// <summary>Seconds between retries; none when the module does not retry.</summary>
    public abstract List<int>? GetRequestDelays();
}
