using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Kit;

/// <summary>A fresh headless host with a root canvas to build on, the click sound registered and the log kept.</summary>
public abstract class KitHost : IDisposable
{
    protected KitHost()
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions());
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        Root = Canvas.CreateRoot("Canvas");
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    protected HeadlessHost Host { get; }

    protected SceneObject Root { get; }

    protected List<(LogKind Kind, string Message)> Lines { get; } = new();

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        GC.SuppressFinalize(this);
    }

    protected int Clicks => Host.Recorder!.Voices.Count(v => v.Clip.Name == Audio.EFF_BTN_CLICK);

    /// <summary>Where an object's centre is on the canvas.</summary>
    protected static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    /// <summary>An object's rectangle in the coordinates of <paramref name="space"/>.</summary>
    protected static Rect RectIn(SceneObject o, SceneObject space)
    {
        var r = o.Rect!.Rect;
        var a = space.Transform.InverseTransformPoint(o.Transform.TransformPoint(r.Min));
        var b = space.Transform.InverseTransformPoint(o.Transform.TransformPoint(r.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
