/*
 * Plays the photoShoot scene by touch and checks what the player would then see: sprites, scales,
 * particle effects, drawn strokes and the active scene. Each test opens its own PhotoHost, whose
 * constructor clears the drawing, since DrawLine keeps its stroke counter in static state that
 * outlives a scene. The usual path is to press a backdrop or machine button, capture, draw strokes
 * on the photo and close, and drawing works only between capture and close. Touches go through the
 * real input path, so a press on a button while drawing is on also leaves a stroke, and the
 * expected counts include it.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.PhotoShoot;

namespace PetalSalon.Game.Tests.Levels.PhotoShoot;

/// <summary>The photo shoot played by touch, and its rules: strokes, the close button, the
/// enlarged button, the chosen girl, a full stroke list and the way out.</summary>
public class PhotoShootTests
{
    /// <summary>
    /// Internal because the random-touch tests build the close button's path from it too.
    /// </summary>
    internal const string Photo = "/PhotoLayer/Photo";
    private const string StudioGirl = "/Camera/Girl";

    [Fact]
    public void Pick_a_backdrop_run_a_machine_capture_draw_two_strokes_close_and_capture_again()
    {
        using var shoot = new PhotoHost();
        shoot.Run(0.2f);

        // The night sky: on the studio wall, in the camera's screen and on the photo to come.
        shoot.Backdrop(2);
        // Taken from the manager's own array, so the three checks below prove that wall, camera
        // screen and photo share one sprite object, not merely similar ones.
        var night = shoot.Manager.bgSprite[2];
        Assert.Same(night, shoot.PictureOf("/Backdrop"));
        Assert.Same(night, shoot.PictureOf("/Camera/Screen"));
        Assert.Same(night, shoot.PictureOf(Photo + "/PhotoBackdrop"));
        Assert.Equal(2, shoot.Manager.Current);
        Assert.Equal(new Vector3(1.1f), shoot.Find("/Canvas/Backdrops/2").Transform.LocalScale);
        Assert.True(shoot.Get<SoundSource>("/Sounds/completion").IsPlaying);
        Assert.True(shoot.Get<ParticleEffect>("/HitEffect").IsPlaying);

        shoot.Machine(1);
        Assert.True(shoot.Get<ParticleEffect>("/Machine1/Effect").IsEmitting);
        Assert.False(shoot.Get<ParticleEffect>("/Machine0/Effect").IsEmitting);
        // Both rows write the same index: the backdrop press left 2 here and the machine press
        // replaces it with 1.
        Assert.Equal(1, shoot.Manager.Current);

        // Click: the camera shakes, the flash lights for 0.3 s, the photo drops in, drawing is on.
        shoot.Tap("/Camera");
        Assert.True(shoot.Shown("/Flash"));
        Assert.True(shoot.Get<SoundSource>("/Sounds/capture").IsPlaying);
        // Just past the 0.3 s of the flash; the waits add up to 0.62 s for the drawing layer and
        // 0.92 s for the photo, which must by then rest exactly on its end position.
        shoot.Run(0.32f);
        Assert.False(shoot.Shown("/Flash"));
        shoot.Run(0.3f);
        Assert.False(shoot.Shown(StudioGirl));
        Assert.True(shoot.Shown("/DrawingLayer"));
        shoot.Run(0.3f);
        Assert.Equal(new Vector3(0, 0.8f, 0), shoot.Find(Photo).Transform.Position);
        // While the photo is out the buttons take no touches (the touch itself is a dot of drawing).
        shoot.Backdrop(0);
        Assert.Same(night, shoot.PictureOf("/Backdrop"));
        Assert.Single(shoot.Strokes());

        // Read after the dot above, so the dot is already counted and only the two strokes below
        // make up the +2.
        int counter = DrawLine.LineCounter;
        shoot.Stroke(new(-1.5f, 2), new(-1, 2.4f), new(-0.5f, 2), new(0, 2.4f));
        shoot.Stroke(new(-1, -1), new(0, -0.5f), new(1, -1));
        var strokes = shoot.Strokes();
        Assert.Equal(3, strokes.Length);
        // Skips the dot, which was drawn first; this relies on the scene roots listing strokes in
        // the order they were made.
        var lines = strokes.Skip(1).Select(s => s.GetComponent<LineRenderer>()!).ToArray();
        // A touch going down stores two points and each move further than 0.1 adds one, so four
        // points give 2 + 3 = 5 and three give 2 + 2 = 4. The release repeats the last position
        // and adds nothing.
        Assert.Equal([5, 4], lines.Select(l => l.PointCount));
        Assert.NotEqual(lines[0].Color, lines[1].Color);
        Assert.Equal(counter + 2, DrawLine.LineCounter);

        // Close: the drawing goes, the photo slides off to the right, the girl is back in the studio.
        shoot.Close();
        shoot.Host.Step();
        Assert.Empty(shoot.Strokes());
        Assert.Equal(0, DrawLine.LineCounter);
        Assert.False(shoot.Shown("/DrawingLayer"));
        shoot.Run(0.6f);
        // The view reaches about 4.1 units to each side of the middle, so beyond 8 the photo is
        // well out of sight.
        Assert.True(shoot.Find(Photo).Transform.Position.X > 8);
        Assert.True(shoot.Shown(StudioGirl));
        shoot.Backdrop(3);
        Assert.Same(shoot.Manager.bgSprite[3], shoot.PictureOf(Photo + "/PhotoBackdrop"));

        // The next photo comes in the same way, and drawing works again.
        shoot.Capture();
        shoot.Run(0.3f);
        Assert.Equal(new Vector3(0, 0.8f, 0), shoot.Find(Photo).Transform.Position);
        shoot.Stroke(new(0, 0), new(0.5f, 0.5f));
        Assert.Single(shoot.Strokes());
        Assert.Empty(shoot.Errors);
        Assert.Equal(0, shoot.World.ComponentFaults);
    }

    /// <summary>
    /// Backdrop 2 is left out of the rows because the test has already chosen it, and pressing it
    /// again would look the same whether or not the buttons were blocked.
    /// </summary>
    [Theory]
    [InlineData("Backdrops", 0)]
    [InlineData("Backdrops", 1)]
    [InlineData("Backdrops", 3)]
    [InlineData("Machines", 0)]
    [InlineData("Machines", 2)]
    [InlineData("Machines", 3)]
    public void While_the_photo_is_out_the_backdrop_and_machine_buttons_do_nothing(string row, int k)
    {
        using var shoot = new PhotoHost();
        shoot.Backdrop(2);
        shoot.Run(3.5f);
        shoot.Capture();
        var button = shoot.Find($"/Canvas/{row}/{k}");
        // Measured after the capture, so the comparison below sees only what the blocked press
        // does.
        var size = button.Transform.LocalScale;
        shoot.Host.TapUi($"/Canvas/{row}/{k}");
        shoot.Run(0.1f);
        Assert.Same(shoot.Manager.bgSprite[2], shoot.PictureOf("/Backdrop"));
        Assert.Same(shoot.Manager.bgSprite[2], shoot.PictureOf(Photo + "/PhotoBackdrop"));
        Assert.All(Enumerable.Range(0, 4), m => Assert.False(shoot.Get<ParticleEffect>($"/Machine{m}/Effect").IsEmitting));
        Assert.Equal(size, button.Transform.LocalScale);
        Assert.Equal(2, shoot.Manager.Current);
    }

    [Fact]
    public void A_stroke_starts_only_on_a_touch_that_went_down_while_drawing_was_on_and_skips_points_within_0_1()
    {
        using var shoot = new PhotoHost();
        // A finger already down when drawing comes on draws nothing, even as it moves.
        shoot.Host.TouchDown(new(-2, 1));
        // Called directly because the one finger is already down and cannot tap the camera.
        shoot.Manager.capture();
        for (int i = 0; i < 50; i++) shoot.Host.TouchMove(new(-2 + i * 0.05f, 1));
        Assert.True(shoot.Shown("/DrawingLayer"));
        Assert.Empty(shoot.Strokes());
        shoot.Host.TouchUp(new(0.5f, 1));
        Assert.Empty(shoot.Strokes());

        shoot.Host.TouchDown(new(0, 0));
        // Distance is measured from the last kept point, not the last touch: 0.28 is dropped,
        // being 0.08 from 0.2, while 0.31 is kept at 0.11 from 0.2 although it is only 0.03 from
        // 0.28.
        foreach (var x in new[] { 0.05f, 0.09f, 0.2f, 0.28f, 0.31f, 0.45f })
            shoot.Host.TouchMove(new(x, 0));
        shoot.Host.TouchUp(new(0.45f, 0));
        var line = Assert.Single(shoot.Strokes());
        // Two points where it went down, then 0.2 and 0.31 and 0.45: each more than 0.1 from the last kept.
        Assert.Equal([0f, 0f, 0.2f, 0.31f, 0.45f], DrawLine.Instance!.FingerPositions.Select(p => MathF.Round(p.X, 3)));
        Assert.Equal(5, line.GetComponent<LineRenderer>()!.PointCount);
    }

    [Fact]
    public void The_close_press_removes_the_stroke_it_began_as_well()
    {
        using var shoot = new PhotoHost();
        shoot.Capture();
        shoot.Stroke(new(-1, 0), new(1, 0));
        var close = LevelHost.Flat(shoot.Find(Photo + "/Close").Transform.Position);
        shoot.Host.TouchDown(close);
        // The press has begun a second stroke and nothing is cleared yet, so closing must happen
        // on the release.
        Assert.Equal(2, shoot.Strokes().Length);
        shoot.Host.TouchUp(close);
        shoot.Host.Step();
        Assert.Empty(shoot.Strokes());
        // The slots must be emptied as well as the objects removed, or later strokes would meet
        // stale entries.
        Assert.All(DrawLine.Instance!.LineArray, Assert.Null);
    }

    [Fact]
    public void The_first_press_of_a_button_enlarges_it_and_pressing_it_again_changes_nothing()
    {
        using var shoot = new PhotoHost();
        Vector3 Size(string row, int k) => shoot.Find($"/Canvas/{row}/{k}").Transform.LocalScale;
        var big = new Vector3(1.1f);

        // (row, button pressed, the sizes of the backdrop row and of the machine row after it)
        var presses = new (string Row, int Button, float[] Backdrops, float[] Machines)[]
        {
            ("Backdrops", 0, [1.1f, 1, 1, 1], [1, 1, 1, 1]),
            ("Backdrops", 0, [1.1f, 1, 1, 1], [1, 1, 1, 1]),
            ("Backdrops", 2, [1, 1, 1.1f, 1], [1, 1, 1, 1]),
            ("Machines", 3, [1, 1, 1.1f, 1], [1, 1, 1, 1.1f]),
            ("Machines", 3, [1, 1, 1.1f, 1], [1, 1, 1, 1.1f]),
            ("Backdrops", 2, [1, 1, 1.1f, 1], [1, 1, 1, 1.1f]),
        };
        // Each row keeps its own enlarged button: machine 3 grows while backdrop 2 stays large.
        // The last press returns to backdrop 2 after a machine was used, and still no size
        // changes.
        foreach (var (row, button, backdrops, machines) in presses)
        {
            if (row == "Backdrops") shoot.Backdrop(button); else shoot.Machine(button);
            Assert.Equal(backdrops, Enumerable.Range(0, 4).Select(k => MathF.Round(Size("Backdrops", k).X, 3)));
            Assert.Equal(machines, Enumerable.Range(0, 4).Select(k => MathF.Round(Size("Machines", k).X, 3)));
        }
        Assert.Equal(big, shoot.Manager.EnlargedScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_chosen_girl_stands_in_the_studio_and_on_the_photo_and_girl_0_when_none_was_chosen(int girl)
    {
        using var shoot = new PhotoHost(girl);
        // PhotoHost writes nothing for girl 0: "girlSelected" was never stored.
        Assert.Equal(girl != 0, shoot.World.Store.HasKey("girlSelected"));
        foreach (var holder in new[] { StudioGirl, Photo + "/PhotoGirl" })
        {
            // Reads each child's own flag, so the result does not depend on whether the holder
            // itself is showing.
            var shown = shoot.Find(holder).Children.Where(c => c.ActiveSelf).Select(c => c.Name);
            Assert.Equal([$"Body{girl}", $"Dress{girl}"], shown);
        }
    }

    [Fact]
    public void A_stroke_past_the_last_slot_makes_room_by_removing_the_oldest()
    {
        using var shoot = new PhotoHost();
        shoot.Capture();
        var slots = DrawLine.Instance!.LineArray.Length;
        // Every stroke lies 0.1 higher than the one before, so the lowest is the oldest and can be
        // picked out by its Y below.
        for (int i = 0; i < slots; i++) shoot.Stroke(new(-2, -2 + i * 0.1f), new(-1, -2 + i * 0.1f));
        var first = shoot.Strokes().OrderBy(s => s.GetComponent<LineRenderer>()!.Points[0].Y).First();

        // The finger stays down through the next checks, so they see the array while the extra
        // stroke is still being drawn.
        shoot.Host.TouchDown(new(1, 3));
        shoot.Host.TouchMove(new(1.5f, 3.2f));
        shoot.Host.Step();
        // The oldest went; the new one is in the last slot and still growing.
        Assert.True(first.IsRemoved);
        Assert.Equal(slots, shoot.Strokes().Length);
        Assert.Same(DrawLine.Instance.Current, DrawLine.Instance.LineArray[^1]);
        shoot.Host.TouchMove(new(2, 3.5f));
        shoot.Host.TouchUp(new(2, 3.5f));
        // Two points from the press and one from each of the two moves; the idle frame and the
        // release add none. This shows the stroke kept growing in its slot after the oldest was
        // removed.
        Assert.Equal(4, DrawLine.Instance.LineArray[^1]!.GetComponent<LineRenderer>()!.PointCount);
        Assert.All(DrawLine.Instance.LineArray, Assert.NotNull);

        shoot.Close();
        shoot.Host.Step();
        Assert.Empty(shoot.Strokes());
    }

    [Fact]
    public void The_stroke_counter_outlives_the_scene_and_the_next_close_resets_it()
    {
        using var shoot = new PhotoHost();
        shoot.Capture();
        shoot.Stroke(new(-1, 0), new(1, 0));
        shoot.Stroke(new(-1, 1), new(1, 1));
        shoot.Host.TapUi("/Canvas/Home");
        shoot.Host.Step(2);
        // The scene is reloaded in the same host, because a new PhotoHost would clear the counter
        // this test is about.
        shoot.Host.Load("photoShoot");
        shoot.Host.Step();
        // Two strokes and the touch on the home button, which drew a dot as it went down.
        Assert.Equal(3, DrawLine.LineCounter);
        shoot.Capture();
        shoot.Stroke(new(0, 0), new(1, 1));
        // The counter is also the next free slot, so with 3 carried over the first new stroke
        // lands at index 3. It is the only stroke in the scene, as the earlier ones went with the
        // old scene.
        Assert.Same(DrawLine.Instance!.LineArray[3], shoot.Strokes().Single());
        shoot.Close();
        shoot.Host.Step();
        Assert.Equal(0, DrawLine.LineCounter);
        Assert.Empty(shoot.Strokes());
    }

    [Theory]
    [InlineData("Back", "Level10")]
    [InlineData("Shopping", "Level10")]
    [InlineData("Home", "Selection1")]
    public void The_top_buttons_lead_back_to_the_shop_or_the_level_map(string button, string scene)
    {
        using var shoot = new PhotoHost();
        shoot.Host.TapUi("/Canvas/" + button);
        // The scene change is not immediate, so the active scene is read two frames after the tap.
        shoot.Host.Step(2);
        Assert.Equal(scene, shoot.World.Scenes.ActiveName);
    }
}
