using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// The orthographic world camera. The design canvas height shows 2 × <see cref="OrthographicSize"/>
/// world units, so at the default size 6.4 one world unit is 100 layout units.
/// </summary>
public sealed class Camera : Component
{
    private static Camera? _main;

    public float OrthographicSize { get; set; } = 6.4f;

    public bool Orthographic { get; set; } = true;

    /// <summary>Width over height of the view; the design canvas is 9:16.</summary>
    public float Aspect { get; set; } = RectTransform.DesignSize.X / RectTransform.DesignSize.Y;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The first enabled camera, if any.</summary>
    public static Camera? Main
    {
        get
        {
            if (_main is { IsActiveAndEnabled: true } && _main.Owner.Host == EngineHost.Current) return _main;
            _main = EngineHost.Current?.Scenes.FindObjectOfType<Camera>();
            return _main;
        }
    }

    internal static void ForgetMain() => _main = null;

    public float LayoutUnitsPerWorldUnit => RectTransform.DesignSize.Y / 2f / Math.Max(0.0001f, OrthographicSize);

    public Matrix3x2 WorldToLayoutMatrix
    {
        get
        {
            var p = Transform.Position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(LayoutUnitsPerWorldUnit);
        }
    }

    public Vector2 WorldToLayout(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToLayoutMatrix);

    public Vector3 LayoutToWorld(Vector2 layout)
    {
        Matrix3x2.Invert(WorldToLayoutMatrix, out var inv);
        return new Vector3(Vector2.Transform(layout, inv), 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => Owner.Host.Screen.LayoutToScreen(WorldToLayout(world));

    public Vector3 ScreenToWorldPoint(Vector2 screen) => LayoutToWorld(Owner.Host.Screen.ScreenToLayout(screen));

    /// <summary>0..1 across the view in x and y.</summary>
    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var screen = Owner.Host.Screen;
        return new Vector2(s.X / screen.Width, s.Y / screen.Height);
    }

    protected internal override void OnDestroy()
    {
        if (_main == this) _main = null;
    }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (Camera)target;
        t.OrthographicSize = OrthographicSize;
        t.Orthographic = Orthographic;
        t.Aspect = Aspect;
        t.BackgroundColor = BackgroundColor;
    }
}
