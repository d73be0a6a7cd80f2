using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>
/// The list of the four games on the start canvas: a title over one card per registry row, in
/// its game's accent colour. Cards slide and fade in once; a tap reports the chosen game.
/// </summary>
public sealed class GameCardsView : Component
{
    private const float CardWidth = 600f;
    private const float CardHeight = 184f;
    private const float CardPitch = 220f;
    private const float FirstCardY = 250f;
    private const float CardRadius = 0.18f;
    private const float ShadowDrop = 8f;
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

    protected override void OnCreate()
    {
        var background = Child(Owner, "Background", Vector2.Zero, Vector2.Zero);
        background.Rect!.StretchToParent();
        var fill = Paint(background, GameLook.BackgroundTop, ShapeKind.Rectangle);
        fill.GradientBottom = GameLook.BackgroundBottom;
        Paint(Child(Owner, "GlowTop", new Vector2(270, 470), new Vector2(560, 560)),
            GameLook.Accent(GameName.NumPuzzle).WithAlpha(0.08f), ShapeKind.Circle);
        Paint(Child(Owner, "GlowBottom", new Vector2(-290, -500), new Vector2(640, 640)),
            GameLook.Accent(GameName.NumMerge).WithAlpha(0.07f), ShapeKind.Circle);

        var header = Child(Owner, "Header", new Vector2(0, 470), new Vector2(660, 200));
        _titleGroup = header.AddComponent<CanvasGroup>();
        var title = Write(Child(header, "Title", new Vector2(0, 30), new Vector2(640, 130)), "Plinthbox", 104f, Color.White);
        title.Gradient = (Color.White, Color.Hex("#BFD0F2"));
        Write(Child(header, "Tagline", new Vector2(0, -52), new Vector2(640, 44)), "Four number puzzles, one hall", 30f,
            Color.White.WithAlpha(0.6f));

        var rows = GameCfgTable.Rows;
        for (var i = 0; i < rows.Count; i++)
            _cards.Add((rows[i].Name, BuildCard(rows[i].Name, rows[i].Title, new Vector2(0, FirstCardY - i * CardPitch))));
    }

    private SceneObject BuildCard(GameName game, string title, Vector2 position)
    {
        var size = new Vector2(CardWidth, CardHeight);
        var accent = GameLook.Accent(game);
        var card = Child(Owner, "Card_" + game, position, size);
        card.AddComponent<CanvasGroup>();

        Paint(Child(card, "Shadow", new Vector2(0, -ShadowDrop), size), GameLook.Shadow, ShapeKind.RoundedRectangle);

        var face = Child(card, "Face", Vector2.Zero, size);
        var faceImage = Paint(face, accent, ShapeKind.RoundedRectangle);
        faceImage.RaycastTarget = true;
        faceImage.GradientBottom = accent.Scaled(0.78f);
        face.AddComponent<Button>().OnClick.AddListener(() => Choose(game, title));

        var badge = Child(face, "Badge", new Vector2(-212, 0), new Vector2(120, 120));
        Paint(badge, Color.White.WithAlpha(0.2f), ShapeKind.Circle);
        Write(Child(badge, "Glyph", Vector2.Zero, new Vector2(100, 100)), BadgeGlyph(game), 48f, Color.White);

        var titleText = Write(Child(face, "Title", new Vector2(60, 26), new Vector2(400, 72)), title, 52f, Color.White);
        titleText.Alignment = TextAlign.MiddleLeft;
        var subtitle = Write(Child(face, "Subtitle", new Vector2(60, -38), new Vector2(400, 40)), GameLook.ShortName(game),
            28f, Color.White.WithAlpha(0.82f));
        subtitle.Alignment = TextAlign.MiddleLeft;
        return card;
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
            var rest = rect.AnchoredPosition;
            var group = card.GetComponent<CanvasGroup>()!;
            var delay = EntranceDelay + i * EntranceStagger;
            group.Alpha = 0f;
            rect.AnchoredPosition = rest - new Vector2(0, SlideDistance);
            group.DoFade(1f, 0.3f).SetDelay(delay).SetEase(Ease.OutQuad);
            rect.DoAnchorPos(rest, 0.45f).SetDelay(delay).SetEase(Ease.OutBack);
        }
    }

    private void Choose(GameName game, string title)
    {
        Chosen = game;
        Logger.Info($"Game chosen: {game} ({title})");
        GameChosen?.Invoke(game);
    }

    private static string BadgeGlyph(GameName game) => game switch
    {
        GameName.NumRush => "32",
        GameName.NumPuzzle => "8",
        GameName.NumMerge => "+1",
        GameName.NumTen => "10",
        _ => "",
    };

    private static SceneObject Child(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        return o;
    }

    private static Image Paint(SceneObject o, Color color, ShapeKind shape)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = CardRadius;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Write(SceneObject o, string value, float fontSize, Color color)
    {
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }
}
