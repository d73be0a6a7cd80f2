using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The Ten game controller: starts the grid, the spawner, the menu and the tutorial; reads the
/// finger and runs each move through the turn runner; ends and revives the game; runs the props,
/// the combo labels and the high-score banner.
/// </summary>
public sealed partial class NTenGameManager : SingletonEngine<NTenGameManager>
{
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public NTenGridSys? nTenGridSys;
    public TetrimoSpawner? tetrimoSpawner;
    public NTenGameUIMenu? nTenGameUIMenu;
    public TutorialManager? tutorialManager;
    public NTenGameHigh? nTenGameHigh;
    public GameState gameState = GameState.Menu;
    public NTenComboLabel? effGood;
    public NTenComboLabel? effGreat;
    public NTenComboLabel? effPerfect;
    public NTenGameMoveStar[] moveStarsArray = [];
    public Vector3 point3D;
    public SceneObject? canvasBg;
    public bool isDragging;
    /// <summary>The board takes touches; cleared while the pause page covers it.</summary>
    public bool isCanClick = true;
    private bool _isCleaning;
    public Tetrimo? tetrimoToMove;
    public int reviveCount;
    public bool IsFirstGame { get; private set; } = true;

    public bool IsCanClick
    {
        get => isCanClick;
        set => isCanClick = value;
    }

    public bool IsCleaning
    {
        get => _isCleaning;
        set => _isCleaning = value;
    }

    public Transform Trans => Transform;

    private NTenTurnRunner? _runner;

    /// <summary>The turn runner every move goes through: the finger's, the autoplayer's and the tests'.</summary>
    public NTenTurnRunner Runner => _runner ??= new NTenTurnRunner(this);

    /// <summary>The combo label last asked for; None until a pass rated one.</summary>
    public ComboType ShownCombo { get; private set; }

    /// <summary>The best score the banner last showed; 0 until it showed one.</summary>
    public int ShownHighScore { get; private set; }

    public void PlayEffCombo(ComboType type)
    {
        var voice = type switch
        {
            ComboType.Good => Audio.EFF_COMBO_GOOD,
            ComboType.Great => Audio.EFF_COMBO_GREAT,
            ComboType.Perfect => Audio.EFF_COMBO_PERFECT,
            _ => null,
        };
        if (AppConfig.IsGreatMoment)
        {
            EventManager.DispatchEvent(EventKey.EFFECTS_PLY, CameraEffType.Fireworks);
            return;
        }
        if (voice == null) return;
        AudioControl.Instance.PlayVoiceSound(voice);
        ShownCombo = type;
        NTenComboLabel?[] labels = [effGood, effGreat, effPerfect];
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] is not { } label) continue;
            if (i == (int)type - 1) label.Play();
            else label.Hide();
        }
    }

    public void ShowHigtScore(int score)
    {
        AudioControl.Instance.PlayVoiceSound(Audio.EFF_TEN_HIGH_SCORE);
        ShownHighScore = score;
        nTenGameHigh?.PlayScore(score);
    }

    /// <summary>Sends the first idle star from <paramref name="from"/> to <paramref name="to"/>; none when all are busy.</summary>
    public NTenGameMoveStar? PlayTweenMoveStar(Vector3 from, Vector3 to, float rotationZ, float seconds, GridPiecesSet line)
    {
        foreach (var star in moveStarsArray)
        {
            if (!star.IsIdle) continue;
            star.Sweep(from, to, rotationZ, seconds, line);
            return star;
        }
        return null;
    }

    /// <summary>The counters draw their digits as text in the bundled font.</summary>
    public string GetNumSpriteByIndex(int index) => Digits[Math.Clamp(index, 0, 9)];

    public Vector3 GetInputScreenToWorldPoint()
    {
        var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
        return ScreenToWorld(screen);
    }

    public static Vector3 ScreenToWorld(Vector2 screen)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
        var layout = host.Screen.ScreenToLayout(screen);
        Matrix3x2.Invert(host.WorldToLayout(), out var inv);
        return new Vector3(Vector2.Transform(layout, inv), 0f);
    }

    /// <summary>Leaving in the middle of a move writes what the move had changed so far.</summary>
    protected override void OnDestroy()
    {
        NTenGameData.Instance.EndAllChanges();
        base.OnDestroy();
    }
}
