using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class UISpaceTests
{
    [Theory]
    [InlineData(2f, 1f, 640f, 360f)] // the camera's centre is the screen's centre
    [InlineData(3f, 1f, 704f, 360f)] // 64 px a unit at the default view height
    [InlineData(2f, 2f, 640f, 424f)] // up in the world is up on the interface
    [InlineData(-8f, -4.625f, 0f, 0f)] // the view's bottom-left corner
    public void World_points_map_through_the_main_camera(float wx, float wy, float ux, float uy)
    {
        var scene = new Scene();
        SceneObject cam = scene.Create("Camera");
        cam.AddComponent<Camera>();
        cam.Position = new Vector3(2, 1, 0);

        Vector2 ui = UISpace.WorldToUI(scene, new Vector2(wx, wy));

        Assert.Equal(ux, ui.X, 3);
        Assert.Equal(uy, ui.Y, 3);
    }

    [Fact]
    public void A_number_spawned_at_a_world_point_sits_over_it_under_the_canvas()
    {
        var ui = new UIFixture();
        ui.Scene.Templates.Register("UI/HitTxt", s => UIRect.Create(s, "HitTxt").SceneObject);

        SceneObject hit = ui.Scene.Instantiate("UI/HitTxt", UISpace.WorldToUI(ui.Scene, new Vector3(1, 1, 5)), 0f, ui.Canvas.SceneObject);
        ui.Step();

        // No camera: the default view, centred on the origin.
        Assert.Equal(new Vector2(704, 296), hit.GetComponent<UIRect>()!.CanvasBounds.Center);
    }

    [Fact]
    public void Canvas_and_interface_points_convert_both_ways()
    {
        Assert.Equal(new Vector2(10, 700), UISpace.FromCanvas(new Vector2(10, 20)));
        Assert.Equal(new Vector2(10, 20), UISpace.ToCanvas(UISpace.FromCanvas(new Vector2(10, 20))));
    }
}
