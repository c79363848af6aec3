/*
 * Checks how clips are sampled and how a ClipPlayer applies them to an object and its children.
 * Rig builds the Tweezers, Hand, Shadow hierarchy that the track paths refer to and attaches a
 * player that waits for Play. Tests advance the world in steps of 0.1 s and compare poses with
 * values worked out from the keys. The world's clock starts together with playback, so the times
 * stamped on event calls can be read as clip times.
 */
using System.Numerics;
using PetalSalon.Engine.Tests.Timing;

namespace PetalSalon.Engine.Tests.Animation;

public class ClipTests
{
    /// <summary>
    /// Tracks without a path act on the player's own object. The position track must stay first,
    /// because a test samples it as Tracks[0]. No length is given; it comes out as 1, the time of
    /// the last keys. The colour keys mix the hex and the number form on purpose of covering both.
    /// </summary>
    private const string HandClip = """
        loop: false
        tracks:
          - path: Hand
            property: position
            keys: [[0, 0, 0], [0.5, 2, 1], [1, 2, -1]]
          - path: Hand
            property: sprite
            keys: [[0, art/hand-open.svg], [0.4, art/hand-closed.svg]]
          - path: Hand/Shadow
            property: active
            keys: [[0, false], [0.6, true]]
          - property: alpha
            keys: [[0, 1], [1, 0]]
          - property: color
            keys: [[0, "#FF0000FF"], [1, 0, 0, 1, 1]]
          - property: scale
            keys: [[0, 1, 1], [1, 2, 2]]
        events:
          - { time: 0.5, call: PlaySound, arg: 3 }
          - { time: 1, call: GotoNextStep }
        """;

    private readonly World _world = TimingWorld.Create();

    /// <summary>
    /// The names and nesting must match the paths Hand and Hand/Shadow in the clip. The probe sits
    /// on the same object as the player, where the clip's events are delivered.
    /// </summary>
    private (SceneObject Root, SceneObject Hand, SceneObject Shadow, ClipPlayer Player, EventProbe Events) Rig(AnimationClip clip)
    {
        var root = _world.CreateObject("Tweezers");
        var hand = _world.CreateObject("Hand", root);
        hand.AddComponent<FakeRenderer>();
        var shadow = _world.CreateObject("Shadow", hand);
        root.AddComponent<FakeRenderer>();
        var events = root.AddComponent<EventProbe>();
        var player = new ClipPlayer { Clip = clip, PlayOnStart = false };
        root.AddComponent(player);
        return (root, hand, shadow, player, events);
    }

    /// <summary>
    /// At 0.25, halfway to the second key, (0, 0) and (2, 1) give (1, 0.5). At 0.75, y is halfway
    /// from 1 to -1, which is 0. Times 3 and -1 lie outside the keys and take the nearest one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(0.75f, 2f, 0f)]
    [InlineData(1f, 2f, -1f)]
    [InlineData(3f, 2f, -1f)]
    [InlineData(-1f, 0f, 0f)]
    public void Numbers_blend_linearly_between_keys_and_hold_outside_them(float time, float x, float y)
    {
        var clip = AnimationClip.Parse(HandClip, "hand.yaml", Sprites.Load);
        var v = clip.Tracks[0].Sample(time);
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }

    [Fact]
    public void A_player_poses_the_object_and_its_children_by_path_and_stops_on_the_last_pose()
    {
        var clip = AnimationClip.Parse(HandClip, "anim/hand.yaml", Sprites.Load);
        var (root, hand, shadow, player, events) = Rig(clip);
        // The name comes from the file name, without folder or extension.
        Assert.Equal("hand", clip.Name);
        Assert.Equal(1f, clip.Length);

        Assert.True(player.Play("hand"));
        // Nothing has stepped yet, so Play itself must apply the pose at time 0.
        Assert.False(shadow.ActiveSelf);
        Assert.Equal("hand-open", hand.GetComponent<FakeRenderer>()!.Sprite!.Name);

        _world.Run(3, 0.1f); // t = 0.3
        // 0.3 is 60% of the way to the key at 0.5, so (2, 1) gives (1.2, 0.6).
        Assert.True(Vector3.Distance(new Vector3(1.2f, 0.6f, 0), hand.Transform.LocalPosition) < 1e-4f);
        Assert.Equal("hand-open", hand.GetComponent<FakeRenderer>()!.Sprite!.Name);
        var tint = root.GetComponent<FakeRenderer>()!.Color;
        Assert.Equal(0.7f, tint.R, 4);   // red blends towards blue ...
        Assert.Equal(0.3f, tint.B, 4);
        Assert.Equal(1.3f, root.Transform.LocalScale.X, 4);

        // Sprites cannot blend: the first holds until the second key's time and is then replaced.
        _world.Run(1, 0.1f); // t = 0.4: the sprite key is reached exactly
        Assert.Equal("hand-closed", hand.GetComponent<FakeRenderer>()!.Sprite!.Name);
        Assert.False(shadow.ActiveSelf);
        _world.Run(2, 0.1f); // t = 0.6
        Assert.True(shadow.ActiveSelf);

        // Runs well past the end, to show that the player stops by itself and holds the last keys.
        _world.Run(10, 0.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(2, -1, 0), hand.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), root.Transform.LocalScale);
        // Each event fires once, although playback ran on beyond both times.
        Assert.Equal(new[] { "PlaySound 3 @0.50", "GotoNextStep @1.00" }, events.Calls);
    }

    [Fact]
    public void A_looping_clip_wraps_and_fires_its_events_on_every_pass_and_stop_keeps_the_pose()
    {
        var clip = new AnimationClip("bob", 1f, loop: true,
            [new ClipTrack("", ClipProperty.Position, [0f, 1f], [Vector4.Zero, new Vector4(4, 0, 0, 0)])],
            [new ClipEvent(0f, "GotoNextStep")]);
        var (root, _, _, player, events) = Rig(clip);
        Assert.True(player.Play());
        _world.Run(25, 0.1f); // t = 2.5
        // The clip moves 4 units a second, and 2.5 s is 0.5 s into the third pass, so x is 2.
        Assert.Equal(2f, root.Transform.LocalPosition.X, 3);
        Assert.Equal(3, events.Calls.Count); // at 0, 1 and 2
        player.Stop();
        _world.Run(5, 0.1f);
        Assert.Equal(2f, root.Transform.LocalPosition.X, 3);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Unknown_clip_names_are_logged_and_change_nothing()
    {
        var clip = AnimationClip.Parse(HandClip, "hand.yaml", Sprites.Load);
        var (_, _, _, player, _) = Rig(clip);
        var warnings = new List<string>();
        _world.Log.AddSink((level, line) => warnings.Add(line));
        Assert.False(player.Play("twizerMove3"));
        Assert.False(player.IsPlaying);
        Assert.Contains(warnings, w => w.Contains("twizerMove3"));
    }

    [Fact]
    public void Play_on_start_plays_the_default_clip_and_a_disabled_player_is_frozen()
    {
        var clip = new AnimationClip("slide", 1f, loop: false,
            [new ClipTrack("", ClipProperty.Position, [0f, 1f], [Vector4.Zero, new Vector4(1, 0, 0, 0)])]);
        var obj = _world.CreateObject("Photo");
        // PlayOnStart is left at its default, so adding the component is enough to start the clip.
        var player = new ClipPlayer { Clip = clip };
        obj.AddComponent(player);
        _world.Run(5, 0.1f);
        Assert.True(player.IsPlaying);
        var x = obj.Transform.LocalPosition.X;
        // The range leaves room for playback to begin a frame after the object is created.
        Assert.InRange(x, 0.3f, 0.5f);
        player.Enabled = false;
        _world.Run(5, 0.1f);
        // Exact equality is right here, as a frozen player must not write the position at all.
        Assert.Equal(x, obj.Transform.LocalPosition.X);
        player.Enabled = true;
        // At most 0.7 s of the clip is left, so ten steps reach the end and x rests on the last
        // key.
        _world.Run(10, 0.1f);
        Assert.Equal(1f, obj.Transform.LocalPosition.X);
    }
}
