namespace Talvonar.Stats;

/// <summary>One event waiting for upload, in the form the server takes it.</summary>
public sealed class PostEvent
{
    public string event_name = "";

    /// <summary>Seconds since 1970 read on the device's local clock.</summary>
    public uint timestamp;
    public object? event_payload;
}
