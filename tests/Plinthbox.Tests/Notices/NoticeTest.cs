using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Notices;

/// <summary>
/// A fresh process and headless host with the UI root built, the click sound registered and the
/// log kept; the notice pages bring their own templates.
/// </summary>
public abstract class NoticeTest : IDisposable
{
    protected NoticeTest()
    {
        ProcessState.ResetForTests();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-notice-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        UIRootObjects.Build();
    }

    protected HeadlessHost Host { get; }

    protected string DataPath { get; }

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    /// <summary>Warnings and errors, in order.</summary>
    protected List<string> Problems => Lines.Where(l => l.Kind != LogKind.Info).Select(l => l.Text).ToList();

    protected static T? Page<T>() where T : TTUIPage =>
        TTUIPage.m_allPages != null && TTUIPage.m_allPages.TryGetValue(typeof(T).FullName!, out var page) ? page as T : null;

    /// <summary>Where an object's centre is on the canvas.</summary>
    protected static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}

/// <summary>Every text is as wide as the table says, whatever its font size.</summary>
public sealed class FixedWidthMeasurer(Func<string, float> width) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(width(text), fontSize);
}
