using System.Numerics;
using Depthfire.Desktop.Rendering;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class WorldViewTests
{
    [Theory]
    [InlineData(0f, 0f, 11.25f, 0f, 0f, 640f, 360f)] // the camera centre is the canvas centre
    [InlineData(0f, 0f, 11.25f, 1f, 1f, 704f, 296f)] // 64 px a unit; y up becomes y down
    [InlineData(0f, 0f, 11.25f, -10f, -5.625f, 0f, 720f)] // bottom-left corner of the view
    [InlineData(3f, -2f, 11.25f, 3f, -2f, 640f, 360f)] // a moved camera
    [InlineData(0f, 0f, 22.5f, 10f, 0f, 960f, 360f)] // a taller view shows things smaller
    public void WorldPointsLandOnTheCanvas(float cx, float cy, float viewHeight, float wx, float wy, float px, float py)
    {
        var view = new WorldView(new Vector2(cx, cy), viewHeight);

        Vector2 canvas = view.ToCanvas(new Vector2(wx, wy));

        Assert.Equal(px, canvas.X, 3);
        Assert.Equal(py, canvas.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AViewWithNoHeightIsNotDrawn(float viewHeight) =>
        Assert.False(new WorldView(Vector2.Zero, viewHeight).IsValid);
}
