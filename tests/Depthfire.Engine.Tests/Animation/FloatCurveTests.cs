/*
 * Checks the two ways to read a FloatCurve, blended and stepped, and that each time holds one key.
 * Before the first key and after the last, Evaluate holds the end value.
 */
using Depthfire.Engine.Animation;

namespace Depthfire.Engine.Tests.Animation;

public class FloatCurveTests
{
    /// <summary>
    /// Keys are added out of order on purpose. At 1.75 the blend is three quarters of the way from
    /// 10 to -10, so -5.
    /// </summary>
    private static FloatCurve Zigzag() => new FloatCurve().Key(1f, 10f).Key(0f, 0f).Key(2f, -10f);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 0f)]
    [InlineData(1.75f, -5f)]
    [InlineData(3f, -10f)]
    public void Linear_interpolates_between_keys_added_in_any_order(float time, float expected)
        => Assert.Equal(expected, Zigzag().Evaluate(time), 4);

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.999f, 0f)]
    [InlineData(1f, 10f)]
    [InlineData(1.9f, 10f)]
    [InlineData(2f, -10f)]
    public void Stepped_holds_the_last_key_reached(float time, float expected)
        => Assert.Equal(expected, Zigzag().EvaluateStepped(time));

    [Fact]
    public void A_key_at_an_existing_time_replaces_it()
    {
        // The count staying at 3 shows that the old key is gone, not hidden behind the new one.
        FloatCurve c = Zigzag().Key(1f, 4f);
        Assert.Equal(3, c.Count);
        Assert.Equal(4f, c.Evaluate(1f));
    }
}
