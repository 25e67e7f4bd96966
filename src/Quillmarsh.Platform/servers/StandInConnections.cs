namespace Quillmarsh.Platform;

/// <summary>
/// The host's open connections, in the order they came, never more than the cap: a connection past it
/// drops the oldest idle one, and is itself turned away when every open connection is busy answering.
/// So local clients that open connections and send nothing never take the process's descriptors.
/// </summary>
internal sealed class StandInConnections
{
    private readonly LinkedList<StandInConnection> _open = new();
    private readonly int _max;
    private bool _closed;

    public StandInConnections(int max) => _max = Math.Max(1, max);

    public int Count
    {
        get
        {
            lock (_open)
            {
                return _open.Count;
            }
        }
    }

    /// <summary>Takes a new connection, dropping the oldest idle one when the cap is reached; false when it is turned away.</summary>
    public bool TryAdd(StandInConnection connection)
    {
        StandInConnection? dropped = null;
        lock (_open)
        {
            if (_closed)
            {
                return false;
            }

            if (_open.Count >= _max)
            {
                LinkedListNode<StandInConnection>? idle = _open.First;
                while (idle is not null && !idle.Value.Idle)
                {
                    idle = idle.Next;
                }

                if (idle is null)
                {
                    return false;
                }

                dropped = idle.Value;
                _open.Remove(idle);
            }

            _open.AddLast(connection);
        }

        dropped?.Close();
        return true;
    }

    public void Remove(StandInConnection connection)
    {
        lock (_open)
        {
            _open.Remove(connection);
        }
    }

    /// <summary>Closes every open connection and takes no more.</summary>
    public void CloseAll()
    {
        StandInConnection[] open;
        lock (_open)
        {
            _closed = true;
            open = [.. _open];
            _open.Clear();
        }

        Array.ForEach(open, c => c.Close());
    }
}
