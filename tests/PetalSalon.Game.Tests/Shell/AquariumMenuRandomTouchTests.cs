using System.Numerics;

namespace PetalSalon.Game.Tests.Shell;

/// <summary>The aquarium lounge under a child's random taps and back presses, with feeds off (as shipped).</summary>
public class AquariumMenuRandomTouchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_taps_and_back_presses_end_with_no_error_and_no_component_fault(int seed)
    {
        using var game = new GameHost(dt: 0.02f);
        var random = new Random(seed);
        Enter(game);
        int popups = 0, leftForTheMap = 0;
        for (int frame = 0; frame < 4000; frame++)
        {
            // Play leaves for the level map: the child comes back to the lounge.
            if (game.Scene != "AquariumMenu") { leftForTheMap++; Enter(game); }
            if (game.Find("/Canvas/Panels").Children.Any(p => p.ActiveSelf)) popups++;
            switch (random.Next(10))
            {
                case 0: game.Host.Tap(new Vector2(random.NextSingle() * 8f - 4f, random.NextSingle() * 14f - 7f)); break;
                case 1 when random.Next(8) == 0: game.Host.PressBack(); break;
                default: game.Step(); break;
            }
        }
        Assert.True(popups + leftForTheMap > 0, $"the taps reached the lounge's buttons ({popups} popup frames, {leftForTheMap} plays)");
        Assert.Empty(game.Errors);
        Assert.Equal(0, game.World.ComponentFaults);
    }

    /// <summary>The child closes the rate card that greets her, then taps about.</summary>
    private static void Enter(GameHost game)
    {
        game.Load("AquariumMenu");
        game.RunFor(0.5f); // the card has popped in
        game.Tap("/Canvas/RateUs/Card/Close");
    }
}
