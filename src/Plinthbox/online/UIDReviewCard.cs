using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The desktop store's review card. A star picks the rating (the stars up to it light up);
/// Submit sends it once one is picked; Not now and Esc close it without one. Closing answers the
/// review service with the rating, 0 for none, and the card is gone.
/// </summary>
public sealed class UIDReviewCard : TTUIPage
{
    public KitButton btnLater = null!;
    public KitButton btnSubmit = null!;
    public readonly KitButton[] btnStars = new KitButton[UIDReviewCardView.STAR_COUNT];
    private Action<int>? _onClosed;
    private int _stars;

    public UIDReviewCard() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDReviewCard), UIDReviewCardView.Build);

    /// <summary>Opens the card; <paramref name="onClosed"/> hears the rating (0 for none) when it closes.</summary>
    public static void Show(Action<int> onClosed) => ShowPage<UIDReviewCard>(onClosed);

    /// <summary>The rating picked so far, 0 for none.</summary>
    public int Stars => _stars;

    protected override void Awake(SceneObject go)
    {
        btnLater = FindChild<KitButton>(UIDReviewCardView.LATER);
        btnSubmit = FindChild<KitButton>(UIDReviewCardView.SUBMIT);
        btnLater.OnClick.AddListener(() => Close(0));
        btnSubmit.OnClick.AddListener(() =>
        {
            if (_stars > 0) Close(_stars);
        });
        for (var i = 0; i < btnStars.Length; i++)
        {
            var stars = i + 1;
            btnStars[i] = FindChild<KitButton>(UIDReviewCardView.Star(stars));
            btnStars[i].OnClick.AddListener(() => Pick(stars));
        }
    }

    protected override void Refresh()
    {
        if (Data is not Action<int> onClosed) return;
        _onClosed = onClosed;
        Pick(0);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        Close(0);
        return EscapeAnswer.Handled;
    }

    private void Pick(int stars)
    {
        _stars = stars;
        for (var i = 0; i < btnStars.Length; i++)
            btnStars[i].SetColors(i < stars ? Palette.CoinGold : Palette.Neutral, i < stars ? Palette.TextOnAccent : Palette.TextSecondary);
        btnSubmit.Interactable = stars > 0;
    }

    private void Close(int stars)
    {
        var onClosed = _onClosed;
        if (!isActived || onClosed == null) return;
        _onClosed = null;
        ClosePage(this);
        try
        {
            onClosed(stars);
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] {name}: the review answer failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
        }
    }
}
