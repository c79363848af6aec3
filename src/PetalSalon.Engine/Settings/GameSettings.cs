using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace PetalSalon.Engine;

/// <summary>How the desktop ads stand-in answers ad requests: always with an ad, never (a "no fill"
/// error), at random, or empty (neither ad nor error, as a network sometimes answers).</summary>
public enum AdFill { Always, Never, Random, Empty }

/// <summary>
/// The game's settings: ad units, request keyword, test device, store links, feed addresses, the
/// privacy page, the ads stand-in's behaviour, the parents' switch for ads and the parents' gate
/// before links. They come from
/// content/settings.yaml and may be overridden, key by key, by settings.yaml in the data folder.
/// A malformed file, an unknown key or a value of the wrong kind stops the game with the file
/// and line, so a typo never silently falls back to a default.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.yaml";

    // ads
    /// <summary>The parents' switch: with ads off, no ads controller exists and scene changes take the direct path.</summary>
    public bool AdsEnabled { get; private set; } = true;
    public string BannerUnit { get; private set; } = "";
    public string InterstitialUnit { get; private set; } = "";
    public string RewardedUnit { get; private set; } = "";
    public string RewardedInterstitialUnit { get; private set; } = "";
    public string AppOpenUnit { get; private set; } = "";
    public string NativeUnit { get; private set; } = "";
    public string AdKeyword { get; private set; } = "";
    public string TestDevice { get; private set; } = "";
    public AdFill AdFill { get; private set; } = AdFill.Always;
    /// <summary>Chance that a request fills when <see cref="AdFill"/> is Random.</summary>
    public float AdFillChance { get; private set; } = 0.5f;
    /// <summary>Seconds from a load request to its answer.</summary>
    public float AdLatency { get; private set; } = 0.5f;
    /// <summary>Seconds the stand-in takes to initialise.</summary>
    public float AdInitLatency { get; private set; } = 0.2f;
    /// <summary>When set, loads answer with this error instead of an ad (to exercise the error paths).</summary>
    public string AdLoadError { get; private set; } = "";
    /// <summary>When set, showing a full-screen ad fails with this error.</summary>
    public string AdShowError { get; private set; } = "";

    // store and links
    public string AppId { get; private set; } = "";
    /// <summary>The store's app-details page; the app identifier goes in its query key "id".</summary>
    public string StoreDetailsPage { get; private set; } = "";
    /// <summary>The store application's own link scheme for app details ("market://details").</summary>
    public string StoreScheme { get; private set; } = "";
    public string DeveloperPage { get; private set; } = "";
    public string PrivacyPage { get; private set; } = "";
    /// <summary>The cross-promotion feeds; all empty means cross-promotion is off.</summary>
    public FeedAddresses Feeds { get; private set; } = new();

    /// <summary>The parents' gate: every link that leaves the game (and the grown-ups' screens)
    /// first asks a question a young child cannot answer. On unless a parent turns it off.</summary>
    public bool ParentsGate { get; private set; } = true;

    /// <summary>The default font of UI texts.</summary>
    public string DefaultFont { get; private set; } = "fonts/Quicksand-Bold.ttf";

    /// <summary>The scene the game starts in.</summary>
    public string StartScene { get; private set; } = "Load";

    /// <summary>The app-details page of the game's own store entry.</summary>
    public string AppDetailsLink => $"{StoreDetailsPage}?id={Uri.EscapeDataString(AppId)}";

    private static readonly Dictionary<string, Action<GameSettings, YamlNode, string>> KeyTable = new()
    {
        ["ads.enabled"] = (s, n, f) => s.AdsEnabled = Bool(n, f),
        ["ads.units.banner"] = (s, n, f) => s.BannerUnit = Str(n, f),
        ["ads.units.interstitial"] = (s, n, f) => s.InterstitialUnit = Str(n, f),
        ["ads.units.rewarded"] = (s, n, f) => s.RewardedUnit = Str(n, f),
        ["ads.units.rewardedInterstitial"] = (s, n, f) => s.RewardedInterstitialUnit = Str(n, f),
        ["ads.units.appOpen"] = (s, n, f) => s.AppOpenUnit = Str(n, f),
        ["ads.units.native"] = (s, n, f) => s.NativeUnit = Str(n, f),
        ["ads.keyword"] = (s, n, f) => s.AdKeyword = Str(n, f),
        ["ads.testDevice"] = (s, n, f) => s.TestDevice = Str(n, f),
        ["ads.standIn.fill"] = (s, n, f) => s.AdFill = Enum<AdFill>(n, f),
        ["ads.standIn.fillChance"] = (s, n, f) => s.AdFillChance = Float(n, f),
        ["ads.standIn.latency"] = (s, n, f) => s.AdLatency = Float(n, f),
        ["ads.standIn.initLatency"] = (s, n, f) => s.AdInitLatency = Float(n, f),
        ["ads.standIn.loadError"] = (s, n, f) => s.AdLoadError = Str(n, f),
        ["ads.standIn.showError"] = (s, n, f) => s.AdShowError = Str(n, f),
        ["store.appId"] = (s, n, f) => s.AppId = Str(n, f),
        ["store.detailsPage"] = (s, n, f) => s.StoreDetailsPage = Str(n, f),
        ["store.scheme"] = (s, n, f) => s.StoreScheme = Scheme(n, f),
        ["store.developerPage"] = (s, n, f) => s.DeveloperPage = Str(n, f),
        ["links.privacy"] = (s, n, f) => s.PrivacyPage = Str(n, f),
        ["feeds.urlXML"] = (s, n, f) => s.Feeds = s.Feeds with { UrlXml = Str(n, f) },
        ["feeds.urlXML1"] = (s, n, f) => s.Feeds = s.Feeds with { UrlXml1 = Str(n, f) },
        ["feeds.urlXML2"] = (s, n, f) => s.Feeds = s.Feeds with { UrlXml2 = Str(n, f) },
        ["feeds.urlXMLExit2"] = (s, n, f) => s.Feeds = s.Feeds with { UrlXmlExit2 = Str(n, f) },
        ["feeds.urlXMLExit3"] = (s, n, f) => s.Feeds = s.Feeds with { UrlXmlExit3 = Str(n, f) },
        ["feeds.moreGames"] = (s, n, f) => s.Feeds = s.Feeds with { MoreGames = Str(n, f) },
        ["parents.gate"] = (s, n, f) => s.ParentsGate = Bool(n, f),
        ["ui.defaultFont"] = (s, n, f) => s.DefaultFont = Str(n, f),
        ["game.startScene"] = (s, n, f) => s.StartScene = Str(n, f),
    };

    /// <summary>Reads content/settings.yaml, then the user's override in the data folder if present.</summary>
    public static GameSettings Load(string contentRoot, string? dataDir)
    {
        var settings = new GameSettings();
        settings.Apply(Path.Combine(contentRoot, FileName), required: true);
        if (dataDir != null) settings.Apply(Path.Combine(dataDir, FileName), required: false);
        return settings;
    }

    /// <summary>Applies one settings file; keys it does not name keep their value.</summary>
    public void Apply(string file, bool required)
    {
        if (!File.Exists(file))
        {
            if (required) throw new SettingsException(file, 0, "the settings file is missing");
            return;
        }
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(file, 0, "the settings file cannot be read: " + e.Message);
        }
        ApplyText(text, file);
    }

    public void ApplyText(string yaml, string file)
    {
        if (YamlNesting.TooDeepAt(yaml) is int deep) throw new SettingsException(file, deep, "malformed: " + YamlNesting.Problem);
        var stream = new YamlStream();
        var parser = new YamlDotNet.Core.Parser(new StringReader(yaml));
        try { stream.Load(parser); }
        catch (YamlDotNet.Core.YamlException e) { throw new SettingsException(file, (int)e.Start.Line, "malformed: " + e.Message); }
        catch (InvalidOperationException e)
        {
            // Some malformed documents end the parser without a YAML error; the last event read says where.
            throw new SettingsException(file, (int)(parser.Current?.Start.Line ?? 0), "malformed: " + e.Message);
        }
        if (stream.Documents.Count == 0) return;
        if (stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new SettingsException(file, (int)stream.Documents[0].RootNode.Start.Line, "expected a mapping of settings");
        Walk(root, "", file);
    }

    private void Walk(YamlMappingNode map, string prefix, string file)
    {
        foreach (var (keyNode, value) in map.Children)
        {
            if (keyNode is not YamlScalarNode { Value: var name })
                throw new SettingsException(file, (int)keyNode.Start.Line, "a setting's name must be a single word, not a list or a mapping");
            var key = prefix + name;
            if (KeyTable.TryGetValue(key, out var set))
            {
                set(this, value, file);
                continue;
            }
            if (value is YamlMappingNode inner && KeyTable.Keys.Any(k => k.StartsWith(key + ".", StringComparison.Ordinal)))
            {
                Walk(inner, key + ".", file);
                continue;
            }
            throw new SettingsException(file, (int)keyNode.Start.Line, $"unknown setting \"{key}\"");
        }
    }

    private static string Str(YamlNode n, string file) => n is YamlScalarNode s ? s.Value ?? "" : throw new SettingsException(file, (int)n.Start.Line, "expected a text value");

    private static string Scheme(YamlNode n, string file) =>
        StoreSchemes.Normalize(Str(n, file))
            ?? throw new SettingsException(file, (int)n.Start.Line, $"\"{Str(n, file)}\" is not a store's link scheme (one of {string.Join(", ", StoreSchemes.Known)})");

    private static bool Bool(YamlNode n, string file) => Str(n, file) switch
    {
        "true" or "yes" or "on" => true,
        "false" or "no" or "off" => false,
        var v => throw new SettingsException(file, (int)n.Start.Line, $"\"{v}\" is not true or false"),
    };

    private static float Float(YamlNode n, string file) =>
        float.TryParse(Str(n, file), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw new SettingsException(file, (int)n.Start.Line, $"\"{Str(n, file)}\" is not a number");

    private static T Enum<T>(YamlNode n, string file) where T : struct, System.Enum =>
        System.Enum.TryParse<T>(Str(n, file), ignoreCase: true, out var v) && System.Enum.IsDefined(v)
            ? v : throw new SettingsException(file, (int)n.Start.Line, $"\"{Str(n, file)}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
}

public sealed class SettingsException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
}
