/*
 * Checks that the rendering keys of a scene file (sprite, mask, particles, line and camera) become
 * configured components, and that bad values fail the load. Each test writes its YAML and three
 * small pictures into the fixture's temporary content folder, loads the file into the fixture's
 * world, then finds the objects by path and reads their components back. The first test also
 * builds a draw list, to show that the loaded objects really reach the renderer.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Rendering;

public class RenderingSceneWordsTests
{
    /// <summary>
    /// An svg element with a size and no content: these tests read back paths, names and settings,
    /// never pixels.
    /// </summary>
    private static string Svg(int w, int h) => $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\"/>";

    /// <summary>
    /// Writes the pictures along with the scene, so the YAML can name art/shampoo.svg, art/spot.svg
    /// and art/soft.svg; any other picture path has no file behind it. Returns the full path of
    /// Test.yaml, the file name the failure test expects in its message.
    /// </summary>
    private static string WriteScene(RenderFixture f, string yaml)
    {
        Directory.CreateDirectory(Path.Combine(f.ContentDir, "art"));
        Directory.CreateDirectory(Path.Combine(f.ContentDir, "scenes"));
        File.WriteAllText(Path.Combine(f.ContentDir, "art", "shampoo.svg"), Svg(110, 200));
        File.WriteAllText(Path.Combine(f.ContentDir, "art", "spot.svg"), Svg(40, 40));
        File.WriteAllText(Path.Combine(f.ContentDir, "art", "soft.svg"), Svg(64, 64));
        var file = Path.Combine(f.ContentDir, "scenes", "Test.yaml");
        File.WriteAllText(file, yaml);
        return file;
    }

    [Fact]
    public void SceneFilesPlaceSpritesMasksParticlesLinesAndTheCamera()
    {
        using var f = new RenderFixture();
        var file = WriteScene(f, """
            camera: { size: 7.3, background: "#FCE4EC" }
            objects:
              - name: shampo
                position: [-1.4, -3.14]
                sprite: { image: art/shampoo.svg, order: 20, layer: Foreground, alpha: 0.5, mask: VisibleInsideMask }
              - name: spot
                mask: art/spot.svg
              - name: bubbles
                particles: { image: art/soft.svg, rate: 5, layer: Particle, bursts: [ { Time: 0, Count: 12 } ], PlayOnAwake: false }
              - name: trail
                line: { points: [[0, 0], [1, 1]], width: 0.2, worldSpace: false }
            """);

        SceneFiles.Load(f.World, file, f.ContentDir, f.World.Assets);

        var sprite = f.World.Find("/shampo")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal("art/shampoo.svg", sprite.Sprite!.Path);
        Assert.Equal((20, "Foreground", 0.5f), (sprite.SortingOrder, sprite.SortingLayer, sprite.Color.A));
        Assert.Equal(MaskInteraction.VisibleInsideMask, sprite.MaskInteraction);
        Assert.Equal("spot", f.World.Find("/spot")!.GetComponent<SpriteMask>()!.Sprite!.Name);
        var fx = f.World.Find("/bubbles")!.GetComponent<ParticleEffect>()!;
        // The burst is read from a nested list of mappings, and PlayOnAwake is written under its
        // own member name beside short keys such as rate, which lands in EmissionRate.
        Assert.Equal((5f, "Particle", 12, false), (fx.EmissionRate, fx.SortingLayer, fx.Bursts[0].Count, fx.PlayOnAwake));
        var line = f.World.Find("/trail")!.GetComponent<LineRenderer>()!;
        Assert.Equal(new Vector2(1, 1), line.Points[1]);
        Assert.False(line.UseWorldSpace);
        var camera = f.World.Rendering.MainCamera!;
        Assert.Equal("Main Camera", camera.Name);
        Assert.Equal(7.3f, camera.OrthographicSize);

        // Built without stepping the world first, so nothing has had time to emit.
        var list = f.Build();
        Assert.Equal(Color.FromHex("#FCE4EC"), list.Background);
        Assert.Equal(1, list.MaskCount);
        Assert.Equal(2, list.WorldCount); // the line, then the sprite in front; the effect has no particles yet
    }

    [Fact]
    public void AMaskCanNameTheSortingRangeItAffects()
    {
        using var f = new RenderFixture();
        var file = WriteScene(f, """
            objects:
              - name: foam
                mask: { image: art/spot.svg, range: true, backLayer: Background, backOrder: 3, frontLayer: Foreground, frontOrder: 8 }
              - name: plain
                mask: art/spot.svg
            """);

        // The two objects cover both forms of the mask key: a mapping with range settings, and a
        // bare picture path that must leave CustomRange off.
        SceneFiles.Load(f.World, file, f.ContentDir, f.World.Assets);

        var foam = f.World.Find("/foam")!.GetComponent<SpriteMask>()!;
        Assert.True(foam.CustomRange);
        Assert.Equal(("Background", 3, "Foreground", 8), (foam.BackLayer, foam.BackOrder, foam.FrontLayer, foam.FrontOrder));
        Assert.False(f.World.Find("/plain")!.GetComponent<SpriteMask>()!.CustomRange);
    }

    [Theory]
    [InlineData("mask: { image: art/spot.svg, range: true, frontLayer: Front }", "Front")]
    [InlineData("sprite: { image: art/shampoo.svg, layer: Particles }", "Particles")]
    [InlineData("sprite: art/missing.svg", "art/missing.svg")]
    [InlineData("sprite: ../outside.svg", "../outside.svg")]
    public void ABadLayerOrPictureFailsTheLoadNamingIt(string word, string named)
    {
        using var f = new RenderFixture();
        // The word is indented four spaces so that it becomes a key of object "a", level with its
        // name. The message must then quote the offending value as well as the scene file.
        var file = WriteScene(f, $"objects:\n  - name: a\n    {word}\n");
        var error = Assert.Throws<SceneFileException>(() => SceneFiles.Load(f.World, file, f.ContentDir, f.World.Assets));
        Assert.Contains(named, error.Message);
        Assert.Contains("Test.yaml", error.Message);
    }
}
