/*
 * Lists the stages a legacy event award can be in.
 */
namespace Talvonar.Awards.DataTypes;

public enum AwardEventState
{
    None = 0,
    ComingSoon = 1,
    Now = 2,
    Collected = 3,
}
