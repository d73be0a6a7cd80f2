using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

/// <summary>
/// A fresh headless host with its own data folder, every page static back at its start state, the
/// probe templates registered and the log kept.
/// </summary>
public abstract class PageTest : IDisposable
{
    protected PageTest()
    {
        ResetPages();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-page-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        ProbeTemplates.RegisterAll(Host);
    }

    protected HeadlessHost Host { get; }

    protected string DataPath { get; }

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    /// <summary>Warnings and errors, in order.</summary>
    protected List<string> Problems => Lines.Where(l => l.Kind != LogKind.Info).Select(l => l.Text).ToList();

    protected static TTUIRoot Root => TTUIRoot.Instance;

    protected static T Show<T>(object? data = null) where T : TTUIPage, new() =>
        (data == null ? TTUIPage.ShowPage<T>() : TTUIPage.ShowPage<T>(data))!;

    /// <summary>The page names of a layer's children, back to front.</summary>
    protected static string[] Order(SceneObject layer) => layer.Children.Select(c => c.Name).ToArray();

    /// <summary>The tags of the probe faces in the frame's draw list, in painter's order.</summary>
    protected int[] DrawnTags() =>
        Host.CollectDrawList().Items.ToArray().Select(d => ProbeTemplates.Tag(d)).Where(t => t > 0).ToArray();

    private static void ResetPages()
    {
        ProcessState.ResetForTests();
        TTUIPage.Reset();
        TTUIRoot.Reset();
        TTUIBind.Reset();
    }

    public virtual void Dispose()
    {
        ResetPages();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
