using System.Xml;

namespace PetalSalon.Engine;

/// <summary>
/// Parses downloaded XML the safe way: document type declarations are refused (so no entity
/// expansion and no external entities), nothing is ever resolved, and the document's size is
/// bounded. Formatting whitespace between elements is dropped, comments are kept.
/// </summary>
public static class SafeXml
{
    public static XmlDocument? Parse(string text, int maxCharacters, out string? error)
    {
        error = null;
        if (text.Length > maxCharacters) { error = $"document longer than {maxCharacters} characters"; return null; }
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = maxCharacters,
            MaxCharactersFromEntities = 0,
            IgnoreWhitespace = true,
            IgnoreComments = false,
            IgnoreProcessingInstructions = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var doc = new XmlDocument { XmlResolver = null, PreserveWhitespace = false };
            doc.Load(reader);
            return doc;
        }
        catch (XmlException e)
        {
            error = "not well-formed XML: " + e.Message;
            return null;
        }
    }
}
