using Talvonar.DataManagement;

namespace Talvonar.Core;

/// <summary>The device's clock as the modules read it; tests replace the provider with a fake clock.</summary>
public static class TlTime
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    /// <summary>Takes the key-value store and keeps nothing of it: the clock is the device's own.</summary>
    public static void Initialize(IDataProvider dataProvider)
    {
    }
}
