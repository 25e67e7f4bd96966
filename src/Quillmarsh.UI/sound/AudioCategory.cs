/*
 * Sorts the mixer's sources into two groups that are muted separately.
 */
namespace SoundEngine;

internal enum AudioCategory
{
    Sound = 0,
    Music = 1,
}
