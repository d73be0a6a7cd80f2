using Plinthbox.Engine;

namespace Plinthbox.Ads.Sim;

/// <summary>
/// The simulated SDK's own drawing layer, above every page: the card on screen and the visible
/// banner strips, kept in step with the runtime after each frame's updates.
/// </summary>
public sealed class SimAdsOverlay : Component
{
    public const string ROOT_NAME = "SimulatedAds";

    /// <summary>Above the page canvas, as an ad drawn by the SDK covers the whole game.</summary>
    public const int SORTING_ORDER = UIRootObjects.SORTING_ORDER + 100;

    private readonly Dictionary<SimBannerAd, SimBannerStripView> _strips = new();
    private SimAdCardView? _card;

    public SimAdCardView? CardView => _card;

    public IEnumerable<SimBannerStripView> VisibleStrips => _strips.Values.Where(s => s.Owner.ActiveSelf);

    internal static SimAdsOverlay Create()
    {
        var root = Canvas.CreateRoot(ROOT_NAME, SORTING_ORDER);
        SceneObject.KeepAcrossScenes(root);
        var overlay = root.AddComponent<SimAdsOverlay>();
        TTUIRoot.AddEscapeCover(overlay.AnswerEscape);
        TTUIRoot.AddPageCover(overlay.CardShown);
        return overlay;
    }

    protected override void OnDestroy()
    {
        TTUIRoot.RemoveEscapeCover(AnswerEscape);
        TTUIRoot.RemovePageCover(CardShown);
    }

    /// <summary>A card on screen keeps Enter / Space from the pages under it.</summary>
    private bool CardShown() => _card is { Card.IsClosed: false };

    /// <summary>Esc / back on a card works as its close button, and only once that is enabled; nothing under the card hears it.</summary>
    private EscapeAnswer AnswerEscape()
    {
        if (_card == null || _card.Card.IsClosed) return EscapeAnswer.Pass;
        if (!_card.Card.CanClose) return EscapeAnswer.Blocked;
        _card.Card.Close();
        return EscapeAnswer.Handled;
    }

    protected override void OnLateUpdate() => Sync(SimAdsRuntime.Instance);

    internal void Sync(SimAdsRuntime runtime)
    {
        var card = runtime.Card is { IsClosed: false } c ? c : null;
        if (!ReferenceEquals(_card?.Card, card))
        {
            if (_card != null) SceneObject.Destroy(_card.Owner);
            _card = card == null ? null : SimAdCardView.Build(Owner, card);
        }

        foreach (var gone in _strips.Keys.Where(b => !runtime.Banners.Contains(b)).ToList())
        {
            SceneObject.Destroy(_strips[gone].Owner);
            _strips.Remove(gone);
        }
        foreach (var banner in runtime.Banners)
        {
            if (!_strips.TryGetValue(banner, out var strip)) _strips[banner] = strip = SimBannerStripView.Build(Owner, banner);
            if (strip.Owner.ActiveSelf != banner.IsVisible) strip.Owner.SetActive(banner.IsVisible);
        }
        // The card is drawn over the strips.
        _card?.Owner.Transform.SetAsLastSibling();
    }
}
