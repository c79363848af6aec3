using System.Globalization;

namespace PetalSalon.Desktop.Art;

/// <summary>
/// What each scene drew the last time it showed, per picture height: content paths with the
/// raster size each was drawn at. An announced scene's art is prepared from it before the scene
/// loads. Kept in memory and as small text files next to the art cache ("longSide path" lines),
/// so a later run knows too; a missing or unreadable plan only means nothing is prepared early.
/// </summary>
public sealed class SceneArtPlans(string directory)
{
    private readonly Dictionary<(string, int), List<(string Path, int LongSide)>> _known = new();

    public IReadOnlyList<(string Path, int LongSide)> For(string scene, int pictureHeight)
    {
        if (_known.TryGetValue((scene, pictureHeight), out var plan)) return plan;
        plan = new List<(string, int)>();
        var file = FileOf(scene, pictureHeight);
        try
        {
            if (file != null && File.Exists(file))
                foreach (var line in File.ReadLines(file))
                {
                    var space = line.IndexOf(' ');
                    if (space > 0 && int.TryParse(line.AsSpan(0, space), NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= RasterSize.Min and <= RasterSize.Max)
                        plan.Add((line[(space + 1)..], side));
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { plan.Clear(); }
        _known[(scene, pictureHeight)] = plan;
        return plan;
    }

    /// <summary>Remembers what a scene drew; failures to write only cost the early preparation.</summary>
    public void Record(string scene, int pictureHeight, List<(string Path, int LongSide)> drawn)
    {
        if (drawn.Count == 0) return;
        drawn.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        _known[(scene, pictureHeight)] = drawn;
        var file = FileOf(scene, pictureHeight);
        if (file == null) return;
        var temp = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllLines(temp, drawn.Select(d => $"{d.LongSide.ToString(CultureInfo.InvariantCulture)} {d.Path}"));
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The plan's file, or null for a scene name that is not a plain file name.</summary>
    private string? FileOf(string scene, int pictureHeight) =>
        scene.Length > 0 && scene.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            ? Path.Combine(directory, "scenes", $"{scene}-{pictureHeight}.txt")
            : null;
}
