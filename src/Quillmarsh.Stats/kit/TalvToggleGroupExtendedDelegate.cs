namespace Talvonar.Stats;

/// <summary>The indices of the chips that are on, in ascending order.</summary>
internal delegate void TalvToggleGroupExtendedDelegate(List<int> selected);
