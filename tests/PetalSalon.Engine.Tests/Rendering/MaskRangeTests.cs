/*
 * Checks how masks limited to a band of sorting orders are told apart by stencil bits. Building
 * the draw list gives each distinct range among the drawn masks a bit, and a masked sprite gets
 * the bits of the ranges that include its layer and order. The tests set up masks and sprites with
 * AddMask and AddMasked, build, and compare the bits that MaskBits and SpriteBits find by name.
 */
namespace PetalSalon.Engine.Tests.Rendering;

public class MaskRangeTests
{
    private static SpriteMask AddMask(RenderFixture f, string name, (string Layer, int Order)? back = null, (string Layer, int Order)? front = null)
    {
        var mask = f.World.CreateObject(name).AddComponent<SpriteMask>();
        mask.Sprite = new Sprite($"art/{name}.svg", 10, 10);
        // The range is set only when both bounds are given; with one or none the mask keeps its
        // default and affects every order.
        if (back is { } b && front is { } t)
        {
            mask.CustomRange = true;
            (mask.BackLayer, mask.BackOrder, mask.FrontLayer, mask.FrontOrder) = (b.Layer, b.Order, t.Layer, t.Order);
        }
        return mask;
    }

    private static SpriteRenderer AddMasked(RenderFixture f, string name, string layer, int order,
        MaskInteraction interaction = MaskInteraction.VisibleInsideMask)
    {
        var r = f.AddSprite(name, layer, order);
        r.MaskInteraction = interaction;
        return r;
    }

    /// <summary>
    /// Finds the command by its sprite's name, which AddMask takes from the mask's name. A missing
    /// command throws instead of returning 0, since 0 is a valid result that means "no bits".
    /// </summary>
    private static byte MaskBits(DrawList list, string name)
    {
        foreach (var c in list.Masks)
            if (c.Sprite!.Name == name) return c.StencilBits;
        throw new Xunit.Sdk.XunitException($"no mask command for {name}");
    }

    private static byte SpriteBits(DrawList list, string name)
    {
        foreach (var c in list.World)
            if (c.Sprite!.Name == name) return c.StencilBits;
        throw new Xunit.Sdk.XunitException($"no world command for {name}");
    }

    [Fact]
    public void EachDistinctRangeGetsItsOwnBitAndMasksOfOneRangeShareIt()
    {
        using var f = new RenderFixture();
        AddMask(f, "foam1", ("Default", 8), ("Default", 8));
        AddMask(f, "water1", ("Default", 5), ("Default", 5));
        AddMask(f, "foam2", ("Default", 8), ("Default", 8));
        AddMask(f, "plain");
        AddMask(f, "water2", ("Default", 5), ("Default", 5));

        var list = f.Build();
        Assert.Equal(5, list.MaskCount);
        // Five masks have just three different ranges: 8..8, 5..5 and none at all. The unlimited
        // mask needs a bit of its own too.
        byte foam = MaskBits(list, "foam1"), water = MaskBits(list, "water1"), plain = MaskBits(list, "plain");
        Assert.Equal(foam, MaskBits(list, "foam2"));
        Assert.Equal(water, MaskBits(list, "water2"));
        // bit & (bit - 1) clears the lowest set bit, so it is 0 for a single bit (4 & 3 = 0) but
        // not for two (6 & 5 = 4).
        foreach (var bit in new[] { foam, water, plain })
            Assert.True(bit != 0 && (bit & (bit - 1)) == 0, $"0x{bit:X2} is not a single bit");
        Assert.Equal(3, new HashSet<byte> { foam, water, plain }.Count);
    }

    /// <summary>Ranges: "foam" Default 8..8, "wet" Default 5..6, "wide" Default 7 .. Foreground 0,
    /// and one mask without a range ("all").</summary>
    [Theory]
    [InlineData("Default", 8, "foam wide all")]
    [InlineData("Default", 5, "wet all")]
    [InlineData("Default", 6, "wet all")]
    [InlineData("Default", 7, "wide all")]
    [InlineData("Default", 4, "all")]
    [InlineData("Default", 1000, "wide all")]     // any order of a layer between the bounds' layers
    [InlineData("Foreground", -50, "wide all")]
    [InlineData("Foreground", 0, "wide all")]
    [InlineData("Foreground", 1, "all")]
    [InlineData("Background", 8, "all")]          // the layer decides before the order
    public void AMaskedSpriteCarriesTheBitsOfTheRangesThatIncludeIt(string layer, int order, string masks)
    {
        using var f = new RenderFixture();
        AddMask(f, "foam", ("Default", 8), ("Default", 8));
        AddMask(f, "wet", ("Default", 5), ("Default", 6));
        AddMask(f, "wide", ("Default", 7), ("Foreground", 0));
        AddMask(f, "all");
        AddMasked(f, "hair", layer, order);
        AddMasked(f, "outside", layer, order, MaskInteraction.VisibleOutsideMask);

        var list = f.Build();
        byte expected = 0;
        // The expected value is put together from the bits the masks really got, so the test
        // doesn't depend on which range gets which bit. For Default 8 it joins those of foam, wide
        // and all.
        foreach (var name in masks.Split(' ')) expected |= MaskBits(list, name);
        Assert.Equal(expected, SpriteBits(list, "hair"));
        // Inside and outside sprites carry the same bits for the same place in the order.
        Assert.Equal(expected, SpriteBits(list, "outside"));
    }

    [Fact]
    public void MasksWithoutARangeAffectEverySpriteAndOnlyDrawnMasksTakeBits()
    {
        using var f = new RenderFixture();
        var plain = AddMask(f, "plain");
        var foam = AddMask(f, "foam", ("Default", 8), ("Default", 8));
        // Has a range but no sprite, so it isn't drawn. The sprite "hair" sits at order 1, within
        // that range, to show that no bit comes from it.
        var shapeless = f.World.CreateObject("shapeless").AddComponent<SpriteMask>();
        (shapeless.CustomRange, shapeless.BackOrder, shapeless.FrontOrder) = (true, 1, 1);
        AddMasked(f, "back", "Background", -100);
        AddMasked(f, "front", "Top", 100, MaskInteraction.VisibleOutsideMask);
        AddMasked(f, "hair", "Default", 1);
        f.AddSprite("unmasked", "Default", 8);

        var list = f.Build();
        byte all = MaskBits(list, "plain");
        Assert.Equal(all, SpriteBits(list, "back"));
        Assert.Equal(all, SpriteBits(list, "front"));
        Assert.Equal(all, SpriteBits(list, "hair"));      // the shapeless mask's range takes no bit
        // This sprite lies inside the foam's range, so its 0 comes from its mask interaction
        // alone.
        Assert.Equal(0, SpriteBits(list, "unmasked"));   // sprites that ignore masks test nothing

        // With the plain mask off, nothing affects sprites outside the foam's range any more.
        plain.Enabled = false;
        list = f.Build();
        // The foam mask is still drawn here, but its range of Default 8 includes neither of these
        // sprites.
        Assert.Equal(0, SpriteBits(list, "back"));
        Assert.Equal(0, SpriteBits(list, "hair"));
        foam.Enabled = false;
        Assert.Equal(0, f.Build().MaskCount);
    }

    [Fact]
    public void MoreRangesThanStencilBitsLogOneErrorAndTheExtrasShareTheLastBit()
    {
        using var f = new RenderFixture();
        var errors = new List<string>();
        // Keeps the expected error out of the test output; the sink below still collects it.
        f.World.Log.WriteToStderr = false;
        f.World.Log.AddSink((level, message) => { if (level == LogLevel.Error) errors.Add(message); });
        int ranges = RenderSystem.MaxMaskRanges + 2;
        for (int i = 0; i < ranges; i++)
        {
            // The ranges lie ten orders apart and are one order wide, so each sprite falls into
            // exactly one of them.
            AddMask(f, $"m{i}", ("Default", i * 10), ("Default", i * 10));
            AddMasked(f, $"s{i}", "Default", i * 10);
        }

        var list = f.Build();
        // A second build of the same scene must not repeat the error, or it would fill the log
        // every frame.
        f.Build();
        Assert.Single(errors);
        Assert.Contains("stencil bit", errors[0]);
        // The highest bit in use. As a constant it converts to byte only while it fits, so a
        // MaxMaskRanges above 8 would stop this line from compiling.
        byte last = 1 << (RenderSystem.MaxMaskRanges - 1);
        for (int i = 0; i < RenderSystem.MaxMaskRanges - 1; i++)
        {
            // Bits are handed out in the order the masks were created here: m0 gets 1, m1 gets 2,
            // m2 gets 4.
            Assert.Equal(1 << i, MaskBits(list, $"m{i}"));
            Assert.Equal(1 << i, SpriteBits(list, $"s{i}"));
        }
        // Three masks end up on the last bit: the one that owns it and the two extras. Their
        // sprites carry it too, so they stay masked, though no longer apart from each other.
        for (int i = RenderSystem.MaxMaskRanges - 1; i < ranges; i++)
        {
            Assert.Equal(last, MaskBits(list, $"m{i}"));
            Assert.Equal(last, SpriteBits(list, $"s{i}"));
        }
    }

    [Fact]
    public void AnUnknownLayerForABoundThrowsAndKeepsTheOldOne()
    {
        using var f = new RenderFixture();
        var mask = AddMask(f, "m", ("Background", 0), ("Foreground", 0));
        Assert.Throws<ArgumentException>(() => mask.FrontLayer = "Nowhere");
        Assert.Throws<ArgumentException>(() => mask.BackLayer = "Nowhere");
        AddMasked(f, "s", "Foreground", 0);
        var list = f.Build();
        // The sprite sits right on the front bound, Foreground 0, so its bit shows that the range
        // still works as before, beyond the names checked below.
        Assert.Equal(MaskBits(list, "m"), SpriteBits(list, "s"));
        Assert.Equal(("Background", "Foreground"), (mask.BackLayer, mask.FrontLayer));
    }
}
