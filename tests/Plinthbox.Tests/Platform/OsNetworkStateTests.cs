/*
 * Builds small folder trees in the temp directory, one subfolder per network interface with its
 * operstate and carrier files, and asks OsNetworkState whether a link is up. Each test has its own
 * folder, removed again in Dispose.
 */
namespace Plinthbox.Tests.Platform;

/// <summary>The editor's network report read from an interfaces folder laid out as the system lays it out.</summary>
public class OsNetworkStateTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "plinthbox-net-tests-" + Guid.NewGuid().ToString("N"));

    public OsNetworkStateTests()
    {
        ProcessState.ResetForTests();
        Directory.CreateDirectory(_folder);
    }

    /// <summary>
    /// A null argument leaves that file out, which stands for an interface that does not report it.
    /// </summary>
    private void Interface(string name, string? operstate, string? carrier = null)
    {
        var dir = Path.Combine(_folder, name);
        Directory.CreateDirectory(dir);
        if (operstate != null) File.WriteAllText(Path.Combine(dir, "operstate"), operstate + "\n");
        if (carrier != null) File.WriteAllText(Path.Combine(dir, "carrier"), carrier + "\n");
    }

    /// <summary>
    /// Each string is an interface name, then optionally its operstate and carrier. An unknown
    /// state counts as up only when carrier is 1, as for tun0, and loopback counts in no case.
    /// </summary>
    public static TheoryData<string[], bool> Layouts => new()
    {
        { [], false },
        { ["lo up"], false },
        { ["lo unknown 1"], false },
        { ["lo up", "eth0 down"], false },
        { ["lo up", "eth0 up"], true },
        { ["wlan0 dormant", "eth0 up"], true },
        { ["tun0 unknown 1"], true },
        { ["tun0 unknown 0"], false },
        { ["tun0 unknown"], false },
        { ["eth0"], false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_link_is_up_when_an_interface_other_than_loopback_is_up(string[] interfaces, bool up)
    {
        foreach (var line in interfaces)
        {
            var parts = line.Split(' ');
            Interface(parts[0], parts.Length > 1 ? parts[1] : null, parts.Length > 2 ? parts[2] : null);
        }

        Assert.Equal(up, OsNetworkState.IsLinkUp(_folder));
    }

    [Fact]
    public void Without_the_system_report_the_link_counts_as_up()
    {
        // A missing folder means up, whereas an existing folder without interfaces means down, as
        // the first layout shows.
        Assert.True(OsNetworkState.IsLinkUp(Path.Combine(_folder, "missing")));
    }

    public void Dispose()
    {
        ProcessState.ResetForTests();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
