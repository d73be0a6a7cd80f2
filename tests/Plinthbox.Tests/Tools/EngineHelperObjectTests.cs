/*
 * Covers two EngineHelper operations on scene objects: resetting a transform, and finding or
 * creating the behaviour that represents a page.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public class EngineHelperObjectTests
{
    private readonly ToolHost _t = new();

    [Theory]
    [InlineData(false, false, 0f, 1f)]
    [InlineData(true, false, 30f, 1f)]
    [InlineData(false, true, 0f, 2f)]
    [InlineData(true, true, 30f, 2f)]
    public void Reset_transform_zeroes_the_position_and_keeps_what_it_is_told(bool selfRotation, bool selfScale,
        float rotation, float scale)
    {
        var t = new SceneObject("T").Transform;
        t.LocalPosition = new Vector3(5, 6, 7);
        t.LocalRotationZ = 30f;
        t.LocalScale = new Vector3(2f);

        // A true flag means keep: rotation 30 and scale 2 survive with it, and become 0 and 1
        // without it.
        EngineHelper.ResetTransform(t, selfRotation, selfScale);

        Assert.Equal((Vector3.Zero, rotation, new Vector3(scale)), (t.LocalPosition, t.LocalRotationZ, t.LocalScale));
    }

    [Fact]
    public void The_page_behaviour_is_the_first_component_when_there_is_one()
    {
        var obj = ToolHost.Panel();
        var first = obj.AddComponent<Image>();
        obj.AddComponent<Text>();

        // Image was added before Text, so picking the last component would fail here.
        Assert.Same(first, EngineHelper.GetTTUIMono(obj));
    }

    [Fact]
    public void An_object_without_components_gets_a_plain_page_behaviour()
    {
        var obj = ToolHost.Panel();

        var mono = EngineHelper.GetTTUIMono(obj);

        Assert.IsType<TTUIMono>(mono);
        // Returning a new behaviour is not enough; it must also be attached to the object.
        Assert.Same(mono, obj.GetComponent<TTUIMono>());
    }
}
