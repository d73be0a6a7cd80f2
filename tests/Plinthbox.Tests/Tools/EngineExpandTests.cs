/*
 * Checks how EngineExpand places a world point on a canvas seen from a camera, and how far an
 * animator's speed setter reaches, using scene objects built on a fresh host.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public class EngineExpandTests
{
    private readonly ToolHost _t = new();

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 100f, 0f)]
    [InlineData(-0.5f, 2f, -50f, 200f)]
    public void World_points_land_on_the_canvas_relative_to_its_centre(float dx, float dy, float x, float y)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(2f, 3f, -10f);
        var canvas = Canvas.CreateRoot("Canvas").Rect!;

        // The point is offset from the camera by dx and dy, so the camera's own (2, 3) must cancel
        // out: dx = -0.5 gives x = -50.
        var point = EngineExpand.WorldToVistaPoint(new Vector3(2f + dx, 3f + dy, 0f), camera, canvas);

        Assert.Equal(x, point.X, 3);
        Assert.Equal(y, point.Y, 3);
    }

    [Fact]
    public void Set_speed_changes_the_default_clip_only()
    {
        var animator = new SceneObject("Anim").AddComponent<ClipAnimator>();
        animator.AddClip(AnimationClip.Pop());
        animator.AddClip(AnimationClip.Shake());

        animator.SetSpeed(0.5f);

        Assert.Equal((0.5f, 1f), (animator.GetSpeed("pop"), animator.GetSpeed("shake")));
    }
}
