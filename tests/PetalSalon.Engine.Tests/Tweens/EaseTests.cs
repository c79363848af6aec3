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
        Assert.Equal(expected, Ease.Evaluate(ease, t), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Out_curves_mirror_their_in_curves(EaseType ease)
    {
        var name = ease.ToString();
        if (!name.StartsWith("EaseIn") || name.StartsWith("EaseInOut")) return;
        var mirror = Enum.Parse<EaseType>("EaseOut" + name["EaseIn".Length..]);
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
            Assert.Equal(1f - Ease.Evaluate(ease, 1f - t), Ease.Evaluate(mirror, t), 4);
    }
}
