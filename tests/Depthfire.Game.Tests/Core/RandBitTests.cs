/*
 * Checks the int and float forms of GameManager.RandBit by drawing 400 times per row and comparing
 * the set of results with the allowed values. The upper bound is exclusive, except that equal
 * bounds give that bound itself.
 */
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

public class RandBitTests
{
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(-5, 1, -5, 0)]
    [InlineData(2, 5, 2, 4)]
    public void IntegerDrawsStayWithinBounds(int i, int j, int min, int max)
    {
        var seen = new HashSet<int>();
        for (int n = 0; n < 400; n++)
        {
            int r = GameManager.RandBit(i, j);
            Assert.InRange(r, min, max);
            seen.Add(r);
        }

        // Six even values would leave a given one out of 400 draws with a chance of (5/6)^400,
        // about 2e-32, so a random failure is not a concern.
        Assert.Equal(max - min + 1, seen.Count); // every value comes up
    }

    /// <summary>
    /// Truncation goes towards zero: -2.25 and 3.75 become -2 and 3, which gives -2 to 2. Rounding
    /// down would let -3 in.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 5.0f, new float[] { 3, 4 })]
    [InlineData(-5.5f, 1.0f, new float[] { -5, -4, -3, -2, -1, 0 })]
    [InlineData(-2.25f, 3.75f, new float[] { -2, -1, 0, 1, 2 })]
    public void FloatDrawsTruncateTheirBoundsAndReturnWholeNumbers(float i, float j, float[] allowed)
    {
        var seen = new HashSet<float>();
        for (int n = 0; n < 400; n++)
        {
            float r = GameManager.RandBit(i, j);
            Assert.Contains(r, allowed);
            seen.Add(r);
        }

        Assert.Equal(allowed.Length, seen.Count);
    }
}
