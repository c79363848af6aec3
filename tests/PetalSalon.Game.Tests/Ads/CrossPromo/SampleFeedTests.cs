/*
 * Parses each sample feed with FeedEntries.Read and checks that its entries are complete, that
 * each names a picture lying in the same folder, and that each links to a store page.
 */
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>The sample feed set in tools/feeds/sample/ reads as the loaders read feeds.</summary>
public class SampleFeedTests
{
    private static readonly string Folder = Path.Combine(GameHost.ContentRoot, "..", "tools", "feeds", "sample");

    [Theory]
    [InlineData("big-banner.xml", "//data/game1", 4, 2)]
    [InlineData("smart-banner.xml", "//data/game1", 3, 1)]
    [InlineData("exit-banner.xml", "//data/game1", 4, 2)]
    [InlineData("exit-banner-2.xml", "//data/game2", 4, 2)]
    [InlineData("exit-banner-3.xml", "//data/game3", 4, 2)]
    [InlineData("mobileGameAd2.xml", "//data/game", 3, 2)]
    public void Every_sample_feed_has_whole_entries_with_a_picture_and_a_store_link(string file, string path, int children, int link)
    {
        // children is the number of values expected in an entry; link is the zero-based position
        // of the store link among them.
        var entries = FeedEntries.Read(File.ReadAllText(Path.Combine(Folder, file)), path, children, out bool complete, out var error);
        Assert.Null(error);
        Assert.True(complete);
        Assert.NotEmpty(entries!);
        foreach (var values in entries!)
        {
            int picture = path == "//data/game" ? 1 : 0;
            // Keeps what follows the last slash. Without a slash LastIndexOf gives -1, so the
            // range starts at 0 and keeps the whole value.
            var name = values[picture][(values[picture].LastIndexOf('/') + 1)..];
            Assert.True(File.Exists(Path.Combine(Folder, name)), name);
            Assert.StartsWith("market://details?id=com.petalsalon.", values[link]);
        }
    }
}
