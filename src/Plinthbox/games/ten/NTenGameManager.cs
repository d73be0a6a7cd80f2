using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The Ten game controller as far as the grid and the pieces need it: the parent of loose pieces,
/// the star pool, the digit glyphs, the finger in world space, the cleaning flag, the combo and
/// high-score hand-off, a released piece's placement with its save, and the end of the game.
/// Touch handling, the undo snapshot, props and revives come with the game flow.
/// </summary>
public sealed partial class NTenGameManager : SingletonEngine<NTenGameManager>
{
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public NTenGridSys? nTenGridSys;
    public TetrimoSpawner? tetrimoSpawner;
    public TutorialManager? tutorialManager;
    public GameState gameState = GameState.Menu;
    public NTenGameMoveStar[] moveStarsArray = [];

    private bool _isCleaning;

    public bool IsCleaning
    {
        get => _isCleaning;
        set => _isCleaning = value;
    }

    public Transform Trans => Transform;

    /// <summary>Scene start: the grid, the spawner and the tutorial are set up once.</summary>
    protected override void OnStart()
    {
        _isCleaning = false;
        nTenGridSys?.Init();
        tetrimoSpawner?.Init();
        tutorialManager?.Init();
        nTenGridSys?.RefreshGridCounters();
    }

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
        if (voice == null) return;
        AudioControl.Instance.PlayVoiceSound(voice);
        ShownCombo = type;
    }

    public void ShowHigtScore(int score)
    {
        AudioControl.Instance.PlayVoiceSound(Audio.EFF_TEN_HIGH_SCORE);
        ShownHighScore = score;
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

    /// <summary>
    /// A released piece that passed <see cref="Tetrimo.CanBeReleasedOverGrid"/> goes onto the cells
    /// it found; then the clearing pass, a new batch when all three were used, and the save of the
    /// grid and the waiting pieces. Everything the move changes in the saved game is written once, at
    /// its end, so a process killed meanwhile resumes the game as it was before the move or as it is
    /// after it. A move that ends the game saves its score alone. The profile is its own record and
    /// is written as the clearing pass hands on the experience and a new best score.
    /// </summary>
    public IEnumerator PlaceReleased(Tetrimo piece)
    {
        var grid = nTenGridSys ?? throw new InvalidOperationException("No Ten grid is running.");
        var spawner = tetrimoSpawner ?? throw new InvalidOperationException("No Ten spawner is running.");
        AudioControl.Instance.PlayVoiceSound(Audio.EFF_TEN_PLACEMENT);
        yield return piece.PlaceOverGrid();
        grid.RefreshGridCounters();
        if (TutorialManager.IsShown) yield break;
        var data = NTenGameData.Instance;
        data.BeginChanges();
        if (grid.AreThereCompletedRowsOrColumns()) yield return grid.ClearCompletedRowsAndColumns();
        var allUsed = spawner.HasToSpawnNewTetrimos();
        if (allUsed || !grid.IsGameOver())
        {
            if (allUsed) yield return spawner.TetrimoSpawnRoutine(true, true);
            data.UpdateGameInfo(NTenInfoType.GridData, grid.Serialize());
            data.UpdateGameInfo(NTenInfoType.TetrimoSpawnerData, spawner.Serialize());
        }
        else GameOver();
        data.EndChanges();
    }

    /// <summary>Leaving in the middle of a move writes what the move had changed so far.</summary>
    protected override void OnDestroy()
    {
        NTenGameData.Instance.EndAllChanges();
        base.OnDestroy();
    }

    public void GameOver()
    {
        gameState = GameState.GameOver;
        Logger.Info("NTenGameManager GameOver");
    }
}
