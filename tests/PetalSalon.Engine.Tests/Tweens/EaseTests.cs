/*
 * Checks Ease.Evaluate for each EaseType value at its ends, at sample points against known
 * numbers, and for the symmetry between the curves of a family. The ease values and names are read
 * from the enum at run time, so a new value joins the end-point test by itself and fails the
 * family test until FamilyNames or its exceptions cover it.
 */
namespace PetalSalon.Engine.Tests.Tweens;

public class EaseTests
{
    public static TheoryData<EaseType> AllEases()
    {
        var data = new TheoryData<EaseType>();
        foreach (var e in Enum.GetValues<EaseType>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(EaseType ease)
    {
        // Compared without a tolerance: an ease must give exactly 0 and 1 here, not a value a
        // rounding error away.
        Assert.Equal(0f, Ease.Evaluate(ease, 0f));
        Assert.Equal(1f, Ease.Evaluate(ease, 1f));
        // Just inside the ends the curves are continuous with them.
        Assert.InRange(Ease.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Ease.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(EaseType.Linear, 0.5f, 0.5f)]
    [InlineData(EaseType.Spring, 0.5f, 1.0510158f)]
    [InlineData(EaseType.Spring, 0.25f, 0.6633367f)]
    [InlineData(EaseType.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.EaseOutCirc, 0.5f, 0.8660254f)]
    [InlineData(EaseType.EaseOutElastic, 0.5f, 1.015625f)]
    [InlineData(EaseType.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseType.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseType.EaseInOutCubic, 0.75f, 0.9375f)]
    public void Curves_follow_the_standard_formulas(EaseType ease, float t, float expected)
    {
        // Rounded to five decimals. EaseInOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, and at 0.75 it
        // is 1 - 0.0625 = 0.9375.
        Assert.Equal(expected, Ease.Evaluate(ease, t), 5);
    }

    /// <summary>Every family of curves, each with its in, out and in-out curve.</summary>
    private static readonly string[] FamilyNames = ["Quad", "Cubic", "Quart", "Quint", "Sine", "Expo", "Circ", "Back", "Bounce", "Elastic"];

    public static TheoryData<string> Families() => new(FamilyNames);

    [Fact]
    public void Every_curve_but_linear_and_spring_belongs_to_a_family()
    {
        // Both sides are sorted because the enum's order differs from this family-by-family order.
        var inFamilies = FamilyNames.SelectMany(f => new[] { "EaseIn" + f, "EaseOut" + f, "EaseInOut" + f });
        Assert.Equal(Enum.GetNames<EaseType>().Except(["Linear", "Spring"]).Order(), inFamilies.Order());
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_s_out_curve_mirrors_its_in_curve_and_its_in_out_curve_is_point_symmetric(string family)
    {
        var easeIn = Enum.Parse<EaseType>("EaseIn" + family);
        var easeOut = Enum.Parse<EaseType>("EaseOut" + family);
        var inOut = Enum.Parse<EaseType>("EaseInOut" + family);
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
        {
            // For Quad at t = 0.1, in(0.9) is 0.81, so out(0.1) must be 0.19.
            Assert.Equal(1f - Ease.Evaluate(easeIn, 1f - t), Ease.Evaluate(easeOut, t), 4);
            Assert.Equal(1f - Ease.Evaluate(inOut, 1f - t), Ease.Evaluate(inOut, t), 4);
        }
        Assert.Equal(0.5f, Ease.Evaluate(inOut, 0.5f), 4);
    }
}
