/*
 * Keeps items in slots in the order they were added, with a dictionary from item to slot. Remove
 * only empties a slot, so the positions of running walks stay valid. The gaps are closed by a
 * later Add or a new walk, and only while no walk is open.
 */
namespace Orvo.Engine;

/// <summary>
/// An ordered set that may change while it is being walked: a walk skips what was removed meanwhile, and does not
/// reach what was added. Walking allocates nothing.
/// </summary>
public sealed class LiveList<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _slotOf.Count;

    public bool Contains(T item) => _slotOf.ContainsKey(item);

    public void Add(T item)
    {
        CloseGaps();
        if (_slotOf.TryAdd(item, _slots.Count))
            _slots.Add(item);
    }

    /// <summary>
    /// An item removed and added again during a walk gets a new slot at the end, beyond that walk's
    /// reach.
    /// </summary>
    public void Remove(T item)
    {
        if (_slotOf.Remove(item, out var slot))
            _slots[slot] = null;
    }

    public Walk GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Walk(this);
    }

    /// <summary>
    /// Waits until more than half of the slots are empty: with 2 items, 4 slots stay and 5 are
    /// packed.
    /// </summary>
    private void CloseGaps()
    {
        if (_walks > 0 || _slots.Count <= 2 * Count)
            return;

        _slots.RemoveAll(static item => item is null);
        for (var slot = 0; slot < _slots.Count; slot++)
            _slotOf[_slots[slot]!] = slot;
    }

    public struct Walk(LiveList<T> list) : IDisposable
    {
        private readonly int _end = list._slots.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (list._slots[_next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// A walk that is not disposed would keep the gaps from closing; foreach disposes it even
        /// when left early.
        /// </summary>
        public readonly void Dispose() => list._walks--;
    }
}
