/*
 * Walks the world's object trees from their roots and streams one indented JSON document to a
 * file. Write opens the file and the outer object, WriteTree adds an entry per object by
 * recursion, and WriteVector formats the transforms. All share one forward-only writer, so the
 * order of calls is the order in the file.
 */
using System.Numerics;
using System.Text.Json;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// The active scene as a JSON document, for inspecting a run from outside: the scene's name and,
/// for every object in hierarchy order, its path, name, tag, active flags, world transform and
/// components, with what its renderer, triggers and UI parts show.
/// </summary>
public static class SceneDump
{
    public static void Write(World world, string path)
    {
        // The full path comes first so that a bare "dump.json" yields the working directory, not
        // an empty name that CreateDirectory rejects.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        // Disposed before the stream, as the later using, so buffered JSON is flushed while the
        // file is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", world.Scenes.ActiveName);
        json.WriteNumber("frame", world.Time.FrameCount);
        json.WriteNumber("time", world.Time.Time);
        json.WriteStartArray("objects");
        foreach (var root in world.Roots) WriteTree(json, root);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteTree(Utf8JsonWriter json, SceneObject obj)
    {
        // Skips the whole subtree too, since the children are reached only below.
        if (obj.IsRemoved) return;
        json.WriteStartObject();
        json.WriteString("path", obj.Path);
        json.WriteString("name", obj.Name);
        json.WriteString("tag", obj.Tag);
        json.WriteBoolean("activeSelf", obj.ActiveSelf);
        json.WriteBoolean("activeInHierarchy", obj.ActiveInHierarchy);
        var t = obj.Transform;
        WriteVector(json, "position", t.Position);
        WriteVector(json, "rotation", t.EulerAngles);
        WriteVector(json, "scale", t.LossyScale);
        // Runs while this object is still open, so what it writes must be named properties.
        DumpParts.Write(json, obj);
        json.WriteStartArray("components");
        foreach (var c in obj.Components)
        {
            json.WriteStartObject();
            json.WriteString("type", c.GetType().Name);
            json.WriteBoolean("enabled", c.Enabled);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
        // The entry is already closed, so children follow as siblings in one flat array, parent
        // first; only "path" shows the nesting.
        for (int i = 0; i < obj.ChildCount; i++) WriteTree(json, obj.GetChild(i));
    }

    /// <summary>
    /// Rounds after widening to double, so 0.1f, which widens to about 0.10000000149, is written as
    /// 0.1. Components must be finite: the writer throws on NaN or infinity.
    /// </summary>
    internal static void WriteVector(Utf8JsonWriter json, string name, Vector3 v)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Math.Round(v.X, 5));
        json.WriteNumberValue(Math.Round(v.Y, 5));
        json.WriteNumberValue(Math.Round(v.Z, 5));
        json.WriteEndArray();
    }
}
