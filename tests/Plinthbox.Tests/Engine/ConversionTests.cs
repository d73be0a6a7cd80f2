/*
 * Checks the conversions between screen pixels, layout units, world units and the viewport, in
 * both directions. The layout is 720 x 1280 with its origin at the centre, whatever the pixel size
 * of the screen, and y grows the same way in all these spaces. A camera maps the world onto the
 * layout, and the screen size is applied after that, which is why some tests resize the screen
 * first. The last test confirms that drawing uses the same camera mapping.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ConversionTests : HostTest
{
    // Screen size in pixels, a screen point, and the layout point it shows.
    [Theory]
    [InlineData(720, 1280, 0, 0, -360, -640)]
    [InlineData(720, 1280, 360, 640, 0, 0)]
    [InlineData(720, 1280, 720, 1280, 360, 640)]
    [InlineData(360, 640, 180, 320, 0, 0)]
    [InlineData(360, 640, 0, 640, -360, 640)]
    [InlineData(1080, 1920, 1080, 0, 360, -640)]
    public void Screen_pixels_and_layout_units_convert_both_ways(int width, int height, float sx, float sy, float lx, float ly)
    {
        Host.Screen.Resize(width, height);

        Assert.Equal(new Vector2(lx, ly), Screen.ScreenToLayout(new Vector2(sx, sy)));
        // The same row is checked backwards, so the two conversions must undo each other exactly.
        Assert.Equal(new Vector2(sx, sy), Screen.LayoutToScreen(new Vector2(lx, ly)));
        Assert.Equal(new Rect(0, 0, width, height), Screen.SafeArea);
    }

    [Fact]
    public void The_default_camera_shows_one_world_unit_as_one_hundred_layout_units()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // The depth of -10 has no effect on the layout point; only x and y count.
        camera.Transform.LocalPosition = new Vector3(1, 2, -10);

        Assert.Equal(6.4f, camera.OrthographicSize);
        // The orthographic size is half the visible height: 640 layout units / 6.4 = 100 per world
        // unit.
        Assert.Equal(100f, camera.LayoutUnitsPerWorldUnit, 4);
        AssertNear(Vector2.Zero, camera.WorldToLayout(new Vector3(1, 2, 0)));
        // From the camera at (1, 2) the point lies (1.5, -1) away, which times 100 gives (150,
        // -100).
        AssertNear(new Vector2(150, -100), camera.WorldToLayout(new Vector3(2.5f, 1, 0)));
        AssertNear(new Vector2(2.5f, 1), Vec2(camera.LayoutToWorld(new Vector2(150, -100))));
    }

    [Fact]
    public void World_points_reach_the_screen_through_the_layout()
    {
        Host.Screen.Resize(360, 640);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // Half the default size doubles the zoom to 200 layout units per world unit; at half
        // resolution that is 100 pixels, so x 1 lands at 180 + 100 = 280.
        camera.OrthographicSize = 3.2f;

        AssertNear(new Vector2(180, 320), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector2(280, 320), camera.WorldToScreenPoint(new Vector3(1, 0, 0)));
        AssertNear(new Vector2(1, -1), Vec2(camera.ScreenToWorldPoint(new Vector2(280, 220))));
        AssertNear(new Vector2(0.5f, 0.5f), camera.WorldToViewportPoint(Vector3.Zero));
        // The visible half height is 3.2 and the half width 3.2 x 360 / 640 = 1.8, so this point
        // is the corner (1, 1).
        AssertNear(new Vector2(1f, 1f), camera.WorldToViewportPoint(new Vector3(1.8f, 3.2f, 0)));
    }

    [Fact]
    public void A_world_object_is_drawn_where_the_main_camera_puts_it()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(-1, 0, 0);
        var piece = new SceneObject("Piece");
        piece.Transform.LocalPosition = new Vector3(1, 1, 0);
        piece.AddComponent<Image>();

        var d = Assert.Single(Host.CollectDrawList().Items.ToArray());

        // The piece is (2, 1) away from the camera, hence (200, 100). The image's corner is 50
        // units further on, as its default size is one world unit.
        AssertNear(new Vector2(200, 100), Vector2.Transform(Vector2.Zero, d.Transform));
        AssertNear(new Vector2(250, 150), Vector2.Transform(d.Rect.Max, d.Transform));
        Assert.Same(camera, Camera.Main);
    }

    private static Vector2 Vec2(Vector3 v) => new(v.X, v.Y);

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
