/*
 * Chooses which of an award's pictures the AwardsManager sprite calls deliver.
 */
namespace Talvonar.Awards;

public enum AwardResourceType
{
    Thumbnail = 0,
    Fullscreen = 1,
}
