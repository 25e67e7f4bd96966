namespace Talvonar.Wrappers;

/// <summary>A preferred language of the device as the device reports it; any part may be empty.</summary>
[Serializable]
public sealed class Language
{
    public string? Code;
    public string? Country;
    public string? Script;

    /// <summary>Code_Country, and _Script when there is one: en_US, zh_CN_Hans, en_ for a missing country.</summary>
    public override string ToString() =>
        string.IsNullOrEmpty(Script) ? $"{Code}_{Country}" : $"{Code}_{Country}_{Script}";
}
