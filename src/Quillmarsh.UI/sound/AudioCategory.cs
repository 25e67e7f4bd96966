namespace SoundEngine;

public enum AudioCategory
{
    Sound = 0,
    Music = 1,
}
