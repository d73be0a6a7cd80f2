/*
 * Checks the motion and look of the scene by stepping the host's clock and sampling views between
 * frames. A view belongs to a dot rather than a cell and moves with it when it falls, so tests
 * fetch the views they follow before the move and look them up by cell again afterwards. The later
 * tests follow the turns in which the three prop buttons shake, including a turn that comes while
 * its button is held.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>How the dot views move and look: the glide home, the flight into the merge dot, the colours, the hammer and the shaking prop buttons.</summary>
public sealed class PuzzleViewTests : PuzzleSceneTest
{
    [Fact]
    public void Flown_dots_land_on_the_merge_dot_and_go_to_the_pool_while_falling_dots_glide_down_without_overshooting()
    {
        LoadScene();
        // The only pair is at (1, 1) and (2, 1). The merge dot still has a dot under it, so it
        // stays put, while the dot at (1, 2) falls one cell.
        SetBoard([20, 22, 20, 22, 20], [23, 0, 0, 21, 23]);
        var flown = View.ViewAt(1, 1)!;
        var merged = View.ViewAt(2, 1)!;
        var fallerAbove = View.ViewAt(1, 2)!;
        var mergeAt = merged.Position;
        DragThrough((1, 1), (2, 1));
        // Starts at the largest value so that the first frame passes; from then on each frame is
        // held against the one before, with a small tolerance for rounding.
        var lowest = float.MaxValue;
        var home = Rules.Geometry.CellCentre(1, 1);
        for (var i = 0; i < 90; i++)
        {
            Host.RunFrames(1);
            // The merge dot keeps its place; the dot above the emptied cell only ever moves down, onto its new cell.
            Assert.Equal(mergeAt, merged.Position);
            Assert.True(fallerAbove.Position.Y <= lowest + 1e-3f);
            Assert.True(fallerAbove.Position.Y >= home.Y - 1e-3f);
            lowest = fallerAbove.Position.Y;
        }
        Assert.True(flown.IsFree);
        Assert.False(flown.Owner.ActiveSelf);
        Assert.Contains(flown, View.poolDots);
        // The same view now serves the lower cell; the fall moved it rather than making another.
        Assert.Same(fallerAbove, View.ViewAt(1, 1));
        Assert.Equal(home, fallerAbove.Position);
        Settle();
        AssertViewsMatchBoard();
    }

    /// <summary>
    /// Ring and line colours repeat after 15 levels, so 0 pairs with 15 and 1 with 16. The tile
    /// colours still tell the two levels apart.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 16)]
    public void Levels_fifteen_apart_share_their_ring_and_line_colour(int low, int high)
    {
        LoadScene();
        var view = View.ViewAt(0, 0)!;
        view.UpdateNumLevel(low);
        var colour = view.waveColor;
        view.UpdateNumLevel(high);
        Assert.Equal(colour, view.waveColor);
        Assert.NotEqual(NPuzTileColors.Of(low), NPuzTileColors.Of(high));
    }

    [Fact]
    public void A_tap_with_the_hammer_armed_plays_a_video_then_the_swing_and_the_dot_is_gone()
    {
        LoadScene();
        var before = Rules.Board.Get(3, 2);
        TapMenu("_plyProps/_btnRemove");
        // Fetched before the strike, because afterwards the cell belongs to a different dot.
        var target = View.ViewAt(3, 2)!;
        Host.Tap(LayoutOf(3, 2));
        Host.RunFrames(2);
        // The strike counts as under way from the tap on, while the video is still playing.
        Assert.True(Rules.isPlayingBomb);
        Watch(toTheEnd: true);
        // The swing played on the target and is over.
        Assert.Equal(View.propHammer.Rect!.AnchoredPosition, Rules.Geometry.CellCentre(3, 2));
        Assert.NotNull(View.skeletonHammer);
        Host.RunSeconds(1.5f);
        Assert.False(View.propHammer.ActiveSelf);
        Settle();
        Assert.True(target.IsFree);
        Assert.False(Rules.isPlayingBomb);
        Assert.True(Rules.CanUndo());
        AssertViewsMatchBoard();

        // Its undo grows the dot back in its cell.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1000);
        Rules.IsFirstGame = false;
        TapMenu("_plyProps/_btnUndo");
        Assert.Equal(before, Rules.Board.Get(3, 2));
        Settle();
        AssertViewsMatchBoard();
    }

    [Fact]
    public void The_prop_buttons_stay_still_during_the_guide()
    {
        LoadScene(guideDone: false);
        // Six seconds in all, longer than a full turn of shake and rest, so a shake would be
        // caught if the guide allowed one.
        for (var i = 0; i < 12; i++)
        {
            Host.RunSeconds(0.5f);
            Assert.All(Menu.aniShakeArray, a => Assert.False(a.IsPlaying));
        }
    }

    [Fact]
    public void The_prop_buttons_shake_in_turn_four_seconds_each_with_a_second_of_rest()
    {
        LoadScene();
        var start = GameTime.Time;
        Host.RunUntil(() => Menu.aniShakeArray.Any(a => a.IsPlaying), 600);
        var first = Array.FindIndex(Menu.aniShakeArray, a => a.IsPlaying);
        Assert.InRange(GameTime.Time - start, 0f, 1.1f);
        // Just past the four seconds of the shake. One more second covers the rest, and the modulo
        // wraps from the third button to the first.
        Host.RunSeconds(4.05f);
        Assert.False(Menu.aniShakeArray[first].IsPlaying);
        Host.RunSeconds(1f);
        Assert.True(Menu.aniShakeArray[(first + 1) % 3].IsPlaying);
    }

    [Fact]
    public void A_button_held_when_its_shake_turn_comes_shakes_once_let_go_and_ends_at_its_own_size()
    {
        LoadScene();
        Assert.True(Host.RunUntil(() => Menu.aniShakeArray[0].IsPlaying, 600));
        // The next turn's button, held from now until a second into its turn, let go off the button.
        var button = Menu.btnLight;
        var rest = button.Owner.Transform.LocalScale;
        Host.PressLayout(CentreOf(button.Face.Owner));
        // Four seconds of the first button's shake, one of rest and one more put the clock a
        // second into the second button's turn.
        Host.RunSeconds(GameMainConfig.TWEEN_SHAKE_TIME_4 + GameMainConfig.TWEEN_SHAKE_TIME_1 + 1f);
        // The turn has passed to this button, but its shake waits for as long as the finger holds
        // it.
        Assert.Equal(1, Menu.shakeIndex);
        Assert.False(Menu.aniShakeArray[1].IsPlaying);

        Host.ReleaseLayout(Vector2.Zero);
        Host.RunFrames(2);
        Assert.True(Menu.aniShakeArray[1].IsPlaying);
        Assert.True(Host.RunUntil(() => !Menu.aniShakeArray[1].IsPlaying, 60 * 5));
        // The size was read before the press, so neither the press nor the shake may leave the
        // button scaled.
        Assert.Equal(rest, button.Owner.Transform.LocalScale);
    }
}
