/*
 * Lists the kinds of event a legacy award came from.
 */
namespace Talvonar.Awards.DataTypes;

public enum AwardEventType
{
    None = 0,
    LiveOps = 1,
    Tournaments = 2,
    Stickerbooks = 3,
}
