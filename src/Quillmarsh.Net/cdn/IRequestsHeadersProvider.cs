namespace Talvonar.Qoms;

/// <summary>The values the module's requests carry in their headers, read afresh at each request.</summary>
public interface IRequestsHeadersProvider
{
    string TLAID { get; }

    string TLUID { get; }

    int RAM { get; }

    string Platform { get; }

    string AppVersion { get; }

    string ScreenResolution { get; }

    string Locale { get; }

    string Status { get; }
}
