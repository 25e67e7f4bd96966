/*
 * Steps through the array and wraps at its end: three clips give 0, 1, 2, 0. The array must not be
 * empty.
 */
namespace SoundEngine;

/// <summary>The clips in list order, over and over.</summary>
internal sealed class DefaultPlaylistPlayback : IPlaylistPlayback
{
    private readonly AudioClipModel[] _models;
    private int _currentIndex;

    public DefaultPlaylistPlayback(AudioClipModel[] models) => _models = models;

    public AudioClipModel Next()
    {
        AudioClipModel model = _models[_currentIndex];
        _currentIndex = (_currentIndex + 1) % _models.Length;
        return model;
    }
}
