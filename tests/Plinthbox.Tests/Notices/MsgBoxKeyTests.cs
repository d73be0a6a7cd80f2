/*
 * Opens the message box with counting actions, presses a key and checks which action ran and
 * whether the box is still up. Press runs three frames after the key, so a single press that was
 * wrongly used twice would show in the counts. xUnit makes a new instance for each case, so both
 * counters start at 0.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Notices;

/// <summary>Enter / Space on the message box press its confirm button; a switched-off one takes the press and does nothing.</summary>
public class MsgBoxKeyTests : NoticeTest
{
    private int _confirms;
    private int _cancels;

    private UIDMsgBox Box => Page<UIDMsgBox>()!;

    private void Press(KeyCode key)
    {
        Host.PressKey(key);
        Host.RunFrames(3);
    }

    [Theory]
    [InlineData(MsgType.SureNorWithCancel, KeyCode.Enter)]
    [InlineData(MsgType.SureBigWithCancel, KeyCode.Space)]
    [InlineData(MsgType.SureMidNoCancel, KeyCode.Enter)]
    public void The_key_confirms_once_and_closes_the_box(MsgType type, KeyCode key)
    {
        UIDMsgBox.Show("Buy 100 coins?", type, () => _confirms++, () => _cancels++);
        Host.RunFrames(1);

        Press(key);
        // The box is closed by now, so this second press must not raise the count above 1.
        Press(key);

        Assert.Equal((1, 0), (_confirms, _cancels));
        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_switched_off_confirm_ignores_the_key_and_the_box_stays()
    {
        UIDMsgBox.Show("Buy 100 coins?", MsgType.SureNorWithCancel, () => _confirms++, () => _cancels++);
        Host.RunFrames(1);
        // Switched off while the box is already showing, so the state has to be read when the key
        // arrives.
        Box.btnSureNor.Interactable = false;

        Press(KeyCode.Enter);

        Assert.Equal((0, 0), (_confirms, _cancels));
        Assert.True(TTUIPage.IsShowing<UIDMsgBox>());
    }

    [Fact]
    public void A_confirm_that_opens_a_new_box_leaves_the_new_one_up_for_the_next_press()
    {
        UIDMsgBox.Show("First?", MsgType.SureNorWithCancel, () =>
        {
            _confirms++;
            // Adds 10 instead of 1 so that the total tells which action ran: 1 after the first
            // box, 11 after both.
            UIDMsgBox.Show("Second?", MsgType.SureMidNoCancel, () => _confirms += 10);
        });
        Host.RunFrames(1);

        Press(KeyCode.Enter);
        // A total of 11 here would mean that the same press had also confirmed the second box.
        Assert.Equal(1, _confirms);
        Assert.True(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Equal("Second?", Box.txtContent.Value);

        Press(KeyCode.Space);
        Assert.Equal(11, _confirms);
        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
    }
}
