using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

/// <summary>The back key presses the back button a finger could reach, and only that one.</summary>
public class BackKeyTests
{
    [Fact]
    public void The_back_key_presses_the_front_most_reachable_back_button_and_nothing_a_finger_could_not()
    {
        using var f = new UiFixture();
        var (home, homeButton, homePresses) = f.ButtonAt("Home", new Vector2(-400, 800), new Vector2(160, 160));
        home.AddComponent<BackKey>();
        var (_, _, otherPresses) = f.ButtonAt("Play", Vector2.Zero, new Vector2(300, 300));
        f.Frame();

        f.World.Input.PressBack();
        f.Frame();
        Assert.Equal([home], homePresses);
        Assert.Empty(otherPresses);

        // A popup with its own back button, drawn over the home button.
        var popup = f.Element("Popup", anchor: "stretch", size: Vector2.Zero);
        var (close, _, closePresses) = f.ButtonAt("Close", new Vector2(300, 400), new Vector2(120, 120), popup);
        close.AddComponent<BackKey>();
        f.World.Input.PressBack();
        f.Frame();
        Assert.Equal([close], closePresses);
        Assert.Single(homePresses);

        // Covered and not interactable, or covered with no back button in front: nothing happens.
        close.GetComponent<Button>()!.Interactable = false;
        f.World.Input.PressBack();
        f.Frame();
        Assert.Single(closePresses);
        Assert.Single(homePresses);

        popup.SetActive(false);
        homeButton.Interactable = false;
        f.World.Input.PressBack();
        f.Frame();
        Assert.Single(homePresses);
        Assert.Empty(otherPresses);

        // Without a press of the key, frames press nothing.
        homeButton.Interactable = true;
        f.Frame(3);
        Assert.Single(homePresses);
    }
}
