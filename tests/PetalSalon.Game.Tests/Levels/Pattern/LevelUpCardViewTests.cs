using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// The level-up card comes up over the finished girl: the child must still see her face, the
/// finished look being the reward, so the card (with its ribbon) stays below her smile and on the
/// screen, at the size the popup's scale tween ends at.
/// </summary>
public class LevelUpCardViewTests
{
    // The smile's lowest point, 0.8 head units below the face centre of the girl's picture
    // (tools/art/girls.py and facespa_art.py: picture height, face centre and head unit in px).
    [Theory]
    [InlineData("Level1", "/Girl/Girl0/Head", 1100, 520, 205)]
    [InlineData("Level2", "/Girl/Girl0/Head", 1100, 520, 205)]
    [InlineData("Level4", "/Girl/Girl0/Head", 1100, 520, 205)]
    [InlineData("Level8", "/Face", 1840, 760, 300)]
    public void The_card_stays_below_the_girls_smile_and_on_the_screen(string scene, string face, int pictureHeight, int faceCentre, int headUnit)
    {
        using var level = new LevelHost(scene);
        var head = level.Find(face);
        float smile = head.Transform.Position.Y + head.Transform.LocalScale.Y * (pictureHeight / 2f - (faceCentre + 0.8f * headUnit)) / 100f;

        var popup = level.Find("/Canvas/LevelUpPopUp");
        popup.SetActive(true);
        var card = popup.GetChild(0);
        card.Transform.LocalScale = new Vector3(0.96f);
        level.World.Ui.Layout();

        var (low, high) = WorldBounds(level.World, card);
        var (_, ribbonTop) = WorldBounds(level.World, card.Find("Ribbon")!);
        var (screenLow, screenHigh) = (level.World.Ui.CanvasToWorld(Vector2.Zero), level.World.Ui.CanvasToWorld(level.World.Ui.CanvasSize));
        Assert.True(MathF.Max(high.Y, ribbonTop.Y) < smile, $"the card reaches up to {MathF.Max(high.Y, ribbonTop.Y):0.00}, over the smile at {smile:0.00}");
        Assert.True(low.Y >= screenLow.Y && low.X >= screenLow.X && high.X <= screenHigh.X, "the card runs off the screen");
    }

    private static (Vector2 Low, Vector2 High) WorldBounds(World world, SceneObject element)
    {
        var rect = element.GetComponent<UiRect>()!.CanvasRect;
        var a = world.Ui.CanvasToWorld(rect.Min);
        var b = world.Ui.CanvasToWorld(rect.Max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
