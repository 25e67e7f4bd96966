namespace SoundEngine;

/// <summary>Passes through a shuffled copy of the clips, shuffling that copy again before every pass.</summary>
internal sealed class ShufflePlaylistPlayback : IPlaylistPlayback
{
    private readonly List<AudioClipModel> _models;
    private readonly Queue<AudioClipModel> _currentQueue = new();

    public ShufflePlaylistPlayback(AudioClipModel[] models)
    {
        _models = models.ToList();
        Refill();
    }

    public AudioClipModel Next()
    {
        if (_currentQueue.Count == 0)
        {
            Refill();
        }

        return _currentQueue.Dequeue();
    }

    private void Refill()
    {
        _models.Shuffle();
        foreach (AudioClipModel model in _models)
        {
            _currentQueue.Enqueue(model);
        }
    }
}
