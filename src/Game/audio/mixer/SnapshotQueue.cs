namespace Inkbrawl.Audio.Mixer;

/// <summary>
/// A priority queue whose head is the lowest priority value, the earliest added among equals, and from which any
/// entry can be removed; the few snapshots a game queues make a sorted list the simplest sound choice.
/// </summary>
public sealed class SnapshotQueue<T>
{
    private readonly List<(double Priority, T Item)> m_Entries = [];

    public int Count => m_Entries.Count;

    public void Enqueue(T i_Item, double i_Priority)
    {
        // After every entry of the same priority, so equal priorities keep their order of arrival.
        int index = m_Entries.Count;
        while (index > 0 && m_Entries[index - 1].Priority > i_Priority)
        {
            index--;
        }

        m_Entries.Insert(index, (i_Priority, i_Item));
    }

    public bool TryPeek(out T o_Item)
    {
        if (m_Entries.Count == 0)
        {
            o_Item = default!;
            return false;
        }

        o_Item = m_Entries[0].Item;
        return true;
    }

    /// <summary>Removes the first entry, in queue order, that matches.</summary>
    public bool RemoveFirst(Predicate<T> i_Match)
    {
        int index = m_Entries.FindIndex(entry => i_Match(entry.Item));
        if (index < 0)
        {
            return false;
        }

        m_Entries.RemoveAt(index);
        return true;
    }

    public void Clear() => m_Entries.Clear();
}
