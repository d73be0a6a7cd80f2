/*
 * Checks how MessagingControl handles what its service delivers: messages become log lines and the
 * token goes to Attribution. Tests call Init directly or through StartBackend, then push data in
 * with the Deliver methods. Results are read from the captured log lines and from UninstallToken.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Online;

public class MessagingTests : BackendFixture
{
    private static MessagingControl Messaging => MessagingControl.Instance;

    private List<string> Infos => Lines.Where(l => l.Kind == LogKind.Info).Select(l => l.Text).ToList();

    [Fact]
    public void The_backend_start_starts_messaging_which_says_so()
    {
        StartBackend();

        Assert.Single(Infos, l => l == "MessagingControl: Init");
    }

    [Fact]
    public void A_message_logs_each_entry_in_order_with_its_one_based_index()
    {
        Messaging.Init();
        // Init writes an info line of its own, which would break the exact list below.
        Lines.Clear();

        Messaging.Service.DeliverMessage([new("title", "Daily gift"), new("coins", "100")]);

        Assert.Equal(
        [
            "MessagingControl Msg Item Key:1 title",
            "MessagingControl Msg Item Value: 1 Daily gift",
            "MessagingControl Msg Item Key:2 coins",
            "MessagingControl Msg Item Value: 2 100",
        ], Infos);
    }

    [Fact]
    public void The_token_goes_to_install_attribution_and_the_log_shows_only_its_start()
    {
        const string token = "fMEQ-token-0123456789abcdef";
        Messaging.Init();

        Messaging.Service.DeliverToken(token);

        Assert.Equal(token, Messaging.Attribution.UninstallToken);
        Assert.DoesNotContain(Lines, l => l.Text.Contains(token, StringComparison.Ordinal));
        // The logged form is the first four characters, an ellipsis and the length: this token has
        // 27 characters.
        Assert.Contains(Infos, l => l.Contains("fMEQ…(27)", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_Init_nothing_is_heard()
    {
        Messaging.Service.DeliverToken("abcdefgh");
        Messaging.Service.DeliverMessage([new("k", "v")]);

        Assert.Equal("", Messaging.Attribution.UninstallToken);
        Assert.Empty(Lines);
    }
}
