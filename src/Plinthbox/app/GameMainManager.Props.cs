using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The free-prop offer inside a game: every interval it tests whether the running game may be offered
/// a prop, and if so stops and opens the offer. The props run 1, 2, 3 and then at random.
/// </summary>
public sealed partial class GameMainManager
{
    private int playPropsIndex = 1;
    private bool isRandomIndex;
    private Routine? _propsTip;

    /// <summary>The prop the next offer is for (1 to 3).</summary>
    public int PlayPropsIndex => playPropsIndex;

    /// <summary>The props are drawn at random now.</summary>
    public bool IsRandomIndex => isRandomIndex;

    /// <summary>The offer sequence is running.</summary>
    public bool IsPropsTipRunning => _propsTip is { IsRunning: true };

    /// <summary>Starts (or starts over) the offer sequence; not in video mode and not while ads are off.</summary>
    public void PlayPropsTip()
    {
        if (AppConfig.IsVideoMode || !GGMobAdConfig.IsEnableAds) return;
        StopPropsTip(false);
        _propsTip = StartRoutine(PropsTipLoop());
    }

    /// <summary>Stops the sequence; a restart also takes the props back to 1 in order.</summary>
    public void StopPropsTip(bool isRestart)
    {
        _propsTip?.Stop();
        _propsTip = null;
        if (!isRestart) return;
        playPropsIndex = 1;
        isRandomIndex = false;
    }

    private IEnumerator PropsTipLoop()
    {
        while (true)
        {
            yield return new WaitSeconds(GameMainConfig.POP_UIDPROPS_INTERVAL);
            var game = LoadSceneControl.Instance.RunGameNameType;
            if (!IsOfferBlocked() && CanOfferProps(game))
            {
                MakeOffer(game);
                yield break;
            }
        }
    }

    private void MakeOffer(GameName game)
    {
        var index = playPropsIndex;
        StopPropsTip(false);
        UIDProps.Show(game, index);
        if (!isRandomIndex && index < UIDProps.PROP_COUNT)
        {
            playPropsIndex = index + 1;
            return;
        }
        isRandomIndex = true;
        playPropsIndex = RandomProvider.Range(1, UIDProps.PROP_COUNT + 1);
    }
}
