using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>What a clip track drives on its object.</summary>
public enum ClipProperty
{
    /// <summary>Local position.</summary>
    Position,
    /// <summary>Local Euler angles in degrees.</summary>
    Rotation,
    /// <summary>Local scale.</summary>
    Scale,
    /// <summary>The whole colour of the object's <see cref="IColorTarget"/>.</summary>
    Color,
    /// <summary>Only the alpha of the object's <see cref="IColorTarget"/>.</summary>
    Alpha,
    /// <summary>The sprite of the object's <see cref="ISpriteTarget"/>; keys hold, never blend.</summary>
    Sprite,
    /// <summary>The object's active flag; keys hold, never blend.</summary>
    Active,
}

/// <summary>
/// Keyframes of one property of the animated object or of a descendant (by relative path "a/b";
/// empty for the object itself). Numbers blend linearly between keys; sprites and the active flag
/// take the last key at or before the time. Before the first key the first holds, after the last
/// the last.
/// </summary>
public sealed class ClipTrack
{
    public ClipTrack(string path, ClipProperty property, float[] times, Vector4[] values, Sprite?[]? sprites = null)
    {
        if (times.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(times));
        if (values.Length != times.Length) throw new ArgumentException("one value per key", nameof(values));
        if (property == ClipProperty.Sprite && (sprites == null || sprites.Length != times.Length))
            throw new ArgumentException("a sprite track needs one sprite per key", nameof(sprites));
        Path = path;
        Property = property;
        Times = times;
        Values = values;
        Sprites = sprites ?? [];
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public IReadOnlyList<float> Times { get; }
    /// <summary>Numbers per key: a vector in XYZ, a colour in XYZW, alpha or active (non-zero) in X.</summary>
    public IReadOnlyList<Vector4> Values { get; }
    public IReadOnlyList<Sprite?> Sprites { get; }

    public bool Holds => Property is ClipProperty.Sprite or ClipProperty.Active;

    public float LastTime => Times[^1];

    /// <summary>The index of the last key at or before <paramref name="time"/> (the first key before it starts).</summary>
    public int KeyAt(float time)
    {
        int lo = 0, hi = Times.Count - 1;
        if (time < Times[0]) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>The blended value at <paramref name="time"/>; for holding tracks, the held key's value.</summary>
    public Vector4 Sample(float time)
    {
        int k = KeyAt(time);
        if (Holds || k == Times.Count - 1 || time <= Times[k]) return Values[k];
        var span = Times[k + 1] - Times[k];
        return Vector4.Lerp(Values[k], Values[k + 1], span <= 0 ? 1f : (time - Times[k]) / span);
    }
}

/// <summary>An operation called by name on the animated object's components when playback passes <see cref="Time"/>.</summary>
public sealed record ClipEvent(float Time, string Operation, object? Argument = null);
