using System.Xml;
using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Reads the entries of a cross-promotion feed. An entry's values are its child nodes taken by
/// position (the first child, then each next sibling), whatever the children are called; a
/// comment between them is a child too and shifts the positions. A value is the child's inner
/// markup as written (entities stay undecoded). The document is parsed the safe way: no DTDs, no
/// resolver, bounded size; such a document counts as not well-formed.
/// </summary>
public static class FeedEntries
{
    /// <summary>Largest feed text parsed (feeds are a few kilobytes).</summary>
    public const int MaxCharacters = 256 * 1024;

    /// <summary>The entries at <paramref name="nodePath"/> in document order, each as the values of
    /// its first <paramref name="take"/> children. The list ends before the first entry that has
    /// fewer children (nothing after it is read); <paramref name="complete"/> says whether every
    /// entry was read. Null when the text is not a well-formed feed.</summary>
    public static List<string[]>? Read(string text, string nodePath, int take, out bool complete, out string? error)
    {
        complete = false;
        var doc = SafeXml.Parse(text, MaxCharacters, out error);
        if (doc == null) return null;
        var entries = new List<string[]>();
        var nodes = doc.SelectNodes(nodePath);
        if (nodes != null)
            foreach (XmlNode entry in nodes)
            {
                var values = Children(entry, take);
                if (values == null) return entries;
                entries.Add(values);
            }
        complete = true;
        return entries;
    }

    private static string[]? Children(XmlNode entry, int take)
    {
        var values = new string[take];
        var child = entry.FirstChild;
        for (int i = 0; i < take; i++, child = child.NextSibling)
        {
            if (child == null) return null;
            values[i] = child.InnerXml;
        }
        return values;
    }
}
