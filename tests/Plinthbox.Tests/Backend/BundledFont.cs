namespace Plinthbox.Tests.Backend;

/// <summary>
/// The game's own font file, as the window loads it, for tests that measure what is drawn. Each test
/// class loads its own metrics from it: their advance cache is not shared between threads.
/// </summary>
internal static class BundledFont
{
    public static readonly string Path = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf");
}
