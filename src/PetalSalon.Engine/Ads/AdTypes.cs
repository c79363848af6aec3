namespace PetalSalon.Engine.Ads;

/// <summary>One ad request; it carries the keywords the game adds.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
}

public class AdError(string message)
{
    public string Message { get; } = message;
    public string GetMessage() => Message;
    public override string ToString() => Message;
}

public sealed class LoadAdError(string message) : AdError(message);

/// <summary>What an ad earned, in micro units of the currency.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);

public readonly record struct Reward(string Type, double Amount);

public enum AdPosition { Top, Bottom }

public enum AppState { Foreground, Background }

public enum ScreenOrientation { Portrait, Landscape }

/// <summary>Banner size in canvas pixels of the 1080 x 1920 reference.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The anchored adaptive banner for the current (portrait) orientation at a width.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, Math.Clamp(width * 3 / 20, 100, 180));
    public static readonly int FullWidth = 1080;
}

/// <summary>Request settings that apply to every load.</summary>
public sealed class RequestConfiguration
{
    /// <summary>Child-directed treatment: -1 unspecified, 0 false, 1 true.</summary>
    public int TagForChildDirectedTreatment { get; init; } = -1;
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}

public sealed class InitializationStatus
{
    public bool Ready { get; init; } = true;
}

public enum AdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen, Native }
