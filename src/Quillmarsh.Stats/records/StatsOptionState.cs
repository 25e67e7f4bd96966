namespace Talvonar.Stats;

/// <summary>A mode option: `Checked` when off, `Checked` and `Enabled` when on.</summary>
[Flags]
public enum StatsOptionState
{
    None = 0,
    Checked = 2,
    Enabled = 4,
}
