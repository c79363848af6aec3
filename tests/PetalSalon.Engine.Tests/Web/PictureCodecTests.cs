/*
 * Checks the text form in which pictures are cached: a picture goes to Base64 JPEG and back with
 * its size and roughly its colours, and damaged text gives null with a reason instead of an
 * exception.
 */
namespace PetalSalon.Engine.Tests;

public sealed class PictureCodecTests
{
    [Fact]
    public void A_cached_picture_reads_back_as_the_same_picture()
    {
        var original = TestPictures.TwoColours(64, 32);
        var text = PictureCodec.ToBase64Jpeg(original);
        // Has to be checked on the text itself, because Convert.FromBase64String skips white space
        // and would accept broken lines.
        Assert.DoesNotContain('\n', text);
        Assert.Equal(0, text.Length % 4); // standard Base64 with padding
        var bytes = Convert.FromBase64String(text);
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, bytes[..2]); // a JPEG

        var back = PictureCodec.FromBase64Jpeg(text, 4096, out var error);
        Assert.Null(error);
        Assert.Equal((64, 32), (back!.Width, back.Height));
        // JPEG is lossy: the two halves keep their colours within a small error.
        AssertNear(new byte[] { 220, 40, 80 }, back.Rgba, (10 * 64 + 5) * 4);
        // Row 10, column 58 lies in the right half (columns 32 to 63); its byte offset is (640 +
        // 58) * 4 = 2792.
        AssertNear(new byte[] { 120, 220, 180 }, back.Rgba, (10 * 64 + 58) * 4);
    }

    [Theory]
    [InlineData(null, "no cached picture")]
    [InlineData("", "no cached picture")]
    [InlineData("not base64!", "cached picture is not Base64")]
    [InlineData("aGVsbG8gd29ybGQ=", "not a picture")]
    public void A_damaged_cache_entry_is_no_picture(string? text, string reason)
    {
        Assert.Null(PictureCodec.FromBase64Jpeg(text, 4096, out var error));
        Assert.StartsWith(reason, error);
    }

    /// <summary>
    /// Compares red, green and blue from byte offset at, allowing 12 either way; alpha is not
    /// compared.
    /// </summary>
    private static void AssertNear(byte[] expected, byte[] rgba, int at)
    {
        for (int c = 0; c < 3; c++)
            Assert.InRange(rgba[at + c], expected[c] - 12, expected[c] + 12);
    }
}
