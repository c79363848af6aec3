/*
 * Records a tap on a UI button as text lines, then replays them in a second, identical fixture and
 * expects one press there too. The tap is given as a UI path but recorded as world coordinates, so
 * the button must sit at the same place in both fixtures.
 */
using System.Globalization;
using System.Numerics;
using PetalSalon.Engine.Tests.Ui;

namespace PetalSalon.Engine.Tests.Input;

public class TouchRecordingTests
{
    [Fact]
    public void A_recorded_ui_tap_replays_as_world_touches_onto_the_same_button()
    {
        var lines = new List<string>();
        using (var played = new UiFixture())
        {
            var (_, _, presses) = played.ButtonAt("Home", new Vector2(300, -500), new Vector2(120, 120));
            played.Touch.Record = lines.Add;
            played.Touch.TapUi("/Canvas/Home");
            Assert.Single(presses);
        }

        Assert.Equal(["down", "up"], lines.Select(l => l.Split(' ')[1]));
        using var replayed = new UiFixture();
        var (_, _, again) = replayed.ButtonAt("Home", new Vector2(300, -500), new Vector2(120, 120));
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            // Fields 2 and 3 are x and y, parsed culture-independently so a decimal comma locale
            // cannot change them.
            var world = new Vector2(float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture));
            if (parts[1] == "down") replayed.Touch.TouchDown(world); else replayed.Touch.TouchUp(world);
        }
        Assert.Single(again);
    }
}
