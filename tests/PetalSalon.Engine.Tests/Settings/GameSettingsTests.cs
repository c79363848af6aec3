/*
 * Checks how GameSettings turns YAML text into typed settings. Load is given a content folder and
 * a data folder, and the settings.yaml of the second is laid over that of the first. ApplyText
 * takes the text and a file label directly, which lets the error tests compare the exact line and
 * label. Input it cannot accept has to surface as a SettingsException whose message starts with
 * label and line.
 */
namespace PetalSalon.Engine.Tests.Settings;

public class GameSettingsTests
{
    [Fact]
    public void Nested_keys_are_read_and_a_user_file_overrides_key_by_key()
    {
        var dir = Directory.CreateTempSubdirectory("petal-settings-").FullName;
        var content = Path.Combine(dir, "content");
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(content);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(content, "settings.yaml"), """
            ads:
              enabled: true
              keyword: salon
              units:
                banner: b-1
              standIn:
                fill: random
                latency: 0.25
            store:
              appId: com.example.petal
              detailsPage: https://store.example/details
            feeds:
              urlXML2: https://feeds.example/a.xml
              moreGames: https://feeds.example/mobileGameAd2.xml
            """);
        // The user file names a single key, so enabled turns false while its neighbours keyword,
        // units and standIn must keep the content file's values. Replacing the ads mapping as a
        // whole would lose them.
        File.WriteAllText(Path.Combine(data, "settings.yaml"), "ads:\n  enabled: false\n");

        var s = GameSettings.Load(content, data);

        Assert.False(s.AdsEnabled);
        Assert.Equal("salon", s.AdKeyword);
        Assert.Equal("b-1", s.BannerUnit);
        Assert.Equal(AdFill.Random, s.AdFill);
        Assert.Equal(0.25f, s.AdLatency);
        // The link is derived from two settings: detailsPage, then ?id= and the appId.
        Assert.Equal("https://store.example/details?id=com.example.petal", s.AppDetailsLink);
        Assert.Equal("https://feeds.example/a.xml", s.Feeds.UrlXml2);
        Assert.Equal("https://feeds.example/mobileGameAd2.xml", s.Feeds.MoreGames);
        // Neither file sets urlXML, and a feed left out reads as an empty string, not null.
        Assert.Equal("", s.Feeds.UrlXml);
        Assert.False(s.Feeds.AllEmpty);
    }

    [Theory]
    [InlineData("ads:\n  enabeld: true\n", 2, "unknown setting \"ads.enabeld\"")]
    [InlineData("ads:\n  enabled: maybe\n", 2, "\"maybe\" is not true or false")]
    [InlineData("ads:\n  standIn:\n    latency: soon\n", 3, "\"soon\" is not a number")]
    [InlineData("ads:\n  standIn:\n    fill: sometimes\n", 3, "\"sometimes\" is not one of")]
    [InlineData("ads:\n  enabled: true\n  - item\n", 3, "malformed")]
    [InlineData("store:\n  scheme: file\n", 2, "\"file\" is not a store's link scheme")]
    [InlineData("store:\n  scheme: javascript\n", 2, "\"javascript\" is not a store's link scheme")]
    [InlineData("store:\n  scheme: \"\"\n", 2, "is not a store's link scheme")]
    [InlineData("ads:\n  ? { enabled: true }\n  : false\n", 2, "a setting's name must be a single word")]
    [InlineData("? [ads, store]\n: 1\n", 1, "a setting's name must be a single word")]
    [InlineData("ads:\n  enabled: [true]\n", 2, "expected a text value")]
    public void Problems_name_the_file_and_line(string yaml, int line, string problem)
    {
        var e = Assert.Throws<SettingsException>(() => new GameSettings().ApplyText(yaml, "user/settings.yaml"));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"user/settings.yaml:{line}: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("[", "")]                     // a flow list inside a flow list ...
    [InlineData("- ", "")]                    // a block list item holding a list ...
    [InlineData("a: {", "}")]                 // a flow mapping inside a flow mapping ...
    public void Yaml_nested_far_too_deep_is_a_clear_error_not_a_stack_overflow(string open, string close)
    {
        // A parser that recurses once per level would overflow the stack here, and .NET ends the
        // process on that instead of throwing, so the depth has to be refused before it is
        // reached.
        const int depth = 200_000;
        var yaml = string.Concat(Enumerable.Repeat(open, depth)) + "x" + string.Concat(Enumerable.Repeat(close, depth));
        var e = Assert.Throws<SettingsException>(() => new GameSettings().ApplyText(yaml, "settings.yaml"));
        Assert.StartsWith("settings.yaml:1: malformed: nested more than", e.Message);
        Assert.True(e.Message.Length < 200, e.Message);
    }

    [Theory]
    [InlineData("market")]
    [InlineData("market://")]
    [InlineData("amzn")]
    public void A_store_scheme_from_the_known_list_is_taken(string scheme)
    {
        var s = new GameSettings();
        s.ApplyText($"store:\n  scheme: \"{scheme}\"\n", "settings.yaml");
        Assert.Equal(scheme.TrimEnd(':', '/'), s.StoreScheme);
    }

    [Fact]
    public void The_shipped_settings_file_loads()
    {
        // Null means there is no user folder, so the assertions judge the shipped values alone.
        var s = GameSettings.Load(ContentPaths.Root, null);
        Assert.False(string.IsNullOrEmpty(s.AppId));
        Assert.StartsWith("https://", s.StoreDetailsPage);
    }
}
