namespace PetalSalon.Engine;

internal enum StoredKind : byte { Int, Float, String }

/// <summary>One value of the key-value store with its kind; an int, a float and a string stay
/// three different things, in memory and in the file.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? String)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0, value);
}
