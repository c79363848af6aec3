using System.Globalization;
using System.Numerics;

namespace PetalSalon.Desktop.Hosting;

public enum ReplayAction : byte { Down, Move, Up }

/// <summary>One timed pointer event of a replay file: game seconds, action, world position.</summary>
public readonly record struct ReplayEvent(double Time, ReplayAction Action, Vector2 Position);

/// <summary>A replay file that could not be read; the message names the file and line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);

/// <summary>
/// A text file of timed pointer events, one a line: <c>&lt;game seconds&gt; down|move|up &lt;x&gt; &lt;y&gt;</c>
/// in world units; <c>#</c> starts a comment; blank lines are skipped. Times never go back.
/// </summary>
public static class ReplayScript
{
    public static IReadOnlyList<ReplayEvent> Load(string path)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"cannot read replay file {path}: {e.Message}");
        }
        return Parse(lines, path);
    }

    public static IReadOnlyList<ReplayEvent> Parse(IReadOnlyList<string> lines, string fileName)
    {
        var events = new List<ReplayEvent>();
        for (int i = 0; i < lines.Count; i++)
        {
            var text = lines[i];
            var hash = text.IndexOf('#');
            if (hash >= 0) text = text[..hash];
            var fields = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0) continue;
            string Where() => $"{fileName}:{i + 1}";
            if (fields.Length != 4)
                throw new ReplayFormatException($"{Where()}: expected \"<seconds> down|move|up <x> <y>\", got \"{Quote(lines[i].Trim())}\"");
            if (!TryNumber(fields[0], out var time) || time < 0)
                throw new ReplayFormatException($"{Where()}: \"{Quote(fields[0])}\" is not a time in seconds");
            ReplayAction action = fields[1] switch
            {
                "down" => ReplayAction.Down,
                "move" => ReplayAction.Move,
                "up" => ReplayAction.Up,
                _ => throw new ReplayFormatException($"{Where()}: \"{Quote(fields[1])}\" is not down, move or up"),
            };
            if (!TryNumber(fields[2], out var x) || !TryNumber(fields[3], out var y))
                throw new ReplayFormatException($"{Where()}: \"{Quote(fields[2] + " " + fields[3])}\" is not a position in world units");
            if (events.Count > 0 && time < events[^1].Time)
                throw new ReplayFormatException($"{Where()}: time {Quote(fields[0])} is earlier than the line before");
            events.Add(new ReplayEvent(time, action, new Vector2((float)x, (float)y)));
        }
        return events;
    }

    /// <summary>Text from the file as an error quotes it: cut, so a huge line makes a short message.</summary>
    private static string Quote(string text) => text.Length <= MaxQuoted ? text : text[..MaxQuoted] + "...";

    private const int MaxQuoted = 80;

    private static bool TryNumber(string s, out double value) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
