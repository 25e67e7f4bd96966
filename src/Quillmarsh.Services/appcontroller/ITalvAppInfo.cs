namespace Talvonar.Wrappers;

/// <summary>Session and install facts; session starts and merges are posted to the main thread, may-stop and stopped are not.</summary>
public interface ITalvAppInfo
{
    int SessionNumber { get; }

    string Tlaid { get; }

    DateTime InstallDate { get; }

    event TalvSessionStateDelegate SessionStateChanged;
}
