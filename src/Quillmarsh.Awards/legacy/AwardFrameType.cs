/*
 * Lists the frames a legacy event award can have.
 */
namespace Talvonar.Awards.DataTypes;

public enum AwardFrameType
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Wooden = 4,
}
