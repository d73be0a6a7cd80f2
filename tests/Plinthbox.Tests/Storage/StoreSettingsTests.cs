/*
 * Covers named settings, which live in one file for each stored type and not in a file for each
 * name. A file holds an array of names and an array of values, joined by "-dict-" and matched by
 * position. Booleans share the int file as 0 or 1, under names that begin with "bool_". Getters
 * return the caller's default for a name that was not saved.
 */
namespace Plinthbox.Tests.Storage;

public sealed class StoreSettingsTests : IDisposable
{
    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void SwitchesReadTheirDefaultsWhenNothingIsSaved()
    {
        Assert.True(_f.Store.GetBool("SOUND_KEY", true));
        Assert.True(_f.Store.GetBool("VIBRATE_KEY", true));
        // Asking again with the opposite default shows that the first read stored nothing.
        Assert.False(_f.Store.GetBool("SOUND_KEY", false));
        Assert.Equal(-3, _f.Store.GetInt("missing", -3));
        Assert.Equal(2.5f, _f.Store.GetFloat("missing", 2.5f));
        Assert.Equal("fallback", _f.Store.GetString("missing", "fallback"));
        Assert.Empty(_f.FileNames());
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void TurningSoundOffIsStoredAsZeroAndReadByTheNextRun()
    {
        _f.Store.SetPreserveBool("SOUND_KEY", false);

        Assert.Equal("{\"array\":[\"bool_SOUND_KEY\"]}-dict-{\"array\":[0]}", _f.DecryptFile("plinthboxInt"));
        _f.NewRun();
        Assert.False(_f.Store.GetBool("SOUND_KEY", true));
        Assert.True(_f.Store.GetBool("VIBRATE_KEY", true));
    }

    [Fact]
    public void EveryChangeRewritesTheWholeDictionaryInItsOrder()
    {
        _f.Store.SetPreserveBool("SOUND_KEY", true);
        _f.Store.SetPreserveBool("VIBRATE_KEY", false);
        Assert.Equal("{\"array\":[\"bool_SOUND_KEY\",\"bool_VIBRATE_KEY\"]}-dict-{\"array\":[1,0]}", _f.DecryptFile("plinthboxInt"));

        // A known name keeps its place, so only the first value changes, from [1,0] to [0,0].
        _f.Store.SetPreserveBool("SOUND_KEY", false);
        Assert.Equal("{\"array\":[\"bool_SOUND_KEY\",\"bool_VIBRATE_KEY\"]}-dict-{\"array\":[0,0]}", _f.DecryptFile("plinthboxInt"));
    }

    [Fact]
    public void IntFloatAndTextSettingsEachKeepTheirOwnFileAcrossARestart()
    {
        _f.Store.SetPreserveInt("coins", 42);
        _f.Store.SetPreserveFloat("volume", 0.35f);
        _f.Store.SetPreserveString("name", "玩家 \"one\"");

        Assert.Equal("{\"array\":[\"volume\"]}-dict-{\"array\":[0.35]}", _f.DecryptFile("plinthboxFloat"));
        Assert.Equal("{\"array\":[\"name\"]}-dict-{\"array\":[\"玩家 \\\"one\\\"\"]}", _f.DecryptFile("plinthboxStr"));
        _f.NewRun();
        Assert.Equal(42, _f.Store.GetInt("coins", 0));
        Assert.Equal(0.35f, _f.Store.GetFloat("volume", 0f));
        Assert.Equal("玩家 \"one\"", _f.Store.GetString("name", ""));
        // The name was saved as a float, so the int lookup does not find it and gives the default.
        Assert.Equal(0, _f.Store.GetInt("volume", 0));
    }
}
