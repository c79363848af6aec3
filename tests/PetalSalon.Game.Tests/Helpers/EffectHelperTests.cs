/*
 * Covers two particle helpers: FlowerParticle, whose first holder outlives scene loads while later
 * copies go away, and jawBubble, which starts the effect it is given. BuildFlowerScene is the
 * builder for two registered scenes, so each load makes another holder to compete with the first.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers;

/// <summary>The flower holder that lives for the whole game, and the fish's bubbles.</summary>
public class EffectHelperTests
{
    private static void BuildFlowerScene(World world, string sceneMark)
    {
        world.CreateObject(sceneMark);
        var holder = world.CreateObject("Flowers");
        // Inactive while the tag and FlowerP are set, so the component does not wake up before it
        // has both.
        holder.SetActive(false);
        holder.Tag = FlowerParticle.HolderTag;
        var effect = world.CreateObject("Petals", holder).AddComponent<ParticleEffect>();
        effect.Looping = false;
        holder.AddComponent<FlowerParticle>().FlowerP = [effect];
        holder.SetActive(true);
    }

    [Fact]
    public void The_first_flower_holder_survives_scene_loads_and_later_copies_remove_themselves()
    {
        using var game = new GameWorld();
        var w = game.World;
        w.Scenes.Register("A", world => BuildFlowerScene(world, "InA"));
        w.Scenes.Register("B", world => BuildFlowerScene(world, "InB"));
        w.Scenes.LoadImmediately("A");
        game.Step();
        var first = w.Find("/Flowers")!;
        Assert.False(first.Find("Petals")!.ActiveSelf);

        w.Scenes.LoadImmediately("B");
        game.Step();
        w.Scenes.LoadImmediately("A");
        game.Step();
        var holders = w.Roots.Where(r => r.Name == "Flowers").ToList();
        // Three loads built three holders. Comparing with first itself shows that the oldest one
        // stayed, not merely that one is left.
        Assert.Equal([first], holders);
        // The mark proves that the last load really ran its builder, so the single holder is not
        // the result of a load that did nothing.
        Assert.NotNull(w.Find("/InA"));

        first.GetComponent<FlowerParticle>()!.PlayFlowerParticle();
        var petals = first.Find("Petals")!;
        Assert.True(petals.ActiveSelf);
        Assert.True(petals.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    [Fact]
    public void The_jawParticles_call_plays_the_bubbles()
    {
        using var game = new GameWorld();
        var bubbleObject = game.World.CreateObject("Bubbles");
        bubbleObject.SetActive(false);
        var bubbles = bubbleObject.AddComponent<ParticleEffect>();
        // Must be off before the object is activated; otherwise the bubbles would already be
        // playing and the call to jawParticles would prove nothing.
        bubbles.PlayOnAwake = false;
        bubbleObject.SetActive(true);
        var jaw = game.World.CreateObject("Fish").AddComponent<jawBubble>();
        jaw.jawBubbles = bubbles;
        game.Step();
        Assert.False(bubbles.IsPlaying);
        jaw.jawParticles();
        Assert.True(bubbles.IsPlaying);
    }
}
