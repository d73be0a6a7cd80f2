/*
 * Checks how the camera, background and canvas adapters react to screen shape, on a headless host.
 * ToolAdaptiveMainCamera sizes its camera in OnStart and dispatches ADAPTIVE_CAMERA;
 * ToolAdaptiveBackground listens from creation and stretches its sprite over that camera's view.
 * Order of setup therefore matters: the screen is sized and the background built before a frame
 * runs or the event is dispatched by hand. The canvas test stands apart and needs only a camera
 * aspect and a scaler.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Adapt;

public class CameraFitTests : AdaptHost
{
    private readonly List<Camera?> _announced = new();

    public CameraFitTests() => EventManager.AddEventListener(EventKey.ADAPTIVE_CAMERA, a => _announced.Add(a?.Get<Camera>(nameof(EventKey.ADAPTIVE_CAMERA))));

    /// <summary>
    /// The frame run here triggers OnStart, so the screen must have its size and orientation before
    /// this is called.
    /// </summary>
    private Camera MainCamera(bool adapterHeight, float size = 5f)
    {
        var camera = new SceneObject("Main Camera").AddComponent(new Camera { OrthographicSize = size });
        camera.Owner.AddComponent(new ToolAdaptiveMainCamera { adapterHeight = adapterHeight });
        Host.RunFrames(1);
        return camera;
    }

    /// <summary>Screen, how it is held, the switch, and the orthographic size that 5 becomes.</summary>
    public static TheoryData<int, int, ScreenOrientation, bool, float> Fits => new()
    {
        // 1080 x 2400 (aspect 0.45): 5 x 0.5625 x 2.222.
        { 1080, 2400, ScreenOrientation.Portrait, false, 6.25f },
        // The desktop's 9:16 window at any size keeps the design view.
        { 405, 720, ScreenOrientation.Portrait, false, 5f },
        { 1080, 2400, ScreenOrientation.Portrait, true, 6.4f },
        { 2400, 1080, ScreenOrientation.LandscapeLeft, true, 5f * 0.5625f * 0.45f },
        { 2400, 1080, ScreenOrientation.LandscapeRight, false, 5f * 0.5625f * 0.45f },
        { 1080, 2400, ScreenOrientation.PortraitUpsideDown, false, 5f },
        { 1080, 2400, ScreenOrientation.AutoRotation, true, 5f },
    };

    /// <summary>
    /// The fitted size is the old size x 0.5625 x height / width. At 405 x 720 the two ratios
    /// cancel and 5 stays; at 2400 x 1080 it becomes 5 x 0.5625 x 0.45 = 1.2656. With the switch
    /// on, portrait gives 1280 / 200 = 6.4 whatever the starting size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void The_main_camera_is_sized_to_the_aspect_and_announced_once(int w, int h, ScreenOrientation orientation, bool adapterHeight, float size)
    {
        Phone(w, h, orientation: orientation);

        var camera = MainCamera(adapterHeight);

        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal([camera], _announced);
        // Two more frames would expose an announcement repeated per frame instead of made once in
        // OnStart.
        Host.RunFrames(2);
        Assert.Single(_announced);
    }

    private Image Background(Vector2 nativeSize)
    {
        var go = new SceneObject("Background");
        var image = go.AddComponent(new Image { Sprite = new Sprite("bg", ShapeKind.Rectangle, nativeSize) });
        go.AddComponent<ToolAdaptiveBackground>();
        return image;
    }

    /// <summary>
    /// A half-height of 6.4 makes the view 12.8 high and 12.8 / 960 x 540 = 7.2 wide. Sprites count
    /// 100 to a unit, so 100 x 100 is one unit and scales by 7.2 and 12.8, while 1440 x 1280 is
    /// 14.4 x 12.8 units and scales by 0.5 and 1.
    /// </summary>
    [Theory]
    [InlineData(720f, 1280f, 1f, 1f)]
    [InlineData(100f, 100f, 7.2f, 12.8f)]
    [InlineData(1440f, 1280f, 0.5f, 1f)]
    public void A_background_is_stretched_over_the_cameras_whole_view_at_the_camera(float w, float h, float sx, float sy)
    {
        Host.Screen.Resize(540, 960);
        var background = Background(new Vector2(w, h));
        var camera = new SceneObject("Main Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Transform.LocalPosition = new Vector3(1.5f, -2f, -10f);
        camera.Transform.LocalRotationZ = 30f;

        camera.Owner.AddComponent(new ToolAdaptiveMainCamera { adapterHeight = true });
        Host.RunFrames(1);

        Assert.Equal(new Vector3(1.5f, -2f, 0f), background.Transform.LocalPosition);
        Assert.Equal(sx, background.Transform.LocalScale.X, 4);
        Assert.Equal(sy, background.Transform.LocalScale.Y, 4);
        Assert.Equal(0f, background.Transform.LocalScale.Z);
        Assert.Equal(0f, camera.Transform.LocalRotationZ);
    }

    /// <summary>
    /// Without an orthographic size the view counts as 1 x 1, and the sprite is 0.5 x 2 units,
    /// hence scales of 2 and 0.5.
    /// </summary>
    [Fact]
    public void A_perspective_camera_gives_a_one_unit_view()
    {
        var background = Background(new Vector2(50f, 200f));
        var camera = new SceneObject("Main Camera").AddComponent(new Camera { Orthographic = false });

        EventManager.DispatchEvent(EventKey.ADAPTIVE_CAMERA, camera);

        Assert.Equal(new Vector3(2f, 0.5f, 0f), background.Transform.LocalScale);
    }

    [Fact]
    public void Without_a_sprite_or_a_camera_the_background_warns_and_stays()
    {
        var bare = new SceneObject("Bare");
        bare.AddComponent<ToolAdaptiveBackground>();
        var background = Background(new Vector2(100f, 100f));

        EventManager.DispatchEvent(EventKey.ADAPTIVE_CAMERA, new SceneObject("Main Camera").AddComponent<Camera>());
        EventManager.DispatchEvent(EventKey.ADAPTIVE_CAMERA, (object?)null);

        Assert.Equal(Vector3.One, bare.Transform.LocalScale);
        // The bare object at both announcements, the background at the one without a camera.
        Assert.Equal(3, LinesWith("spriteRenderer为空或者camera为空"));
        // The first announcement did carry a camera, so this background was stretched before the
        // second one made it warn.
        Assert.NotEqual(Vector3.One, background.Transform.LocalScale);
    }

    [Fact]
    public void A_destroyed_background_stops_listening()
    {
        var background = Background(new Vector2(100f, 100f));
        SceneObject.Destroy(background.Owner);
        // A frame passes so that OnDestroy can remove the listener before the event goes out.
        Host.RunFrames(1);

        EventManager.DispatchEvent(EventKey.ADAPTIVE_CAMERA, new SceneObject("Main Camera").AddComponent<Camera>());

        Assert.Equal(0, LinesWith("spriteRenderer为空或者camera为空"));
    }

    /// <summary>The camera's aspect, the template's match factor and what it becomes.</summary>
    [Theory]
    [InlineData(0.45f, 1f, 0.8f, true)]
    [InlineData(0.45f, 0.5f, 0.4f, true)]
    [InlineData(0.6f, 1f, 1f, false)]
    [InlineData(0.5625f, 1f, 1f, false)]
    public void A_canvas_on_a_screen_narrower_than_the_design_lowers_its_match_factor(float aspect, float match, float after, bool logged)
    {
        // 0.45 / 0.5625 = 0.8 multiplies the factor, so 1 becomes 0.8 and 0.5 becomes 0.4. An
        // aspect equal to the design's returns early, with nothing changed or logged.
        new SceneObject("Main Camera").AddComponent(new Camera { Aspect = aspect });
        var canvas = Canvas.CreateRoot("Vista");
        var scaler = canvas.AddComponent(new CanvasScaler { MatchWidthOrHeight = match });
        canvas.AddComponent<ToolAdaptiveVistaCanvas>();

        Host.RunFrames(1);

        Assert.Equal(after, scaler.MatchWidthOrHeight, 4);
        Assert.Equal(logged ? 1 : 0, LinesWith("修正 CanvasAdaptiveScaler"));
    }
}
