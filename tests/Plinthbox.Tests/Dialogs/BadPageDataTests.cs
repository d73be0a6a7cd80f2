/*
 * Opens dialogs with data that names no game they accept, and checks that each one logs a single
 * problem and closes itself instead of throwing.
 */
namespace Plinthbox.Tests.Dialogs;

public class BadPageDataTests : DialogTest
{
    /// <summary>
    /// The type of the data matters as well as its value: UIDDifficult refuses even
    /// GameName.NumRush, and UIDPause refuses the string "2".
    /// </summary>
    public static TheoryData<string, object?> Cases => new()
    {
        { nameof(UIDPause), null },
        { nameof(UIDPause), GameName.None },
        { nameof(UIDPause), (GameName)9 },
        { nameof(UIDPause), "2" },
        { nameof(UIDEnd), null },
        { nameof(UIDEnd), (GameName)(-1) },
        { nameof(UIDRevive), null },
        { nameof(UIDRevive), GameName.None },
        { nameof(UIDDifficult), null },
        { nameof(UIDDifficult), "rush" },
        { nameof(UIDDifficult), "0" },
        { nameof(UIDDifficult), "7" },
        { nameof(UIDDifficult), GameName.NumRush },
    };

    /// <summary>
    /// ShowPage takes the page as a type argument, so the name from the test data is mapped by
    /// hand; a page added to Cases needs an arm here.
    /// </summary>
    private static TTUIPage? Open(string page, object? data) => page switch
    {
        nameof(UIDPause) => TTUIPage.ShowPage<UIDPause>(data),
        nameof(UIDEnd) => TTUIPage.ShowPage<UIDEnd>(data),
        nameof(UIDRevive) => TTUIPage.ShowPage<UIDRevive>(data),
        nameof(UIDDifficult) => TTUIPage.ShowPage<UIDDifficult>(data),
        _ => throw new ArgumentOutOfRangeException(nameof(page)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_page_with_no_game_logs_one_line_and_closes_itself(string page, object? data)
    {
        var shown = Open(page, data);
        Host.RunFrames(2);

        Assert.NotNull(shown);
        Assert.False(shown.IsShowing());
        Assert.False(shown.isActived);
        Assert.Single(Problems, p => p.StartsWith(page + ":"));
        // Together with the line above: the page logged its problem, and nothing else was logged
        // as one.
        Assert.Single(Problems);
    }
}
