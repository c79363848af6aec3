/*
 * Turns YAML text into an immutable-looking clip object that holds keyed tracks and timed events,
 * and does not play anything itself. Load reads the text and hands it to Parse, which checks the
 * root's keys, reads tracks and then events through an AnimationYaml made for that source, and
 * works out the length last, since the default depends on both lists. ReadTrack fills parallel
 * arrays of times and values, with ReadValue packing a key of whatever property into one Vector4.
 * Bad content raises an AnimationFormatException at the first mistake, so a caller never gets a
 * half-read clip.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace PetalSalon.Engine;

/// <summary>
/// A keyframed animation: tracks of the animated object's (or its descendants') position,
/// rotation, scale, colour, alpha, sprite and active flag, plus events that call operations by name.
/// Clips live in YAML files under content/anim/:
/// <code>
/// length: 1.0          # optional: defaults to the last key or event
/// loop: true
/// tracks:
///   - path: Hand       # optional: a descendant by relative path; the object itself when left out
///     property: position   # position | rotation | scale | color | alpha | sprite | active
///     keys: [[0, 0, 0], [0.5, 1, 0.25], [1, 0, 0]]   # time, then the value (x y [z]; r g b a or "#RRGGBBAA"; alpha; sprite path; true/false)
/// events:
///   - { time: 0.5, call: PlaySound, arg: 3 }
/// </code>
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IReadOnlyList<ClipTrack> tracks, IReadOnlyList<ClipEvent>? events = null)
    {
        Name = name;
        // A negative length passed by code becomes 0 here, while Parse reports a negative length
        // in a file as an error before it gets this far.
        Length = MathF.Max(0, length);
        Loop = loop;
        Tracks = tracks;
        Events = events ?? [];
    }

    /// <summary>The clip's name: the file name without extension, unless the file names one.</summary>
    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<ClipTrack> Tracks { get; }
    public IReadOnlyList<ClipEvent> Events { get; }

    public override string ToString() => Name;

    /// <summary>Reads a clip file; sprite keys are asset paths turned into sprites by <paramref name="sprites"/>.</summary>
    public static AnimationClip Load(string path, Func<string, Sprite>? sprites = null)
    {
        string text;
        // A missing file or folder is an IOException too, so it is reported in the same
        // "file:line:" form; the line is 0 because no text was read. Parsing stays outside the
        // try, so its errors keep their own line numbers.
        try { text = File.ReadAllText(path); }
        catch (IOException e) { throw new AnimationFormatException($"{path}:0: cannot be read: {e.Message}", e); }
        return Parse(text, path, sprites);
    }

    /// <summary>Reads clip text; <paramref name="source"/> names it in errors and gives the default name.</summary>
    public static AnimationClip Parse(string text, string source, Func<string, Sprite>? sprites = null)
    {
        var yaml = new AnimationYaml(source);
        var root = yaml.ReadRoot(text);
        var fields = yaml.Fields(root, "a clip", "name", "length", "loop", "tracks", "events");
        var name = fields.TryGetValue("name", out var n) ? yaml.Text(n, "name") : Path.GetFileNameWithoutExtension(source);
        var loop = fields.TryGetValue("loop", out var l) && yaml.Flag(l, "loop");

        var tracks = new List<ClipTrack>();
        if (fields.TryGetValue("tracks", out var t))
            foreach (var node in yaml.Sequence(t, "tracks")) tracks.Add(ReadTrack(yaml, node, sprites));

        var events = new List<ClipEvent>();
        if (fields.TryGetValue("events", out var e))
            foreach (var node in yaml.Sequence(e, "events")) events.Add(ReadEvent(yaml, node));

        // The default length is the latest moment that anything happens: tracks ending at 0.8 and
        // 1.0 with an event at 1.5 give 1.5. With no tracks and no events it is 0.
        float end = 0;
        foreach (var track in tracks) end = MathF.Max(end, track.LastTime);
        foreach (var ev in events) end = MathF.Max(end, ev.Time);
        float length = end;
        if (fields.TryGetValue("length", out var len))
        {
            // A written length replaces the computed one even when it is shorter than the last
            // key; only a negative one is refused.
            length = yaml.Number(len, "length");
            if (length < 0) throw yaml.Error(len, "length cannot be negative");
        }
        return new AnimationClip(name, length, loop, tracks, events);
    }

    /// <summary>
    /// Reads one track, keeping the arrays in step: index i is the same key in times, values and
    /// pictures. A path left out becomes the empty string.
    /// </summary>
    private static ClipTrack ReadTrack(AnimationYaml yaml, YamlNode node, Func<string, Sprite>? sprites)
    {
        var map = yaml.Mapping(node, "a track");
        var fields = yaml.Fields(map, "a track", "path", "property", "keys");
        var path = fields.TryGetValue("path", out var p) ? yaml.Text(p, "path") : "";
        var propertyNode = yaml.Required(fields, map, "property", "a track");
        var propertyText = yaml.Text(propertyNode, "property");
        // Enum.TryParse also accepts numbers as text, so "2" would pass as a property; the
        // int.TryParse test turns such text into the same error as an unknown name. Letter case
        // does not matter here, unlike in the keys of the mapping.
        if (!Enum.TryParse<ClipProperty>(propertyText, ignoreCase: true, out var property) || int.TryParse(propertyText, out _))
            throw yaml.Error(propertyNode, $"unknown property '{propertyText}' (expected position, rotation, scale, color, alpha, sprite or active)");

        var keys = yaml.Sequence(yaml.Required(fields, map, "keys", "a track"), "keys");
        // Refusing an empty list means a track built here has at least one key, and so a last
        // time.
        if (keys.Children.Count == 0) throw yaml.Error(keys, "a track needs at least one key");
        var times = new float[keys.Children.Count];
        var values = new Vector4[times.Length];
        // Only sprite tracks get a picture array; for the other properties it stays null and the
        // Vector4 carries the value.
        var pictures = property == ClipProperty.Sprite ? new Sprite?[times.Length] : null;
        for (int i = 0; i < times.Length; i++)
        {
            var key = yaml.Sequence(keys.Children[i], "a key");
            if (key.Children.Count < 2) throw yaml.Error(key, "a key is [time, value...]");
            times[i] = yaml.Number(key.Children[0], "a key's time");
            if (times[i] < 0) throw yaml.Error(key, "a key's time cannot be negative");
            // Times may repeat but not go back: 0, 0.5, 0.5, 1 is accepted, while 0, 0.5, 0.4
            // fails at the third key. Two keys at one time can thus hold two different values.
            if (i > 0 && times[i] < times[i - 1]) throw yaml.Error(key, $"keys must be in time order ({times[i]} comes after {times[i - 1]})");
            values[i] = ReadValue(yaml, key, property, pictures, i, sprites);
        }
        return new ClipTrack(path, property, times, values, pictures);
    }

    /// <summary>
    /// Packs the parts after the time into a Vector4: x, y, z for the spatial properties, r, g, b,
    /// a for a colour, and X alone for alpha and active. Sprite keys put their result in pictures
    /// at the given index instead. The count of parts is checked before they are read, so a key of
    /// the wrong size gives an error and not an index failure.
    /// </summary>
    private static Vector4 ReadValue(AnimationYaml yaml, YamlSequenceNode key, ClipProperty property, Sprite?[]? pictures, int index, Func<string, Sprite>? sprites)
    {
        var parts = key.Children;
        int count = parts.Count - 1;
        switch (property)
        {
            case ClipProperty.Position or ClipProperty.Rotation or ClipProperty.Scale:
                if (count is < 2 or > 3) throw yaml.Error(key, $"a {Lower(property)} key is [time, x, y] or [time, x, y, z]");
                // A z left out must change nothing, so it is 1 for scale and 0 for position and
                // rotation: a scale key [0.5, 2, 3] gives (2, 3, 1, 0).
                return new Vector4(yaml.Number(parts[1], "x"), yaml.Number(parts[2], "y"),
                    count == 3 ? yaml.Number(parts[3], "z") : property == ClipProperty.Scale ? 1f : 0f, 0);
            case ClipProperty.Color:
                // One value is read as a hex colour and four as plain numbers, which are not
                // limited to a range here.
                if (count == 1)
                {
                    var hex = yaml.Text(parts[1], "a colour");
                    if (!Color.TryFromHex(hex, out var c)) throw yaml.Error(parts[1], $"\"{hex}\" is not a colour (expected #RRGGBB or #RRGGBBAA)");
                    return c.ToVector4();
                }
                if (count != 4) throw yaml.Error(key, "a color key is [time, \"#RRGGBBAA\"] or [time, r, g, b, a]");
                return new Vector4(yaml.Number(parts[1], "r"), yaml.Number(parts[2], "g"), yaml.Number(parts[3], "b"), yaml.Number(parts[4], "a"));
            case ClipProperty.Alpha:
                if (count != 1) throw yaml.Error(key, "an alpha key is [time, alpha]");
                return new Vector4(yaml.Number(parts[1], "alpha"), 0, 0, 0);
            case ClipProperty.Active:
                if (count != 1) throw yaml.Error(key, "an active key is [time, true or false]");
                // The flag is stored as 1 or 0 in X so that active keys fit the same array as the
                // other values.
                return new Vector4(yaml.Flag(parts[1], "active") ? 1 : 0, 0, 0, 0);
            // Sprite is the property left for this branch. ReadTrack allocated pictures for it,
            // which is why the null-forgiving access below holds.
            default:
                if (count != 1) throw yaml.Error(key, "a sprite key is [time, sprite path]");
                var path = yaml.Text(parts[1], "a sprite path");
                if (sprites == null) throw yaml.Error(parts[1], $"sprite '{path}' cannot be loaded: no sprite loader was given");
                // A failure in the loader is reported at the line of the sprite path; an
                // AnimationFormatException passes through untouched, since it already names its
                // own place.
                try { pictures![index] = sprites(path); }
                catch (Exception e) when (e is not AnimationFormatException) { throw yaml.Error(parts[1], $"sprite '{path}' cannot be loaded: {e.Message}"); }
                return default;
        }
    }

    /// <summary>
    /// Reads one event. The argument stays text, so "arg: 3" arrives as the string "3", and it is
    /// null when left out.
    /// </summary>
    private static ClipEvent ReadEvent(AnimationYaml yaml, YamlNode node)
    {
        var map = yaml.Mapping(node, "an event");
        var fields = yaml.Fields(map, "an event", "time", "call", "arg");
        var time = yaml.Number(yaml.Required(fields, map, "time", "an event"), "an event's time");
        if (time < 0) throw yaml.Error(map, "an event's time cannot be negative");
        var call = yaml.Text(yaml.Required(fields, map, "call", "an event"), "call");
        var arg = fields.TryGetValue("arg", out var a) ? yaml.Text(a, "arg") : null;
        return new ClipEvent(time, call, arg);
    }

    /// <summary>
    /// Gives the property in the lower-case spelling used in the files, for error messages.
    /// </summary>
    private static string Lower(ClipProperty p) => p.ToString().ToLowerInvariant();
}
