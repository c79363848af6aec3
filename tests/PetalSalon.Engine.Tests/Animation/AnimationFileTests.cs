/*
 * Checks that clip and controller files are read correctly and that mistakes in them are reported
 * as AnimationFormatException, with a message starting "file:line: ". Most tests parse text held
 * in strings and pass in a loader delegate for the sprites or clips it names, so no real assets
 * are needed. One test writes a clip to a temporary folder to cover loading from disk.
 */
namespace PetalSalon.Engine.Tests.Animation;

public class AnimationFileTests
{
    [Theory]
    [InlineData("loop: true\ntracks:\n  - property: colour\n    keys: [[0, 1]]\n", 3, "unknown property 'colour'")]
    [InlineData("tracks:\n  - property: position\n    keys:\n      - [0, 1, 2]\n      - [0.5, 1]\n", 5, "[time, x, y]")]
    [InlineData("tracks:\n  - property: alpha\n    keys:\n      - [1, 0]\n      - [0.5, 1]\n", 5, "time order")]
    [InlineData("tracks:\n  - property: alpha\n    keys:\n      - [0, half]\n", 4, "must be a number, not 'half'")]
    [InlineData("length: 1\nlooping: true\n", 2, "unknown key 'looping'")]
    [InlineData("tracks:\n  - path: Hand\n", 2, "needs 'property'")]
    [InlineData("tracks:\n  - property: color\n    keys: [[0, \"#GG0000\"]]\n", 3, "is not a colour")]
    [InlineData("events:\n  - { time: 0.5 }\n", 2, "needs 'call'")]
    [InlineData("tracks: [\n", 2, "")]
    public void A_bad_clip_file_names_the_file_and_the_line(string text, int line, string message)
    {
        var e = Assert.Throws<AnimationFormatException>(() => AnimationClip.Parse(text, "content/anim/bad.yaml", Sprites.Load));
        Assert.StartsWith($"content/anim/bad.yaml:{line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Sprite_keys_report_the_asset_that_cannot_be_loaded()
    {
        const string text = "tracks:\n  - property: sprite\n    keys:\n      - [0, art/a.svg]\n      - [1, art/missing.svg]\n";
        var e = Assert.Throws<AnimationFormatException>(() => AnimationClip.Parse(text, "hand.yaml",
            p => p.Contains("missing") ? throw new FileNotFoundException("no such file") : Sprites.Load(p)));
        Assert.Equal("hand.yaml:5: sprite 'art/missing.svg' cannot be loaded: no such file", e.Message);
        var noLoader = Assert.Throws<AnimationFormatException>(() => AnimationClip.Parse(text, "hand.yaml"));
        Assert.StartsWith("hand.yaml:4: ", noLoader.Message);
    }

    [Fact]
    public void Load_reads_a_clip_file_with_its_name_length_and_loop()
    {
        // A fresh GUID keeps runs from sharing a folder.
        var dir = Path.Combine(Path.GetTempPath(), "petal-anim-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "handIndiBag.yaml");
        File.WriteAllText(path, "loop: true\nlength: 2\ntracks:\n  - property: rotation\n    keys: [[0, 0, 0, 0], [1, 0, 0, 90]]\n");
        var clip = AnimationClip.Load(path);
        Assert.Equal("handIndiBag", clip.Name);
        Assert.Equal(2f, clip.Length);
        Assert.True(clip.Loop);
        // Halfway between the keys at 0 and 1 s, Z is halfway from 0 to 90 degrees.
        Assert.Equal(45f, clip.Tracks[0].Sample(0.5f).Z, 4);
        // A missing file also surfaces as a format error naming the file, so callers have one
        // exception type to catch.
        var missing = Assert.Throws<AnimationFormatException>(() => AnimationClip.Load(Path.Combine(dir, "nope.yaml")));
        Assert.Contains("nope.yaml", missing.Message);
    }

    /// <summary>
    /// In the fourth case the transition has neither conditions nor an exit time, so nothing could
    /// tell it when to fire.
    /// </summary>
    [Theory]
    [InlineData("states:\n  - { name: Idle }\ntransitions:\n  - { from: Idle, to: Walk, exitTime: 1 }\n", 4, "unknown state 'Walk'")]
    [InlineData("parameters:\n  - { name: Open, type: boolean }\nstates: [ { name: Idle } ]\n", 2, "unknown parameter type 'boolean'")]
    [InlineData("parameters:\n  - { name: Open, type: bool }\nstates: [ { name: Idle }, { name: B } ]\ntransitions:\n  - { from: Idle, to: B, when: [\"Open > 1\"] }\n", 5, "compare only int and float")]
    [InlineData("states: [ { name: Idle }, { name: B } ]\ntransitions:\n  - { from: Idle, to: B }\n", 3, "needs conditions")]
    [InlineData("states:\n  - { name: Idle, clip: anim/none.yaml }\n", 2, "clip 'anim/none.yaml' cannot be loaded")]
    public void A_bad_controller_file_names_the_file_and_the_line(string text, int line, string message)
    {
        // The clip loader always throws, but only the last case names a clip and so reaches it.
        var e = Assert.Throws<AnimationFormatException>(() =>
            AnimatorController.Parse(text, "anim/girl.controller.yaml", p => throw new FileNotFoundException("missing")));
        Assert.StartsWith($"anim/girl.controller.yaml:{line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }
}
