using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>Finds what overlaps each trigger. One of the two must have a body, but that body need not move by itself.</summary>
internal sealed class TriggerPass(ContactRules rules)
{
    private readonly List<Entry> _entries = [];

    public ContactBook Overlaps { get; } = new(areTriggers: true);

    public void Find(LiveList<Collider2D> colliders)
    {
        _entries.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Body is var body and not { Simulated: false })
                _entries.Add(new Entry(collider, body, collider.Bounds, _entries.Count));
        }

        // In order from left to right, each need only be held against those that start before it ends.
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();
        for (var i = 0; i < entries.Length; i++)
        {
            var right = entries[i].Bounds.Max.X;
            for (var j = i + 1; j < entries.Length && entries[j].Bounds.X < right; j++)
                Test(entries[i], entries[j]);
        }
    }

    private void Test(in Entry a, in Entry b)
    {
        if (a.Body == b.Body || !(a.Collider.IsTrigger || b.Collider.IsTrigger) || !a.Bounds.Overlaps(b.Bounds))
            return;
        if (
            rules.MayTouch(a.Collider, b.Collider)
            && a.Collider.Overlaps(b.Collider)
            && Overlaps.Note(new(a.Collider, b.Collider))
        )
            Overlaps.Begin(new Collision(a.Collider, b.Collider));
    }

    private readonly record struct Entry(Collider2D Collider, Rigidbody2D? Body, Rect Bounds, int Index)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Bounds.X == other.Bounds.X ? Index - other.Index : Bounds.X.CompareTo(other.Bounds.X);
    }
}
