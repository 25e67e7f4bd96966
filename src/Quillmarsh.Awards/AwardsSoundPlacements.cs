/*
 * Defines the sound placement click, which is also the enum's default value.
 */
namespace Talvonar.Awards;

public enum AwardsSoundPlacements
{
    click = 0,
}
