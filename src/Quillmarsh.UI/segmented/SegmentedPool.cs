using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// The pieces of a second-version control in use and those kept aside: surplus pieces from the end go to the
/// cache, missing ones come back from it first and are made only when it is empty.
/// </summary>
internal sealed class SegmentedPool<T>
    where T : Component
{
    private readonly List<T> _active = [];
    private readonly List<T> _cached = [];
    private readonly Func<T?> _create;
    private readonly Action<T> _retire;

    public SegmentedPool(Func<T?> create, Action<T> retire)
    {
        _create = create;
        _retire = retire;
    }

    public List<T> Active => _active;

    public void Resize(int count)
    {
        while (_active.Count > count)
        {
            var piece = _active[^1];
            _active.RemoveAt(_active.Count - 1);
            _retire(piece);
            piece.sceneObject.SetActive(false);
            _cached.Add(piece);
        }

        while (_active.Count < count)
        {
            if (_cached.Count > 0)
            {
                var piece = _cached[^1];
                _cached.RemoveAt(_cached.Count - 1);
                piece.sceneObject.SetActive(true);
                _active.Add(piece);
            }
            else if (_create() is { } made)
            {
                _active.Add(made);
            }
            else
            {
                return;
            }
        }
    }
}
