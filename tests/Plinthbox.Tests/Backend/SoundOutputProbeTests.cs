using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class SoundOutputProbeTests
{
    /// <summary>
    /// A card line opens with its index, padded to two places as in " 0" or "10". The indented
    /// detail lines contain digits too, but must not count.
    /// </summary>
    public static TheoryData<string, string?, bool> CardLists => new()
    {
        { "one card", " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n", true },
        { "second card only", "--- no soundcards ---\n 1 [Device         ]: USB-Audio - USB Audio Device\n", true },
        { "card index ten", "10 [Loopback       ]: Loopback - Loopback\n", true },
        { "no soundcards", "--- no soundcards ---\n", false },
        { "empty list", "", false },
        { "no list at all", null, false },
        { "description lines only", "                      HDA Intel PCH at 0xf7f10000 irq 32\n", false },
    };

    [Theory]
    [MemberData(nameof(CardLists))]
    public void A_card_counts_only_when_the_kernel_lists_one_by_its_index(string name, string? cards, bool listed)
    {
        // The case name is the failure message, as a bare true or false would not tell which list
        // failed.
        Assert.True(listed == SoundOutputProbe.ListsACard(cards), name);
    }

    [Theory]
    [InlineData("pulse server named", "tcp:speakers.local", null, "", true)]
    [InlineData("pulse socket", null, "/run/user/1000", "pulse/native", true)]
    [InlineData("pipewire socket", null, "/run/user/1000", "pipewire-0", true)]
    [InlineData("runtime folder without a server", null, "/run/user/1000", "bus", false)]
    [InlineData("no runtime folder", null, null, "pulse/native", false)]
    [InlineData("blank pulse server", "  ", "", "", false)]
    public void A_sound_server_may_play_without_a_local_card(string name, string? pulse, string? runtime, string existing, bool reachable)
    {
        // Splitting at the slash builds the path with the separator of the platform.
        var existingPath = Path.Combine([runtime ?? "", .. existing.Split('/')]);
        // Just one path exists here, so the probe must ask for exactly that one to find a server.
        var found = SoundOutputProbe.SoundServerReachable(pulse, runtime, path => runtime != null && path == existingPath);
        Assert.True(reachable == found, name);
    }
}
