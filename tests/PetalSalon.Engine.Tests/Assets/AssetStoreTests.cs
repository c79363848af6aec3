/*
 * Checks how an asset store turns a relative path into a loaded asset, and that the game's own
 * pictures load through it. The first class gives a test its own temporary folder, writes small
 * hand-made files below the content subfolder, then loads them by path and compares the result or
 * the exception. The second class walks the repository's real art folder instead, so it needs the
 * test output to sit somewhere below the repository root.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace PetalSalon.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither files nor cached
    /// assets carry over from one case to the next.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("petal-assets-").FullName;
    private readonly AssetStore _store;

    public AssetStoreTests()
    {
        _store = new AssetStore(Path.Combine(_root, "content"));
        Directory.CreateDirectory(_store.ContentRoot);
        // This is a well-formed SVG one level above the content root. If the store let a path
        // escape, the load would succeed, so the rejection tests cannot pass merely because the
        // file is missing or broken.
        File.WriteAllText(Path.Combine(_root, "secret.svg"), Svg("width=\"10\" height=\"10\""));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Svg(string attributes) => $"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}><rect width=\"1\" height=\"1\"/></svg>";

    private string Write(string relPath, string text)
    {
        var full = Path.Combine(_store.ContentRoot, relPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    /// <summary>
    /// Writes just the start of a PNG: 8 signature bytes, a 4-byte length, the 4-byte chunk type,
    /// 13 bytes of IHDR data and 4 checksum bytes left at zero, 33 in total. There is no image
    /// data, so a sprite that loads from it took its size from the header.
    /// </summary>
    private void WritePng(string relPath, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // PNG integers are big-endian: 1080 is stored as 00 00 04 38, with the width at offset 16
        // and the height at offset 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8; bytes[25] = 6; // 8-bit RGBA
        var full = Path.Combine(_store.ContentRoot, relPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>
    /// Dot segments are judged by where they end up: "art/../../secret.svg" climbs one level above
    /// the root, while "art/.." lands on the root itself, which is no asset. Backslashes count as
    /// separators, and rooted or empty paths are refused too.
    /// </summary>
    [Theory]
    [InlineData("../secret.svg")]
    [InlineData("art/../../secret.svg")]
    [InlineData("art\\..\\..\\secret.svg")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("")]
    [InlineData("art/..")]
    public void PathsThatLeaveTheContentRootAreRejected(string path)
    {
        var error = Assert.Throws<AssetPathException>(() => _store.Load<Sprite>(path));
        // The exception keeps the path as the caller spelled it, and Exists answers false for the
        // same path instead of throwing.
        Assert.Equal(path, error.AssetPath);
        Assert.False(_store.Exists(path));
    }

    /// <summary>
    /// In "./art//ui/../ui/home.svg" the dot and the empty segment drop out and ".." cancels the
    /// first "ui", leaving art/ui/home.svg. The three spellings must share one cached sprite,
    /// through both the generic and the Type overload, so the cache has to work on the normalised
    /// path.
    /// </summary>
    [Theory]
    [InlineData("art/ui/home.svg", "art/ui/home.svg")]
    [InlineData("art\\ui\\home.svg", "art/ui/home.svg")]
    [InlineData("./art//ui/../ui/home.svg", "art/ui/home.svg")]
    public void PathsAreNormalisedAndOneFileLoadsOnce(string path, string expected)
    {
        Write("art/ui/home.svg", Svg("width=\"140\" height=\"120\""));
        Assert.Equal(expected, AssetPaths.Normalize(path));
        var sprite = _store.Load<Sprite>(path);
        Assert.Equal(expected, sprite.Path);
        Assert.Same(sprite, _store.Load<Sprite>("art/ui/home.svg"));
        Assert.Same(sprite, _store.Load(typeof(Sprite), path));
    }

    [Fact]
    public void AMissingFileIsAnErrorThatNamesThePath()
    {
        var error = Assert.Throws<AssetNotFoundException>(() => _store.Load<Sprite>("art/tools/missing.svg"));
        Assert.Contains("art/tools/missing.svg", error.Message);
        Assert.Equal("art/tools/missing.svg", error.AssetPath);
    }

    /// <summary>
    /// Explicit width and height win over the viewBox (160 by 90, not 16 by 9). The viewBox fills
    /// in when they are absent or percentages, and its numbers may be split by spaces or commas. A
    /// px suffix is accepted and 48.5 becomes 49.
    /// </summary>
    [Theory]
    [InlineData("width=\"160\" height=\"90\" viewBox=\"0 0 16 9\"", 160, 90)]
    [InlineData("viewBox=\"0 0 320 200\"", 320, 200)]
    [InlineData("width=\"64px\" height=\"48.5px\"", 64, 49)]
    [InlineData("width=\"100%\" height=\"100%\" viewBox=\"0,0,50,70\"", 50, 70)]
    public void SvgSizeComesFromTheRootElement(string attributes, int width, int height)
    {
        Write("art/a.svg", Svg(attributes));
        var sprite = _store.Load<Sprite>("art/a.svg");
        Assert.Equal((width, height), (sprite.PixelWidth, sprite.PixelHeight));
        // Without a sidecar a sprite has 100 pixels per unit and a centred pivot, so 160 by 90
        // pixels measure 1.6 by 0.9 units.
        Assert.Equal(new Vector2(width / 100f, height / 100f), sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal("a", sprite.Name);
    }

    /// <summary>
    /// The cases are a document with a DTD, a root without any size, a root that is not svg, and
    /// XML that breaks off. They must surface as the same exception type, so callers need not
    /// handle XML errors themselves.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY x \"y\">]><svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1\" height=\"1\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>")]
    [InlineData("<html width=\"10\" height=\"10\"/>")]
    [InlineData("<svg width=\"10\"")]
    public void SvgWithoutUsableSizeOrWithADtdIsRejected(string text)
    {
        Write("art/bad.svg", text);
        var error = Assert.Throws<AssetFormatException>(() => _store.Load<Sprite>("art/bad.svg"));
        Assert.Contains("art/bad.svg", error.Message);
    }

    [Fact]
    public void PngSizeComesFromItsHeader()
    {
        WritePng("art/photo.png", 1080, 1920);
        var sprite = _store.Load<Sprite>("art/photo.png");
        Assert.Equal((1080, 1920), (sprite.PixelWidth, sprite.PixelHeight));

        Write("art/fake.png", "not a png at all, really not");
        Assert.Throws<AssetFormatException>(() => _store.Load<Sprite>("art/fake.png"));
    }

    [Fact]
    public void SidecarSetsPivotAndPixelsPerUnit()
    {
        // The sidecar is found by adding .meta.yaml to the full file name. At 200 pixels per unit,
        // 400 by 800 pixels become 2 by 4 units.
        Write("art/girl.svg", Svg("width=\"400\" height=\"800\""));
        Write("art/girl.svg.meta.yaml", "pivot: [0.5, 0]\nppu: 200\n");
        var sprite = _store.Load<Sprite>("art/girl.svg");
        Assert.Equal(new Vector2(0.5f, 0), sprite.Pivot);
        Assert.Equal(200f, sprite.PixelsPerUnit);
        Assert.Equal(new Vector2(2, 4), sprite.Size);

        // A pivot needs two numbers, and the misspelled key below is an error instead of being
        // skipped, so a typing mistake in a sidecar cannot silently leave the defaults in place.
        Write("art/odd.svg", Svg("width=\"4\" height=\"4\""));
        Write("art/odd.svg.meta.yaml", "pivot: [0.5]\n");
        Assert.Contains("pivot", Assert.Throws<AssetFormatException>(() => _store.Load<Sprite>("art/odd.svg")).Message);
        Write("art/typo.svg", Svg("width=\"4\" height=\"4\""));
        Write("art/typo.svg.meta.yaml", "pivott: [0.5, 0]\n");
        Assert.Throws<AssetFormatException>(() => _store.Load<Sprite>("art/typo.svg"));
    }

    private sealed record Clip(string Path, string Text);

    [Fact]
    public void OtherAssetTypesPlugInTheirLoaders()
    {
        Write("anim/wave.txt", "wave!");
        Write("fonts/round.ttf", "font bytes");
        // The file exists, so this failure is about the missing loader for Clip and not about the
        // path.
        Assert.Throws<InvalidOperationException>(() => _store.Load<Clip>("anim/wave.txt"));

        int loads = 0;
        _store.RegisterLoader((full, rel) => { loads++; return new Clip(rel, File.ReadAllText(full)); });
        var clip = _store.Load<Clip>("anim/wave.txt");
        Assert.Equal(new Clip("anim/wave.txt", "wave!"), clip);
        // Record equality above compares values; this checks identity, and the counter proves that
        // the second spelling did not run the loader again.
        Assert.Same(clip, _store.Load(typeof(Clip), "anim/./wave.txt"));
        Assert.Equal(1, loads);
        Assert.Equal("fonts/round.ttf", _store.Load<FontAsset>("fonts/round.ttf").Path);
    }

    [Fact]
    public void SoundAndAnimationClipsLoadThroughTheSameRules()
    {
        var wav = Path.Combine(_store.ContentRoot, "audio", "drop.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(wav)!);
        File.WriteAllBytes(wav, PetalSalon.Engine.Tests.Audio.WavWriter.Build(8000, 1, 4000));
        Write("art/hand.svg", Svg("width=\"10\" height=\"10\""));
        Write("anim/wave.yaml", "tracks:\n  - property: sprite\n    keys: [[0, art/hand.svg]]\n");

        Assert.Equal(0.5, _store.Load<SoundClip>("audio/drop.wav").Duration, 6);
        var clip = _store.Load<AnimationClip>("anim/wave.yaml");
        // The clip's sprite key is resolved through the same store, so it holds the cached
        // instance and not a second copy of the picture.
        Assert.Same(_store.Load<Sprite>("art/hand.svg"), clip.Tracks[0].Sprites[0]);
        Assert.Throws<AssetPathException>(() => _store.Load<SoundClip>("../outside.wav"));
        // Code that catches FileNotFoundException also catches the store's own not-found
        // exception.
        Assert.IsAssignableFrom<FileNotFoundException>(Assert.Throws<AssetNotFoundException>(() => _store.Load<SoundClip>("audio/none.wav")));
    }

    [Fact]
    public void AnimatorControllersLoadWithTheirStatesClips()
    {
        Write("anim/blow.yaml", "loop: true\ntracks:\n  - property: rotation\n    keys: [[0, 0, 0, 0], [1, 0, 0, 10]]\n");
        Write("anim/hair.controller.yaml", "parameters:\n  - { name: Blow, type: bool }\nstates:\n  - { name: Still }\n  - { name: Blowing, clip: anim/blow.yaml }\n"
            + "transitions:\n  - { from: Still, to: Blowing, when: [Blow] }\n");

        var controller = _store.Load<AnimatorController>("anim/hair.controller.yaml");

        Assert.Same(_store.Load<AnimationClip>("anim/blow.yaml"), controller.States[1].Clip);
        // The file names no default state, so the first one listed is used.
        Assert.Equal("Still", controller.DefaultState);
    }

    [Fact]
    public void TheWorldReadsAssetsFromItsContentRoot()
    {
        using var f = new PetalSalon.Engine.Tests.Rendering.RenderFixture();
        Directory.CreateDirectory(Path.Combine(f.ContentDir, "art"));
        File.WriteAllText(Path.Combine(f.ContentDir, "art", "star.svg"), Svg("width=\"30\" height=\"20\""));
        Assert.Equal(30, f.World.Assets.Load<Sprite>("art/star.svg").PixelWidth);
    }
}

public class GameArtTests
{
    /// <summary>Every picture the game ships is readable as a sprite with a sensible size.</summary>
    [Fact]
    public void EveryShippedPictureHasASize()
    {
        var content = FindContent();
        var store = new AssetStore(content);
        // The extension filter leaves out sidecars, whose names end in .meta.yaml. The check for
        // an empty list matters because the loop below would pass without testing anything.
        var files = Directory.GetFiles(Path.Combine(content, "art"), "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var sprite = store.Load<Sprite>(Path.GetRelativePath(content, file));
            Assert.InRange(sprite.PixelWidth, 1, 8192);
            Assert.InRange(sprite.PixelHeight, 1, 8192);
        }
    }

    /// <summary>
    /// Climbs from the test output folder until a parent holds the solution file, and throws once
    /// it runs out of parents.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PetalSalon.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("repository root not found");
    }
}
