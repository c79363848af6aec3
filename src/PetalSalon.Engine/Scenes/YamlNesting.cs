using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace PetalSalon.Engine;

/// <summary>
/// A guard against YAML nested so deep that building its node tree would exhaust the stack (the
/// tree is built by recursion; a stack overflow cannot be caught and ends the process). The text
/// is first read as a flat stream of parser events, which needs no recursion, counting how deep
/// lists and mappings nest. Real files nest a dozen levels; the limit leaves ample room.
/// </summary>
internal static class YamlNesting
{
    public const int MaxDepth = 100;

    /// <summary>The 1-based line at which <paramref name="yaml"/> nests deeper than
    /// <see cref="MaxDepth"/>, or null when it does not. Malformed YAML is left for the real read
    /// to report: it fails at the same place, before it nests any deeper.</summary>
    public static int? TooDeepAt(string yaml)
    {
        var parser = new Parser(new StringReader(yaml));
        int depth = 0;
        try
        {
            while (parser.MoveNext())
            {
                switch (parser.Current)
                {
                    case MappingStart or SequenceStart:
                        if (++depth > MaxDepth) return (int)parser.Current.Start.Line;
                        break;
                    case MappingEnd or SequenceEnd:
                        depth--;
                        break;
                }
            }
        }
        catch (YamlException) { }
        catch (InvalidOperationException) { }
        return null;
    }

    public static string Problem => $"nested more than {MaxDepth} levels deep";
}
