/*
 * Checks the ToolsCamera component on a headless host: edge tests, viewport mapping, aspect and
 * shake. The constructor puts a Camera and a ToolsCamera on one scene object. xUnit builds the
 * class anew for each case, so a moved camera or a changed aspect does not carry over. The tests
 * then call the component directly or run frames.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Adapt;

public class ToolsCameraTests : AdaptHost
{
    private readonly ToolsCamera _tools;

    public ToolsCameraTests()
    {
        // The design view: 7.2 x 12.8 world units around the origin.
        var camera = new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        _tools = camera.Owner.AddComponent(new ToolsCamera { aspect = 0.75f });
    }

    /// <summary>
    /// The view spans x from -3.6 to 3.6 and y from -6.4 to 6.4. A point exactly on a border counts
    /// as that edge and still as inside. Beyond two borders, as at (-5, 7), the horizontal edge is
    /// the one reported.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, ToolsCamera.Edge.None, true)]
    [InlineData(-3.6f, 0f, ToolsCamera.Edge.Left, true)]
    [InlineData(-5f, 7f, ToolsCamera.Edge.Left, false)]
    [InlineData(3.7f, -7f, ToolsCamera.Edge.Right, false)]
    [InlineData(1f, -6.4f, ToolsCamera.Edge.Down, true)]
    [InlineData(1f, 6.5f, ToolsCamera.Edge.Up, false)]
    [InlineData(3.5f, 6.3f, ToolsCamera.Edge.None, true)]
    public void A_world_point_is_placed_against_the_views_edges(float x, float y, ToolsCamera.Edge edge, bool inside)
    {
        var p = new Vector3(x, y, 0f);

        Assert.Equal(edge, _tools.IsEdge(p));
        Assert.Equal(inside, _tools.InViewport(p));
    }

    [Fact]
    public void Viewport_points_go_there_and_back()
    {
        // Offsets from the centre scale by the view's size: (0.25 - 0.5) * 7.2 = -1.8 and (0.75 -
        // 0.5) * 12.8 = 3.2.
        var world = _tools.ViewportToWorldPoint(new Vector2(0.25f, 0.75f));

        Assert.Equal(-1.8f, world.X, 4);
        Assert.Equal(3.2f, world.Y, 4);
        var back = _tools.WorldToViewportPoint(world);
        Assert.Equal(0.25f, back.X, 4);
        Assert.Equal(0.75f, back.Y, 4);
    }

    [Fact]
    public void The_templates_aspect_is_given_to_the_camera_at_the_end_of_the_first_frame()
    {
        // Before a frame has run the camera still has 7.2 / 12.8 = 0.5625, not the template's
        // 0.75.
        Assert.Equal(0.5625f, _tools.Camera!.Aspect);

        Host.RunFrames(1);

        Assert.Equal(0.75f, _tools.Camera.Aspect);
    }

    [Fact]
    public void A_shake_moves_the_camera_and_then_puts_it_back_at_zero()
    {
        _tools.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0f);
        _tools.ShakePosition(0.5f);
        var moved = false;

        for (var i = 0; i < 20; i++)
        {
            Host.RunFrames(1);
            // Gathered over the frames, because the last one alone may find the shake already
            // over.
            moved |= _tools.Transform.LocalPosition != new Vector3(0.3f, 0.1f, 0f);
        }
        Host.RunSeconds(0.5f);

        Assert.True(moved);
        // The end position is zero, not the (0.3, 0.1) the shake started from.
        Assert.Equal(Vector3.Zero, _tools.Transform.LocalPosition);
    }
}
