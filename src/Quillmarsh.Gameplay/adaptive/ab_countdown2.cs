namespace Quillmarsh;

/// <summary>Groups of the countdown experiment; the split tests read a group under the enumeration's own name.</summary>
public enum ab_countdown2
{
    ab_countdown2_off = 0,
    ab_countdown2_120s = 1,
    ab_countdown2_150s = 2,
    ab_countdown2_180s = 3,
    ab_countdown2_oneword = 4,
    ab_countdown2_mix = 5,
    ab_countdown2_out = 6,
}
