namespace PetalSalon.Game.Levels;

/// <summary>
/// What a level does, beyond the shared drag, when one of its tools (by object name) is picked
/// up, dragged, or put back into its resting look (on release and at the return strip).
/// </summary>
public sealed record ToolRule(string Tool, Action<ToolDrag>? Down = null, Action<ToolDrag>? Drag = null, Action<ToolDrag>? Rest = null);

/// <summary>A level's tool rules; a tool with no rule only drags.</summary>
public sealed class ToolTable
{
    public static readonly ToolTable Empty = new([]);

    private readonly Dictionary<string, ToolRule> _rules = new(StringComparer.Ordinal);

    public ToolTable(IEnumerable<ToolRule> rules)
    {
        foreach (var rule in rules) _rules.Add(rule.Tool, rule);
    }

    public ToolRule? For(string tool) => _rules.GetValueOrDefault(tool);
}
