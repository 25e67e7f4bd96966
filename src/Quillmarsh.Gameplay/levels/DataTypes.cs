/*
 * The kind of content a Uid carries when UidResolver builds its path.
 */
namespace Quillmarsh;

public enum DataTypes
{
    LevelVersionFile = 0,
    LevelFiles = 1,
    AdaptiveLogic = 2,
}
