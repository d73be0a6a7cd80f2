/*
 * Builds the start canvas's game list and reports which game the player taps. OnCreate lays out
 * the backdrop, the header and one card per GameCfgTable row, storing the cards in _cards. OnStart
 * then animates what OnCreate left in place, so it relies on the title group and on the
 * CanvasGroup that BuildCard puts on each card. A tap runs Choose, which records the game and
 * raises GameChosen.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The list of the four games on the start canvas: a title over one card per registry row, in
/// its game's accent colour. Cards slide and fade in once; a tap reports the chosen game.
/// </summary>
public sealed class GameCardsView : Component
{
    private const float CardPitch = 220f;
    private const float FirstCardY = 250f;
    private const float SlideDistance = 90f;
    private const float EntranceDelay = 0.1f;
    private const float EntranceStagger = 0.09f;

    private readonly List<(GameName Game, SceneObject Card)> _cards = new();
    private CanvasGroup? _titleGroup;

    /// <summary>Raised when a card is tapped.</summary>
    public event Action<GameName>? GameChosen;

    /// <summary>The game of the last tapped card, if any.</summary>
    public GameName? Chosen { get; private set; }

    /// <summary>The cards in registry order.</summary>
    public IReadOnlyList<(GameName Game, SceneObject Card)> Cards => _cards;

    /// <summary>The game's plain name, under its hall title on the card.</summary>
    public static string ShortName(GameName game) => game switch
    {
        GameName.NumRush => "Numbers Rush",
        GameName.NumPuzzle => "Numbers Puzzle",
        GameName.NumMerge => "Numbers Merge",
        GameName.NumTen => "Number Ten",
        _ => "",
    };

    protected override void OnCreate()
    {
        ViewKit.Background(Owner);
        ViewKit.Shape(Owner, "GlowTop", new Vector2(270, 470), new Vector2(560, 560),
            Palette.Accent(GameName.NumPuzzle).WithAlpha(0.08f), ShapeKind.Circle);
        ViewKit.Shape(Owner, "GlowBottom", new Vector2(-290, -500), new Vector2(640, 640),
            Palette.Accent(GameName.NumMerge).WithAlpha(0.07f), ShapeKind.Circle);

        var header = ViewKit.Node(Owner, "Header", new Vector2(0, 470), new Vector2(660, 200));
        _titleGroup = header.AddComponent<CanvasGroup>();
        var title = ViewKit.Label(header, "Title", new Vector2(0, 30), new Vector2(640, 130), "Plinthbox", TextSize.Display);
        title.Gradient = (Color.White, Palette.TitleTint);
        ViewKit.Label(header, "Tagline", new Vector2(0, -52), new Vector2(640, 44), "Four number puzzles, one hall",
            TextSize.Body, Palette.TextSecondary);

        var rows = GameCfgTable.Rows;
        // Rows run downwards by CardPitch from FirstCardY, so four rows land at y 250, 30, -190
        // and -410.
        for (var i = 0; i < rows.Count; i++)
            _cards.Add((rows[i].Name, BuildCard(rows[i].Name, rows[i].Title, new Vector2(0, FirstCardY - i * CardPitch))));
    }

    private SceneObject BuildCard(GameName game, string title, Vector2 position)
    {
        // The lambda captures this call's own parameters, so each card reports its own game and
        // title.
        var card = GameCard.Build(Owner, "Card_" + game, game, title, ShortName(game), position, () => Choose(game, title));
        // OnStart fetches this group without a null check, so a card added to _cards must carry
        // one.
        card.Panel.Root.AddComponent<CanvasGroup>();
        return card.Panel.Root;
    }

    protected override void OnStart()
    {
        if (_titleGroup != null)
        {
            _titleGroup.Alpha = 0f;
            _titleGroup.DoFade(1f, 0.35f).SetEase(Ease.OutQuad);
        }
        for (var i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i].Card;
            var rect = card.Rect!;
            // The laid-out position is read before the card is moved, because it is the slide's
            // target.
            var rest = rect.AnchoredPosition;
            var group = card.GetComponent<CanvasGroup>()!;
            // Each card starts 0.09 after the one above: delays are 0.1, 0.19, 0.28 and 0.37, so
            // the fourth slide ends at 0.82.
            var delay = EntranceDelay + i * EntranceStagger;
            // Alpha and offset are set at once, not by the delayed tweens; otherwise a card would
            // show at rest and then jump when its delay ran out.
            group.Alpha = 0f;
            rect.AnchoredPosition = rest - new Vector2(0, SlideDistance);
            group.DoFade(1f, 0.3f).SetDelay(delay).SetEase(Ease.OutQuad);
            rect.DoAnchorPos(rest, 0.45f).SetDelay(delay).SetEase(Ease.OutBack);
        }
    }

    private void Choose(GameName game, string title)
    {
        // Set before the event is raised, so a handler that reads Chosen sees the new game.
        Chosen = game;
        Logger.Info($"Game chosen: {game} ({title})");
        GameChosen?.Invoke(game);
    }
}
