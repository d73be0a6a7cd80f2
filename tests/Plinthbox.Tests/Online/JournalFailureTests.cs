namespace Plinthbox.Tests.Online;

public class JournalFailureTests : BackendFixture
{
    /// <summary>Ways the journal cannot be written, made so that they hold even for a privileged user.</summary>
    public static TheoryData<string> Blocks => new() { "journal is a folder", "data folder is a file", "device is full", "journal is a FIFO nobody reads" };

    private void Block(string how)
    {
        switch (how)
        {
            case "journal is a folder":
                Directory.CreateDirectory(JournalPath);
                break;
            case "data folder is a file":
                if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
                File.WriteAllText(DataPath, "");
                break;
            case "device is full":
                // The special file refuses every write with "no space left"; without it, a folder blocks instead.
                Directory.CreateDirectory(DataPath);
                if (File.Exists("/dev/full")) File.CreateSymbolicLink(JournalPath, "/dev/full");
                else Directory.CreateDirectory(JournalPath);
                break;
            case "journal is a FIFO nobody reads":
                // Opening it for writing would wait for a reader for ever: the frame must not hang.
                Directory.CreateDirectory(DataPath);
                if (OperatingSystem.IsLinux()) Plinthbox.Tests.Storage.UnixEntries.MakeFifo(JournalPath);
                else Directory.CreateDirectory(JournalPath);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_journal_that_cannot_be_written_is_logged_once_and_every_report_still_returns(string how)
    {
        StartBackend();
        Block(how);

        for (var i = 0; i < 5; i++)
        {
            Backend.EventRushDieScore(i);
            Backend.EventGameLinkOut();
        }
        Host.RunFrames(3);

        var error = Assert.Single(Errors);
        Assert.Contains(BackendConfig.ANALYTICS_FILE, error, StringComparison.Ordinal);
        Assert.True(Backend.Analytics!.Journal.HasFailed);
        // The rest of the backend is untouched.
        Assert.True(Backend.IsInitAnalytics);
        Assert.True(Backend.IsInitRemote);
    }
}
