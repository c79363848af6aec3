using PetalSalon.Engine;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// Breaks text into lines that fit a width (at spaces, or inside a word longer than the width)
/// and places the block by its alignment. Results are cached per text, size and width so
/// unchanged labels cost nothing per frame.
/// </summary>
public sealed class TextLayout
{
    private readonly Dictionary<(string Text, object Font, float Width, bool Wrap), string[]> _cache = new();
    private readonly List<string> _lines = new();

    /// <summary>Lines of <paramref name="text"/> for a box <paramref name="width"/> pixels wide;
    /// <paramref name="font"/> identifies the font at its size, <paramref name="measure"/> gives
    /// a string's width with it.</summary>
    public string[] Lines(string text, object font, Func<string, float> measure, float width, bool wrap)
    {
        var key = (text, font, wrap ? MathF.Round(width) : 0f, wrap);
        if (_cache.TryGetValue(key, out var cached)) return cached;
        if (_cache.Count > 1024) _cache.Clear();
        _lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap) { _lines.Add(paragraph); continue; }
            BreakParagraph(paragraph.TrimEnd('\r'), width, measure);
        }
        var result = _lines.ToArray();
        _cache[key] = result;
        return result;
    }

    private void BreakParagraph(string paragraph, float width, Func<string, float> measure)
    {
        var words = paragraph.Split(' ');
        string line = "";
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measure(candidate) <= width || line.Length == 0 && measure(word) <= width)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) _lines.Add(line);
            line = word;
            // A single word wider than the box is cut where it stops fitting.
            while (line.Length > 1 && measure(line) > width)
            {
                int cut = line.Length - 1;
                while (cut > 1 && measure(line[..cut]) > width) cut--;
                _lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        _lines.Add(line);
    }

    /// <summary>Horizontal position of a line of <paramref name="lineWidth"/> in a box of <paramref name="boxWidth"/>.</summary>
    public static float LineX(TextAlign align, float boxWidth, float lineWidth) => align switch
    {
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => (boxWidth - lineWidth) / 2f,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => boxWidth - lineWidth,
        _ => 0f,
    };

    /// <summary>Top of a block of <paramref name="blockHeight"/> in a box of <paramref name="boxHeight"/> (y down).</summary>
    public static float BlockY(TextAlign align, float boxHeight, float blockHeight) => align switch
    {
        TextAlign.Left or TextAlign.Center or TextAlign.Right => (boxHeight - blockHeight) / 2f,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => boxHeight - blockHeight,
        _ => 0f,
    };
}
