namespace WexaVelm.Platform.Navigation;

/// <summary>A binary min-heap of cell indices by priority, over arrays sized once (a cell may be in it more than once).</summary>
internal sealed class NavHeap(int capacity)
{
    int[] _items = new int[Math.Max(capacity, 16)];
    float[] _priorities = new float[Math.Max(capacity, 16)];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float priority)
    {
        if (Count == _items.Length)
        {
            // Re-opened cells can outnumber the cells; grow once and keep the room.
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _priorities, _priorities.Length * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_priorities[parent] <= priority)
                break;
            _items[i] = _items[parent];
            _priorities[i] = _priorities[parent];
            i = parent;
        }
        _items[i] = item;
        _priorities[i] = priority;
    }

    public int Pop()
    {
        var top = _items[0];
        var last = --Count;
        if (last == 0)
            return top;
        var item = _items[last];
        var priority = _priorities[last];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= last)
                break;
            if (child + 1 < last && _priorities[child + 1] < _priorities[child])
                child++;
            if (_priorities[child] >= priority)
                break;
            _items[i] = _items[child];
            _priorities[i] = _priorities[child];
            i = child;
        }
        _items[i] = item;
        _priorities[i] = priority;
        return top;
    }
}
