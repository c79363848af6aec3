
/*
 * Checks the order in which DataFolder.Resolve picks a folder: the host's own path unchanged, then
 * PetalSalon under an absolute XDG_DATA_HOME, then .local/share under the home folder. Variables
 * come through a function, so the real environment plays no part.
 */
namespace PetalSalon.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/game", null, "/srv/game")]
    [InlineData(null, "/data/xdg", "/data/xdg/PetalSalon")]
    [InlineData(null, "relative/xdg", "/home/kim/.local/share/PetalSalon")] // relative paths are ignored
    [InlineData(null, "", "/home/kim/.local/share/PetalSalon")]
    [InlineData(null, null, "/home/kim/.local/share/PetalSalon")]
    public void The_data_folder_follows_the_host_then_the_xdg_rules(string? dataDir, string? xdg, string expected)
    {
        var resolved = DataFolder.Resolve(dataDir, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/kim");
        Assert.Equal(expected, resolved);
    }
}
