/*
 * Checks that a store key becomes its Base64 file name, with '/' turned into '-', and that the
 * value still loads by the plain key.
 */
namespace Plinthbox.Tests.Storage;

public sealed class StoreFileNameTests : IDisposable
{
    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Standard Base64 of "???" is Pz8/, hence the name Pz8-; a '+' stays as it is.
    /// </summary>
    [Theory]
    [InlineData("MainPlyInfo", "TWFpblBseUluZm8=")]
    [InlineData("plinthboxInt", "cGxpbnRoYm94SW50")]
    [InlineData("MainAchiveInfoPlyLv", "TWFpbkFjaGl2ZUluZm9QbHlMdg==")]
    [InlineData("???", "Pz8-")]
    [InlineData(">>>", "Pj4+")]
    [InlineData("?????>", "Pz8-Pz8+")]
    [InlineData("设置", "6K6+572u")]
    public void KeyIsStoredUnderItsBase64WithSlashesAsDashes(string key, string fileName)
    {
        Assert.Equal(fileName, CryptographyManager.instance.ToBase64(key));

        _f.Store.Save(17, key);

        Assert.Equal([fileName], _f.FileNames());
        Assert.Equal(17, _f.Store.Load<int>(key));
    }
}
