namespace Hostbridge.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline, played as one tween. Each nested tween keeps its own ease
/// (out-quad unless set) under the sequence's own, which is linear unless set. A nested tween starts,
/// and reads its start value, when the timeline reaches it; an endless nested tween plays one loop.
/// Callbacks run when the timeline passes their time, in either direction of a yoyo loop.
/// Adding to a sequence that is playing lengthens it; a tween added to one that has finished or was
/// killed plays on its own instead, so what it animates still happens.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private float _lastInsert;
    private float _time = -1f;
    private bool _unsorted;

    internal Sequence()
    {
        EaseType = Ease.Linear;
    }

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Length, tween);

    /// <summary>Adds a tween at the start of the last tween added, so the two play together.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsert, tween);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (Adopt(tween))
        {
            Shift(tween.Span);
            Place(0f, tween);
        }

        return this;
    }

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        if (Adopt(tween))
        {
            Place(Seconds(atPosition), tween);
        }

        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        Length += Seconds(interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        Shift(Seconds(interval));
        return this;
    }

    public Sequence AppendCallback(TweenCallback callback) => InsertCallback(Length, callback);

    public Sequence PrependCallback(TweenCallback callback) => InsertCallback(0f, callback);

    public Sequence InsertCallback(float atPosition, TweenCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsDone)
        {
            Add(new SequenceItem(Seconds(atPosition), null, callback));
        }

        return this;
    }

    private bool IsDone => !Active || Finished;

    /// <summary>Takes a tween into the timeline; false when it should play on its own.</summary>
    private bool Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || tween.Parent is not null || !tween.Active)
        {
            throw new InvalidOperationException("Only a live tween that is in no sequence can be added to a sequence.");
        }

        if (IsDone)
        {
            return false;
        }

        for (Sequence? s = Parent; s is not null; s = s.Parent)
        {
            if (ReferenceEquals(s, tween))
            {
                throw new InvalidOperationException("A sequence cannot contain itself.");
            }
        }

        tween.Parent = this;
        if (tween.Loops < 0)
        {
            tween.Loops = 1;
        }

        return true;
    }

    private void Place(float at, Tween tween)
    {
        _lastInsert = at;
        Add(new SequenceItem(at, tween, null));
    }

    private void Add(SequenceItem item)
    {
        _items.Add(item);
        _unsorted = true;
        Length = MathF.Max(Length, item.End);
    }

    private void Shift(float by)
    {
        if (IsDone)
        {
            return;
        }

        foreach (SequenceItem item in _items)
        {
            item.Start += by;
        }

        Length += by;
        _lastInsert = 0f;
    }

    private protected override void Startup()
    {
        float length = Length;
        foreach (SequenceItem item in _items)
        {
            length = MathF.Max(length, item.End);
        }

        Length = length;
    }

    private protected override void Apply(float eased, int loopOffset, bool rewinding)
    {
        SortItems();
        if (rewinding)
        {
            RewindItems();
            return;
        }

        float time = eased * Length;
        float previous = _time;
        _time = time;
        if (time >= previous)
        {
            // A callback may kill or move the sequence itself; the walk stops when it has.
            for (int i = 0; i < _items.Count && Active && _time == time; i++)
            {
                SequenceItem item = _items[i];
                if (item.Tween is null)
                {
                    if (previous < item.Start && item.Start <= time)
                    {
                        Fire(item.Callback);
                    }
                }
                else if (time >= item.Start)
                {
                    item.Tween.GoTo(MathF.Min(time - item.Start, item.Tween.Span));
                }
            }

            return;
        }

        for (int i = _items.Count - 1; i >= 0 && Active && _time == time; i--)
        {
            SequenceItem item = _items[i];
            if (item.Tween is null)
            {
                if (time <= item.Start && item.Start < previous)
                {
                    Fire(item.Callback);
                }
            }
            else if (item.Tween.Started)
            {
                item.Tween.GoTo(Math.Clamp(time - item.Start, 0f, item.Tween.Span));
            }
        }
    }

    private protected override void OnLoopRestart() => RewindItems();

    private protected override void OnKilled()
    {
        foreach (SequenceItem item in _items)
        {
            item.Tween?.KillNow();
        }
    }

    private void RewindItems()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Tween?.Rewind();
        }

        _time = -1f;
    }

    /// <summary>Keeps items in time order, ties in the order they were added; an insertion sort allocates nothing.</summary>
    private void SortItems()
    {
        if (!_unsorted)
        {
            return;
        }

        for (int i = 1; i < _items.Count; i++)
        {
            SequenceItem item = _items[i];
            int j = i - 1;
            while (j >= 0 && _items[j].Start > item.Start)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }

        _unsorted = false;
    }
}
