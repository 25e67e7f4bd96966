namespace Talvonar.Stats;

/// <summary>A general Arabic letter and its isolated presentation form.</summary>
internal readonly record struct ArabicMapping(int From, int To);
