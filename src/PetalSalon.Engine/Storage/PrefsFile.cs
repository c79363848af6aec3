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

    /// <summary>Parses the file's bytes; throws <see cref="InvalidDataException"/> or
    /// <see cref="JsonException"/> when they are not a store file.</summary>
    public static void Parse(ReadOnlySpan<byte> json, Dictionary<string, StoredValue> into)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        using var doc = JsonDocument.ParseValue(ref reader);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
            into[entry.Name] = ParseValue(entry.Name, entry.Value);
    }

    private static StoredValue ParseValue(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) throw BadEntry(key, "is not an object");
        using var members = value.EnumerateObject();
        if (!members.MoveNext()) throw BadEntry(key, "is empty");
        var member = members.Current;
        if (members.MoveNext()) throw BadEntry(key, "has more than one value");
        var v = member.Value;
        switch (member.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                return StoredValue.Of(i);
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f):
                return StoredValue.Of(f);
            case "float" when v.ValueKind == JsonValueKind.String && NonFinite(v.GetString()) is float special:
                return StoredValue.Of(special);
            case "string" when v.ValueKind == JsonValueKind.String:
                return StoredValue.Of(v.GetString()!);
            default:
                throw BadEntry(key, $"holds {v.ValueKind} as '{member.Name}'");
        }
    }

    private static float? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    private static InvalidDataException BadEntry(string key, string why) => new($"the value of \"{key}\" {why}");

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
