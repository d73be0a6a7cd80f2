/*
 * Puts one SimAdCard on screen and keeps the widgets in step with it. Build lays out the scene
 * objects under the given parent, ties the view to its card and fills the texts once; after that
 * OnLateUpdate calls Refresh, which writes what Describe derives from the card. The view holds no
 * timing or reward state of its own, so the card decides when it pays and when it may close. A
 * press on the close button goes straight to the card's Close.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Ads.Sim;

/// <summary>
/// A simulated full-window ad drawn with the kit: a ribbon that says it is simulated, what format it
/// stands for, a countdown with its bar, and a close button that works once the card allows it.
/// Every touch on it stays on it.
/// </summary>
public sealed class SimAdCardView : Component
{
    public const string RIBBON = "SIMULATED AD";
    public const string NOTICE = "Shown by the desktop build: no real ad, nothing is tracked or bought.";
    public const string BTN_CLOSE = "_btnClose";

    /// <summary>
    /// The widgets and Card stay null until Build assigns them, and Refresh uses them unchecked, so
    /// a view has to be created through Build.
    /// </summary>
    private KitButton _close = null!;
    private Text _countdown = null!;
    private Text _hint = null!;
    private KitProgressBar _bar = null!;

    public SimAdCard Card { get; private set; } = null!;

    public KitButton CloseButton => _close;

    public string CountdownText => _countdown.Value;

    public string HintText => _hint.Value;

    public static SimAdCardView Build(SceneObject parent, SimAdCard card)
    {
        var root = ViewKit.Stretch(parent, "SimAdCard");
        var backdrop = ViewKit.Background(root);
        backdrop.RaycastTarget = true;

        ViewKit.Panel(root, "Ribbon", new Vector2(0, 560f), new Vector2(460f, 84f), Palette.Warning, radius: 42f);
        ViewKit.Label(root, "TxtRibbon", new Vector2(0, 560f), new Vector2(420f, 64f), RIBBON, TextSize.Heading, Palette.TextOnAccent);
        ViewKit.Label(root, "TxtNotice", new Vector2(0, 466f), new Vector2(600f, 64f), NOTICE, TextSize.Caption, Palette.TextSecondary).Wrap = true;

        var panel = ViewKit.Panel(root, "Panel", new Vector2(0, 40f), new Vector2(620f, 640f), shadow: true).Root;
        ViewKit.Icon(panel, "Icon", GlyphOf(card.Format), new Vector2(0, 180f), 160f, Palette.CoinGold);
        ViewKit.Label(panel, "TxtFormat", new Vector2(0, 30f), new Vector2(560f, 80f), TitleOf(card.Format), TextSize.Title);
        ViewKit.Label(panel, "TxtUnit", new Vector2(0, -40f), new Vector2(560f, 40f), $"unit {card.UnitId}", TextSize.Caption, Palette.TextSecondary);

        var view = root.AddComponent<SimAdCardView>();
        view.Card = card;
        view._countdown = ViewKit.Label(panel, "TxtCountdown", new Vector2(0, -130f), new Vector2(560f, 60f), "", TextSize.Heading);
        view._bar = ViewKit.ProgressBar(panel, "Progress", new Vector2(0, -200f), new Vector2(480f, 28f), 0f, Palette.CoinGold);
        view._hint = ViewKit.Label(panel, "TxtHint", new Vector2(0, -260f), new Vector2(560f, 50f), "", TextSize.Body, Palette.TextSecondary);
        // A click too early is harmless even if it gets through, because Close returns false while
        // CanClose is false.
        view._close = ViewKit.Button(root, BTN_CLOSE, new Vector2(220f, -520f), new Vector2(240f, 96f), "CLOSE", Glyph.Close, ButtonStyle.Neutral,
            onClick: () => card.Close());
        // Needs Card and the four widgets above to be set, and replaces the empty label texts
        // before the first OnLateUpdate.
        view.Refresh();
        return view;
    }

    /// <summary>
    /// The runtime advances the card in its OnUpdate, so the late pass shows the time already
    /// counted for this frame.
    /// </summary>
    protected override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        var (countdown, hint, amount) = Describe(Card);
        _countdown.Value = countdown;
        _hint.Value = hint;
        _bar.Amount = amount;
        if (_close.Interactable != Card.CanClose) _close.Interactable = Card.CanClose;
    }

    /// <summary>The countdown line, the hint under it and how full the bar is.</summary>
    public static (string Countdown, string Hint, float Amount) Describe(SimAdCard card)
    {
        // With a reward at 5 s and 3.2 s watched, this gives "Reward in 2 s" (1.8 rounded up) and
        // a bar at 0.64. A reward time of 0 gives a full bar instead of a division by zero.
        if (card.RewardAfter is { } reward)
        {
            return card.RewardGranted
                ? ("Reward earned!", "Close the ad to go back to the game.", 1f)
                : ($"Reward in {card.CountdownSeconds} s", "Closing now gives no reward.", reward <= 0 ? 1f : card.Elapsed / reward);
        }
        // Closing after 2 s with 0.5 s watched gives 2 s left and a bar at 0.25. A closed card
        // also comes here, as its CanClose is false.
        if (!card.CanClose)
            return ($"You can close this ad in {card.CountdownSeconds} s", "", card.ClosableAfter <= 0 ? 1f : card.Elapsed / card.ClosableAfter);
        return ("You can close this ad now", "", 1f);
    }

    /// <summary>
    /// Banner takes the default title, since its card is the landing page opened by tapping the
    /// strip.
    /// </summary>
    public static string TitleOf(SimAdFormat format) => format switch
    {
        SimAdFormat.Interstitial => "Interstitial ad",
        SimAdFormat.Rewarded => "Rewarded video",
        SimAdFormat.RewardedInterstitial => "Rewarded interstitial",
        SimAdFormat.AppOpen => "Welcome back ad",
        _ => "Advertiser page",
    };

    private static Glyph GlyphOf(SimAdFormat format) => format switch
    {
        SimAdFormat.Rewarded or SimAdFormat.RewardedInterstitial => Glyph.Video,
        SimAdFormat.AppOpen => Glyph.Home,
        SimAdFormat.Banner => Glyph.ShopBag,
        _ => Glyph.Play,
    };
}
