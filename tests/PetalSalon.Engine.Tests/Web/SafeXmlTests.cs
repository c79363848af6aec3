/*
 * Pins down which documents the XML parser accepts and what it keeps of them. A refusal shows as a
 * null document with a reason, a success as a document with a null error.
 */
namespace PetalSalon.Engine.Tests;

public sealed class SafeXmlTests
{
    /// <summary>
    /// Expanded, this comes to 8 * 3 = 24 characters, far below the 10,000 limit the test passes,
    /// so the refusal cannot be due to size.
    /// </summary>
    private const string Laughs = """
        <?xml version="1.0"?>
        <!DOCTYPE lolz [<!ENTITY lol "lol"><!ENTITY lol2 "&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;">]>
        <data><game1><a>&lol2;</a></game1></data>
        """;
    private const string External = """
        <?xml version="1.0"?>
        <!DOCTYPE data [<!ENTITY secret SYSTEM "file:///etc/passwd">]>
        <data><game1><a>&secret;</a></game1></data>
        """;

    [Theory]
    [InlineData(Laughs, "not well-formed XML")]
    [InlineData(External, "not well-formed XML")]
    [InlineData("<data><game1>", "not well-formed XML")]
    [InlineData("<data>" + "<game1/>" + "</data>", null)]
    public void Documents_with_a_type_declaration_or_broken_markup_are_refused(string text, string? reason)
    {
        var doc = SafeXml.Parse(text, 10_000, out var error);
        if (reason == null) { Assert.NotNull(doc); Assert.Null(error); }
        else { Assert.Null(doc); Assert.StartsWith(reason, error); }
    }

    [Fact]
    public void Whitespace_between_elements_goes_and_comments_stay()
    {
        var doc = SafeXml.Parse("<data>\n  <game1>\n    <!-- note -->\n    <a>x &amp; y</a>\n  </game1>\n</data>", 10_000, out _)!;
        var entry = doc.SelectSingleNode("//data/game1")!;
        // With white space kept there would be five children: the comment, the element and three
        // runs of blanks around them.
        Assert.Equal(2, entry.ChildNodes.Count);
        Assert.Equal(System.Xml.XmlNodeType.Comment, entry.FirstChild!.NodeType);
        Assert.Equal("x &amp; y", entry.LastChild!.InnerXml); // inner markup verbatim
    }

    [Fact]
    public void A_document_over_the_size_limit_is_refused()
    {
        // The text is well formed and 6 + 200 + 7 = 213 characters long, so its length is the only
        // ground for refusal.
        Assert.Null(SafeXml.Parse("<data>" + new string('x', 200) + "</data>", 100, out var error));
        Assert.StartsWith("document longer than 100", error);
    }
}
