namespace Talvonar.Localization;

/// <summary>One entry of a table; entries are the same when their keys are.</summary>
[Serializable]
public class LocalizationItem<T>
{
    public string? Key;

    public string? Value;

    public override bool Equals(object? obj) => obj is LocalizationItem<T> other && string.Equals(Key, other.Key, StringComparison.Ordinal);

    public override int GetHashCode() => Key?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
