using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Core;

/// <summary>
/// The switched-on components of one kind, kept by the system that works on them (cameras and
/// lights for drawing, channels for sound, animators), so no system scans every component each
/// frame. Adding and removing cost O(1); removal moves the last item into the gap, so the order
/// is not the creation order.
/// </summary>
internal sealed class ComponentRegistry<T> where T : Component, IRegistered
{
    readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        if (Holds(item))
            return;
        item.RegistrySlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!Holds(item))
            return;
        var slot = item.RegistrySlot;
        var last = _items[^1];
        _items[slot] = last;
        last.RegistrySlot = slot;
        _items.RemoveAt(_items.Count - 1);
        item.RegistrySlot = -1;
    }

    public bool Holds(T item)
    {
        var slot = item.RegistrySlot;
        return slot >= 0 && slot < _items.Count && ReferenceEquals(_items[slot], item);
    }

    /// <summary>Adds every switched-on component of the kind: for a system that joins a run already going.</summary>
    public void AddSwitchedOn(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T { IsActiveAndEnabled: true } item)
                Add(item);
        }
    }
}
