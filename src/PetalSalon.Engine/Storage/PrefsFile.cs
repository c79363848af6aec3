using System.Buffers;
using System.Text.Json;

namespace PetalSalon.Engine;

/// <summary>
/// The store's file format and its safe writing. The file is one JSON object whose members are
/// the keys; each value is an object with one member naming its kind:
/// <c>{ "girlSelected": { "int": 2 }, "BGMVolume": { "float": 0.5 }, "LevelSelected": { "string": "Level3" } }</c>.
/// Floats that JSON cannot hold (NaN, infinities) are written as the strings "NaN", "Infinity"
/// and "-Infinity".
/// A write goes to a temporary file beside the real one, is forced to disk, and then renamed over
/// it, so a crash at any moment leaves either the old file or the new one, never half of one.
/// </summary>
internal static class PrefsFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>The longest key or text value the store keeps, in UTF-16 characters. Far above any
    /// real entry (the largest are cached feed pictures as Base64), and far below what the JSON
    /// writer can hold, so a save can never fail on a value the store accepted.</summary>
    public const int MaxTextLength = 16 * 1024 * 1024;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Parses the file's bytes into <paramref name="into"/>. A file that is not the store's
    /// JSON (not UTF-8, not JSON, text that is not whole Unicode characters, a top level that is not
    /// an object) throws <see cref="InvalidDataException"/> or <see cref="JsonException"/>. An entry
    /// of the wrong shape is left out and described to <paramref name="badEntry"/>; the rest load.</summary>
    public static void Parse(ReadOnlySpan<byte> bytes, Dictionary<string, StoredValue> into, Action<string> badEntry)
    {
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        if (!System.Text.Unicode.Utf8.IsValid(bytes)) throw new InvalidDataException("it is not UTF-8 text");
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        using var doc = JsonDocument.ParseValue(ref reader);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        try
        {
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var problem = ParseValue(entry.Name, entry.Value, out var value);
                if (problem == null) into[entry.Name] = value;
                else badEntry($"the value of \"{Shorten(entry.Name)}\" {problem}");
            }
        }
        catch (InvalidOperationException)
        {
            // An escape that names half of a UTF-16 surrogate pair ("\ud800") reads as no string at all.
            throw new InvalidDataException("it holds text that is not whole Unicode characters");
        }
    }

    /// <summary>Reads one entry's value; returns what is wrong with it, or null.</summary>
    private static string? ParseValue(string key, JsonElement value, out StoredValue result)
    {
        result = default;
        if (key.Length > MaxTextLength) return $"has a key longer than {MaxTextLength} characters";
        if (value.ValueKind != JsonValueKind.Object) return "is not an object";
        using var members = value.EnumerateObject();
        if (!members.MoveNext()) return "is empty";
        var member = members.Current;
        if (members.MoveNext()) return "has more than one value";
        var v = member.Value;
        switch (member.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                result = StoredValue.Of(i);
                return null;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f):
                result = StoredValue.Of(f);
                return null;
            case "float" when v.ValueKind == JsonValueKind.String && NonFinite(v.GetString()) is float special:
                result = StoredValue.Of(special);
                return null;
            case "string" when v.ValueKind == JsonValueKind.String:
                var text = v.GetString()!;
                if (text.Length > MaxTextLength) return $"is a text longer than {MaxTextLength} characters";
                result = StoredValue.Of(text);
                return null;
            default:
                return $"holds {v.ValueKind} as '{Shorten(member.Name)}'";
        }
    }

    /// <summary>A name from a damaged file, cut to a length a log line can carry.</summary>
    public static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "...";

    private static float? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    public static byte[] Serialize(Dictionary<string, StoredValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // Sorted keys keep the file stable and easy to compare.
            var keys = new List<string>(values.Keys);
            keys.Sort(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                var v = values[key];
                writer.WriteStartObject(key);
                switch (v.Kind)
                {
                    case StoredKind.Int: writer.WriteNumber("int", v.Int); break;
                    case StoredKind.Float when float.IsFinite(v.Float): writer.WriteNumber("float", v.Float); break;
                    case StoredKind.Float: writer.WriteString("float", float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity"); break;
                    default: writer.WriteString("string", v.String); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/> atomically.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
