/*
 * Opens the message box in its three types, taps its buttons or sends Esc, and checks the actions
 * that ran, the text and whether the box closed. ShowCounting gives confirm and cancel separate
 * counters, so a test can tell them apart and see an action run twice. The buttons are addressed
 * by short names, which lets the theory cases list them as plain strings. Further tests cover
 * reopening the box from its own action, an action that throws, and missing or long text.
 */
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Notices;

public class MsgBoxTests : NoticeTest
{
    private int _confirms;
    private int _cancels;

    private UIDMsgBox Box => Page<UIDMsgBox>()!;

    private void ShowCounting(MsgType type, string content = "Buy 100 coins?") =>
        UIDMsgBox.Show(content, type, () => _confirms++, () => _cancels++);

    /// <summary>
    /// The names are those used in the theory cases. An unknown one throws, so a misspelt case
    /// fails loudly.
    /// </summary>
    private KitButton Button(string name) => name switch
    {
        "cancel" => Box.btnCancel,
        "nor" => Box.btnSureNor,
        "big" => Box.btnSureBig,
        "mid" => Box.btnSureMid,
        "close" => Box.btnClose,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// The result follows the order of this array, so expected lists must also run cancel, nor,
    /// big, mid, close. A button under an inactive parent doesn't count as shown.
    /// </summary>
    private string[] ActiveButtons() =>
        new[] { "cancel", "nor", "big", "mid", "close" }.Where(n => Button(n).Owner.ActiveInHierarchy).ToArray();

    /// <summary>
    /// Works out the position at the moment of the call, so it hits the button's place in the box
    /// that is open now.
    /// </summary>
    private void TapButton(string name) => Host.Tap(CentreOf(Button(name).Face.Owner));

    [Theory]
    [InlineData(MsgType.SureNorWithCancel, new[] { "cancel", "nor", "close" })]
    [InlineData(MsgType.SureBigWithCancel, new[] { "cancel", "big", "close" })]
    [InlineData(MsgType.SureMidNoCancel, new[] { "mid" })]
    public void Each_type_shows_its_own_buttons(MsgType type, string[] shown)
    {
        ShowCounting(type);
        Host.RunFrames(1);

        Assert.Equal(shown, ActiveButtons());
        Assert.Equal("Buy 100 coins?", Box.txtContent.Value);
        Assert.True(TTUIPage.IsShowing<UIDMsgBox>());
    }

    /// <summary>
    /// The last two numbers are the expected confirms and cancels. Close gives 0 and 0: it shuts
    /// the box without running either action.
    /// </summary>
    [Theory]
    [InlineData(MsgType.SureNorWithCancel, "nor", 1, 0)]
    [InlineData(MsgType.SureNorWithCancel, "cancel", 0, 1)]
    [InlineData(MsgType.SureNorWithCancel, "close", 0, 0)]
    [InlineData(MsgType.SureBigWithCancel, "big", 1, 0)]
    [InlineData(MsgType.SureBigWithCancel, "cancel", 0, 1)]
    [InlineData(MsgType.SureBigWithCancel, "close", 0, 0)]
    [InlineData(MsgType.SureMidNoCancel, "mid", 1, 0)]
    public void A_tap_on_a_button_runs_its_action_once_and_closes_the_box(MsgType type, string button, int confirms, int cancels)
    {
        ShowCounting(type);
        Host.RunFrames(1);
        // Kept from before the first tap, so the second goes to the same spot after the box has
        // closed and must not run the action again.
        var at = CentreOf(Button(button).Face.Owner);

        Host.Tap(at);
        Host.Tap(at);

        Assert.Equal((confirms, cancels), (_confirms, _cancels));
        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_confirm_only_box_with_no_cancel_action_shows_the_middle_button_and_runs_the_action_once()
    {
        UIDMsgBox.Show("Purchase complete.", MsgType.SureMidNoCancel, () => _confirms++);
        Host.RunFrames(1);

        // Leaving out the cancel action doesn't change the layout; the type alone gives the single
        // middle button.
        Assert.Equal(["mid"], ActiveButtons());
        TapButton("mid");

        Assert.Equal(1, _confirms);
        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
    }

    [Theory]
    [InlineData(MsgType.SureNorWithCancel, "nor")]
    [InlineData(MsgType.SureNorWithCancel, "cancel")]
    [InlineData(MsgType.SureNorWithCancel, "close")]
    [InlineData(MsgType.SureBigWithCancel, "big")]
    [InlineData(MsgType.SureMidNoCancel, "mid")]
    public void A_box_without_actions_closes_on_any_button(MsgType type, string button)
    {
        // Both actions are null, so closing must not depend on having something to run.
        UIDMsgBox.Show("Nothing to do.", type, null, null);
        Host.RunFrames(1);

        TapButton(button);

        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_second_show_replaces_the_text_the_buttons_and_the_actions()
    {
        var first = 0;
        // Confirm and cancel share one counter, so any action left over from the first box would
        // show up as a value above 0.
        UIDMsgBox.Show("First", MsgType.SureNorWithCancel, () => first++, () => first++);
        UIDMsgBox.Show("Second", MsgType.SureMidNoCancel, () => _confirms++);
        Host.RunFrames(1);

        // The second call must reuse or replace the box and not stack another under the popup
        // root.
        Assert.Single(TTUIRoot.Instance.popupRoot.Children, c => c.Name == nameof(UIDMsgBox));
        Assert.Equal("Second", Box.txtContent.Value);
        Assert.Equal(["mid"], ActiveButtons());

        TapButton("mid");

        Assert.Equal(0, first);
        Assert.Equal(1, _confirms);
    }

    [Fact]
    public void A_confirm_action_that_opens_the_box_again_leaves_the_new_box_up()
    {
        // The action shows the box again from inside the click that is closing it. The closing
        // that belongs to the first box must not take the second one down.
        UIDMsgBox.Show("Buy?", MsgType.SureNorWithCancel,
            () => UIDMsgBox.Show("Purchase complete.", MsgType.SureMidNoCancel, () => _confirms++));
        Host.RunFrames(1);

        TapButton("nor");

        Assert.True(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Equal("Purchase complete.", Box.txtContent.Value);
        TapButton("mid");
        Assert.Equal(1, _confirms);
        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
    }

    [Fact]
    public void A_failing_action_is_one_error_line_and_the_box_still_closes()
    {
        // The exception must not escape from the tap: it ends up as a problem line carrying its
        // message, and the box closes as after a normal confirm.
        UIDMsgBox.Show("Buy?", MsgType.SureNorWithCancel, () => throw new InvalidOperationException("store gone"));
        Host.RunFrames(1);

        TapButton("nor");

        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Contains(Problems, p => p.Contains("confirm action failed") && p.Contains("store gone"));
    }

    /// <summary>
    /// With a cancel button, Esc counts as one cancel and closes the box. A confirm-only box
    /// answers Blocked, stays up and runs nothing, so the player has to confirm.
    /// </summary>
    [Theory]
    [InlineData(MsgType.SureNorWithCancel, EscapeAnswer.Handled, 1, false)]
    [InlineData(MsgType.SureBigWithCancel, EscapeAnswer.Handled, 1, false)]
    [InlineData(MsgType.SureMidNoCancel, EscapeAnswer.Blocked, 0, true)]
    public void Esc_cancels_a_box_with_a_cancel_button_and_is_held_by_a_confirm_only_box(MsgType type, EscapeAnswer answer,
        int cancels, bool stillShowing)
    {
        ShowCounting(type);
        Host.RunFrames(1);

        // Called directly instead of through the key, so that the answer itself can be compared.
        Assert.Equal(answer, Box.OnEscape());
        Host.RunFrames(1);

        Assert.Equal(cancels, _cancels);
        Assert.Equal(0, _confirms);
        Assert.Equal(stillShowing, TTUIPage.IsShowing<UIDMsgBox>());
    }

    /// <summary>
    /// Null and the empty string must give the same result: an open box with empty text and no
    /// problem reported.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Missing_text_shows_an_empty_box(string? content)
    {
        UIDMsgBox.Show(content, MsgType.SureMidNoCancel);
        Host.RunFrames(1);

        Assert.True(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Equal("", Box.txtContent.Value);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_long_text_is_broken_into_lines_that_fit_the_text_area()
    {
        // Six copies of the sentence, too long for one line but still meant to fit the height of
        // the text area.
        var content = string.Join(" ", Enumerable.Repeat("Your purchase could not be completed, please try again later.", 6));
        UIDMsgBox.Show(content, MsgType.SureNorWithCancel);
        Host.RunFrames(1);

        var text = Box.txtContent;
        var size = text.Owner.Rect!.Size;
        var lines = text.Value.Split('\n');
        Assert.True(lines.Length > 1);
        Assert.All(lines, l => Assert.True(Host.TextMeasurer.Measure(l, text.FontSize).X <= size.X, l));
        // Counts each line as the font size plus its share of line spacing, and the sum must stay
        // within the area's height.
        Assert.True(lines.Length * text.FontSize * (1 + text.LineSpacing) <= size.Y);
        // Wrapping may turn spaces into line breaks, so both are removed before comparing; what
        // remains proves that no character was lost or added.
        Assert.Equal(content.Replace(" ", ""), text.Value.Replace("\n", "").Replace(" ", ""));
    }

    [Fact]
    public void The_box_sits_on_a_dim_backdrop_that_takes_the_taps_around_it()
    {
        ShowCounting(MsgType.SureNorWithCancel);
        Host.RunFrames(1);

        var backdrop = Box.gameObject!.FindChild("PageBackdrop")!.GetComponent<Image>()!;
        Assert.True(backdrop.RaycastTarget);
        Assert.True(backdrop.Color.A > 0.3f);
        // This point lies on the backdrop, away from the buttons, so the tap must neither close
        // the box nor run an action.
        Host.Tap(new System.Numerics.Vector2(0, 500));

        Assert.True(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Equal((0, 0), (_confirms, _cancels));
    }
}
