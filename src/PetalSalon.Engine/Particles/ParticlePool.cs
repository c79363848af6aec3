using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>One live particle. Position and velocity are in the effect's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
}

/// <summary>A fixed-size store of live particles: born at the end, a dead one is replaced by the last,
/// so nothing is allocated while an effect runs.</summary>
internal sealed class ParticlePool
{
    private Particle[] _items = [];

    public int Count { get; private set; }
    public int Capacity => _items.Length;

    public Span<Particle> Live => _items.AsSpan(0, Count);

    /// <summary>Sets the most particles alive at once; live ones beyond it are dropped.</summary>
    public void EnsureCapacity(int capacity)
    {
        capacity = Math.Max(0, capacity);
        if (capacity == _items.Length) return;
        Array.Resize(ref _items, capacity);
        if (Count > capacity) Count = capacity;
    }

    /// <summary>A slot for a new particle, or false when the pool is full.</summary>
    public bool TryAdd(out int index)
    {
        index = Count;
        if (Count >= _items.Length) return false;
        Count++;
        return true;
    }

    public ref Particle this[int index] => ref _items[index];

    public void RemoveAt(int index)
    {
        _items[index] = _items[--Count];
    }

    public void Clear() => Count = 0;

    /// <summary>A copied effect gets its own store.</summary>
    public ParticlePool CloneEmpty()
    {
        var pool = new ParticlePool();
        pool.EnsureCapacity(_items.Length);
        return pool;
    }
}
