/*
 * Makes saves fail in several ways and follows the failure into the log, the store's events and
 * the tips that SaveProblemNotice shows. Play makes moves that each save three keys, and Outage
 * returns a pair of actions that break and restore saving for a named cause. The move number is
 * saved as the record's level and goes on rising while saves fail, so the level loaded later tells
 * which move landed last.
 */
using System.Runtime.Versioning;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Storage;

/// <summary>
/// Failing saves are told once per cause, in the log and in one top tip, and play goes on; the first
/// save that lands again is told once too.
/// </summary>
public sealed class StoreSaveFailureTests : IDisposable
{
    private const string RecordKey = "NRushGameInfo";

    private readonly StoreFixture _f = new();
    private readonly SaveProblemNotice _notice;
    /// <summary>
    /// Counts the moves of the whole test, including those whose saves failed.
    /// </summary>
    private int _move;

    /// <summary>
    /// Field initializers run before this body, so the fixture's store is ready to be handed over.
    /// </summary>
    public StoreSaveFailureTests() => _notice = new SaveProblemNotice(_f.Store);

    public void Dispose()
    {
        // The notice goes first, before the fixture resets the shared state and deletes the folder
        // under the store.
        _notice.Dispose();
        _f.Dispose();
    }

    private IEnumerable<string> Infos => _f.Lines.Where(l => l.Kind == LogKind.Info).Select(l => l.Message);

    public static TheoryData<string> Causes => new() { "disk full", "access denied naming the file", "folder cannot be created", "read-only folder" };

    [Theory]
    [MemberData(nameof(Causes))]
    public void ManyFailedSavesAreOneLineAndOneTipUntilASaveLandsAgain(string cause)
    {
        // One good move first, so that the store folder exists for the causes that move it or
        // change its mode.
        Play(1);
        // The pattern does not match null, so a cause this system cannot make ends the test here.
        if (Outage(cause) is not var (start, end)) return;

        start();
        Play(30);

        // The 30 moves ask for 90 saves under three keys, yet one line is expected.
        var error = Assert.Single(_f.Errors);
        Assert.StartsWith("Progress cannot be saved", error);
        Assert.Equal([SaveProblemNotice.CannotSaveTip], _f.ShownTips());
        // One good and 30 failed moves make 31: the store answers with the latest setting even
        // though its file could not be written.
        Assert.Equal(31, _f.Store.GetInt("coins", 0));

        end();
        Play(1);

        Assert.Equal(32, _f.Store.Load<SampleRecord>(RecordKey)!.lv);
        Assert.Single(Infos, i => i.StartsWith("Saving works again", StringComparison.Ordinal));
        Assert.Equal([SaveProblemNotice.CannotSaveTip, SaveProblemNotice.SavingAgainTip], _f.ShownTips());
        Assert.Single(_f.Errors);

        // Recovery closed the first outage, so this one is told afresh. Its moves 33 to 37 never
        // reach the disk, which is why the file still holds level 32 at the end.
        start();
        Play(5);

        Assert.Equal(2, _f.Errors.Count());
        Assert.Equal([SaveProblemNotice.CannotSaveTip, SaveProblemNotice.SavingAgainTip, SaveProblemNotice.CannotSaveTip], _f.ShownTips());
        end();
        Assert.Equal(32, _f.Store.Load<SampleRecord>(RecordKey)!.lv);
    }

    [Fact]
    public void EachFurtherCauseGetsItsOwnLineButNoFurtherTip()
    {
        var disk = FailingDisk.Install();
        disk.FailFrom(1);
        Play(3);
        // The cause changes while saving is still broken. That earns a second log line, but the
        // tip belongs to the outage and is not shown again.
        disk.Error = _ => new IOException("Read-only file system");
        Play(3);

        Assert.Equal(2, _f.Errors.Count());
        Assert.Contains(_f.Errors, e => e.Contains(FailingDisk.NoSpace));
        Assert.Contains(_f.Errors, e => e.Contains("Read-only file system"));
        Assert.Equal([SaveProblemNotice.CannotSaveTip], _f.ShownTips());
    }

    [Fact]
    public void StoreRaisesOneFailedEventWithTheCauseAndOneResumedEvent()
    {
        var failed = new List<string>();
        var resumed = 0;
        _f.Store.SavingFailed += failed.Add;
        _f.Store.SavingResumed += () => resumed++;
        var disk = FailingDisk.Install();

        Play(2);
        // Counts from the writes made so far, so that the next one is the first to fail.
        disk.FailFrom(disk.Writes + 1);
        Play(4);
        disk.Heal();
        Play(2);

        Assert.Equal([FailingDisk.NoSpace], failed);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void AFolderInTheWayOfASaveIsReportedAndTheSaveAfterALoadLands()
    {
        Directory.CreateDirectory(_f.PathOf(RecordKey));

        Play(2);

        Assert.StartsWith("Progress cannot be saved", Assert.Single(_f.Errors));
        // The list and the coins still save on each move. Their success must not be taken for
        // recovery while the record is blocked, so no second tip is due yet.
        Assert.Equal([SaveProblemNotice.CannotSaveTip], _f.ShownTips());
        Assert.DoesNotContain(_f.EntryNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));

        // The load finds a folder where the file should be, moves it to ".corrupt" and so frees
        // the name. Moves 1 and 2 were lost, and move 3 lands.
        Assert.Null(_f.Store.Load<SampleRecord>(RecordKey));
        Play(1);

        Assert.Equal(3, _f.Store.Load<SampleRecord>(RecordKey)!.lv);
        Assert.True(Directory.Exists(_f.PathOf(RecordKey) + ".corrupt"));
        Assert.Equal([SaveProblemNotice.CannotSaveTip, SaveProblemNotice.SavingAgainTip], _f.ShownTips());
    }

    [Fact]
    public void ANewRunStartsWithoutTheOldFailure()
    {
        FailingDisk.Install().FailFrom(1);
        Play(2);
        _f.NewRun();
        // The field's notice was given the store before the restart, so the new run gets its own.
        using var notice = new SaveProblemNotice(_f.Store);

        Play(1);

        Assert.DoesNotContain(_f.Lines, l => l.Message.StartsWith("Saving works again", StringComparison.Ordinal));
        Assert.Empty(_f.ShownTips());
        Assert.Equal(3, _f.Store.Load<SampleRecord>(RecordKey)!.lv);
    }

    /// <summary>One move of a game: its board, a progression list and a setting are each saved whole.</summary>
    private void Play(int moves)
    {
        for (var i = 0; i < moves; i++)
        {
            _move++;
            _f.Store.Save(new SampleRecord { lv = _move }, RecordKey);
            _f.Store.Save(new List<int> { _move }, "MainTaskInfo");
            _f.Store.SetPreserveInt("coins", _move);
        }
    }

    /// <summary>How to start and end an outage of this cause, again and again; null where this system cannot make it.</summary>
    private (Action Start, Action End)? Outage(string cause)
    {
        switch (cause)
        {
            case "disk full":
            {
                var disk = FailingDisk.Install();
                return (() => disk.FailFrom(disk.Writes + 1), disk.Heal);
            }
            case "access denied naming the file":
            {
                // The message names each key's own file, yet it is one cause.
                var disk = FailingDisk.Install();
                disk.Error = path => new UnauthorizedAccessException($"Access to the path '{path}.tmp' is denied.");
                return (() => disk.FailFrom(disk.Writes + 1), disk.Heal);
            }
            case "folder cannot be created":
            {
                // A file where the data folder should be: its store folder can never be made.
                var away = _f.DataPath + "-away";
                // The folder is moved and not deleted, so the earlier saves come back at the end.
                // The file must be removed before the folder can take its name again.
                return (() =>
                {
                    Directory.Move(_f.DataPath, away);
                    File.WriteAllText(_f.DataPath, "");
                }, () =>
                {
                    File.Delete(_f.DataPath);
                    Directory.Move(away, _f.DataPath);
                });
            }
            case "read-only folder":
                return OperatingSystem.IsLinux() ? ReadOnlyOutage() : null;
            default:
                throw new ArgumentOutOfRangeException(nameof(cause), cause, null);
        }
    }

    /// <summary>A folder the user may not write to; null for a user that writes through any mode, as root does.</summary>
    [SupportedOSPlatform("linux")]
    private (Action Start, Action End)? ReadOnlyOutage()
    {
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        const UnixFileMode writable = readOnly | UnixFileMode.UserWrite;
        var probe = Path.Combine(_f.Folder, "probe");
        // Tries a real write under the read-only mode, because the mode bits alone do not tell
        // whether this user is bound by them. A write that works gives null, and a refused one
        // gives the two actions. The finally block makes the folder writable again either way, so
        // the outage begins only when the caller starts it.
        File.SetUnixFileMode(_f.Folder, readOnly);
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return (() => File.SetUnixFileMode(_f.Folder, readOnly), () => File.SetUnixFileMode(_f.Folder, writable));
        }
        finally
        {
            File.SetUnixFileMode(_f.Folder, writable);
        }
    }
}
