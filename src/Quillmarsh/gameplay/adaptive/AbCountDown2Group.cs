namespace Quillmarsh;

/// <summary>Groups of the countdown experiment "ab_countdown2".</summary>
public enum AbCountDown2Group
{
    ab_countdown2_off = 0,
    ab_countdown2_120s = 1,
    ab_countdown2_150s = 2,
    ab_countdown2_180s = 3,
    ab_countdown2_oneword = 4,
    ab_countdown2_mix = 5,
    ab_countdown2_out = 6,
}
