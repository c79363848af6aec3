/*
 * Loads a small YAML scene into a world and checks that its short words become components with the
 * written values. The scene and its sound live in a temporary folder that serves as both data
 * folder and asset root, so the sound path in the YAML is relative to that folder.
 */
using System.Numerics;
using PetalSalon.Engine.Tests.Storage;

namespace PetalSalon.Engine.Tests.Audio;

public class SceneWordsTests
{
    [Fact]
    public void A_scene_file_places_triggers_bodies_and_sounds_with_their_short_words()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("audio"));
        Directory.CreateDirectory(content.File("scenes"));
        File.WriteAllBytes(content.File("audio/fire.wav"), WavWriter.Build(8000, 1, 4000));
        var scene = content.File("scenes/Test.yaml");
        // The sound word appears in both its forms: a mapping with settings on Tool, and a bare
        // clip path on Drop. The child objects are later found by path, as in /Tool/Tip.
        File.WriteAllText(scene, """
            objects:
              - name: Tool
                box: { size: [1.1, 2.0], offset: [0, 0.2] }
                body: { gravity: 0.5, simulated: false }
                sound: { clip: audio/fire.wav, loop: true, volume: 0.6, playOnStart: true }
                children:
                  - name: Tip
                    position: [0, 1.1]
                    circle: 0.4
                  - name: Drop
                    sound: audio/fire.wav
            """);
        using var world = new World(new WorldOptions { DataDir = content.Path });

        SceneFiles.Load(world, scene, content.Path, new AssetStore(content.Path));

        var tool = world.Find("/Tool")!;
        var box = tool.GetComponent<BoxTrigger>()!;
        Assert.Equal(new Vector2(1.1f, 2.0f), box.Size);
        Assert.Equal(new Vector2(0, 0.2f), box.Offset);
        var body = tool.GetComponent<RigidBody>()!;
        Assert.Equal(0.5f, body.GravityScale);
        Assert.False(body.Simulated);
        Assert.Equal(0.4f, world.Find("/Tool/Tip")!.GetComponent<CircleTrigger>()!.Radius);
        var fire = tool.GetComponent<SoundSource>()!;
        // 4000 frames at 8000 per second last 0.5 s.
        Assert.Equal(0.5, fire.Clip!.Duration, 6);
        Assert.True(fire.Loop);
        Assert.Equal(0.6f, fire.Volume);
        // No step has run yet, so playOnStart must take effect during the load itself.
        Assert.True(fire.IsPlaying);
        // Both sources name the same file and must share one clip from the store.
        Assert.Same(fire.Clip, world.Find("/Tool/Drop")!.GetComponent<SoundSource>()!.Clip);
    }
}
