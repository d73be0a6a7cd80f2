using System.Collections;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The Ten tutorial: a fixed set of pieces, a pointing hand, message panels and four guided drags
/// that may only go to marked cells, one of them followed by a forced use of undo. While it is
/// shown only the step's piece can be taken, only the step's cells filled, and moves neither
/// clear, score nor save.
/// </summary>
public sealed partial class TutorialManager : Component
{
    public const float SHOW_DELAY = 0.2f;

    public SceneObject? tutorialRoot;
    public static TutorialManager? instance;
    public TetrimoConfiguration[] tetrimoToSpawnConfigurations = [];
    public TetrimoDragStep[] tetrimoDragSteps = [];
    public TutorialMessage[] tutorialMessages = [];
    public TutorialHandMovement[] handMovements = [];
    public TutorialHand? tutorialHand;
    public bool canClickUndo;
    public bool isTutorialBeingShown;
    private TetrimoDragStep? currentTetrimoDragStep;
    private Tetrimo[] tetrimosToSpawn = [];
    private TutorialMessage? currentTutorialMessage;
    private Routine? _script;

    public bool CanClickUndo => canClickUndo;

    public bool IsTutorialBeingShown => isTutorialBeingShown;

    public TetrimoDragStep? CurrentTetrimoDragStep => currentTetrimoDragStep;

    public TutorialMessage? CurrentTutorialMessage => currentTutorialMessage;

    /// <summary>The grid and waiting pieces the tutorial's undo brings back, as the JSON of a saved game.</summary>
    public string SerializedState { get; set; } = "";

    public static bool IsShown => instance is { IsDestroyed: false, isTutorialBeingShown: true };

    public void Init()
    {
        instance = this;
        tutorialHand?.Hide();
        foreach (var message in tutorialMessages) message.Init();
        HideTutorialMessages();
        tutorialRoot?.SetActive(false);
    }

    public void ShowTutorialDelayed()
    {
        isTutorialBeingShown = true;
        StartRoutine(ShowLater());
    }

    private IEnumerator ShowLater()
    {
        yield return new WaitSeconds(SHOW_DELAY);
        ShowTutorial();
    }

    /// <summary>Starts the script from its first step on an empty grid with the tutorial's own pieces.</summary>
    public void ShowTutorial()
    {
        isTutorialBeingShown = true;
        canClickUndo = false;
        tutorialRoot?.SetActive(true);
        var grid = NTenGridSys.instance ?? throw new InvalidOperationException("No Ten grid is running.");
        grid.ClearGrid();
        grid.TurnOffHighlightedGridPieces();
        grid.TurnOffHighligthedCounters();
        grid.RefreshGridCounters();
        TetrimoSpawner.instance?.ResetTetrimos(false);
        SpawnTutorialTetrimos();
        StopRoutine(_script);
        _script = StartRoutine(Script());
    }

    public void SpawnTutorialTetrimos()
    {
        tetrimosToSpawn = new Tetrimo[tetrimoToSpawnConfigurations.Length];
        for (var i = 0; i < tetrimosToSpawn.Length; i++)
            tetrimosToSpawn[i] = TetrimoGenerator2.GenerateTetrimoByConfiguration(tetrimoToSpawnConfigurations[i]);
        TetrimoSpawner.instance?.SpawnNewTetrimos(tetrimosToSpawn, false);
    }

    public void ShowTetrimoDragStep(int index)
    {
        var step = tetrimoDragSteps[index];
        currentTetrimoDragStep = step;
        step.Initalize();
        var grid = NTenGridSys.instance!;
        grid.TurnOffHighlightedGridPieces();
        grid.HighlightGridPieces(step.GetFillableGridPieces());
    }

    public IEnumerator WaitForTetrimoCorrectlyDragged()
    {
        if (currentTetrimoDragStep == null) yield break;
        yield return currentTetrimoDragStep.WaitForTetrimoCorrectlyDragged(this);
    }

    public void ShowTutorialMessage(int index)
    {
        HideTutorialMessages();
        currentTutorialMessage = tutorialMessages[index];
        currentTutorialMessage.Show();
    }

    public IEnumerator WaitForCurrentTutorialMessageClick()
    {
        if (currentTutorialMessage == null) yield break;
        yield return currentTutorialMessage.WaitForMessageClick();
    }

    public void HideTutorialMessages()
    {
        foreach (var message in tutorialMessages) message.Hide();
    }

    /// <summary>While the tutorial is shown a cell may be filled only when the current step marks it.</summary>
    public bool CanGridPieceBeFilledAtCurrentStep(GridPiece gridPiece) =>
        currentTetrimoDragStep != null && currentTetrimoDragStep.GetFillableGridPieces().Contains(gridPiece);

    /// <summary>The piece resting on the current step's spawn point; none between steps.</summary>
    public Tetrimo? GetCurrentStepClickableTetrimo() => currentTetrimoDragStep?.clickableTetrimoSpawnPoint?.assignedTetrimo;

    /// <summary>The release sequence placed the step's piece on its cells.</summary>
    public void MarkCurrentStepDragged()
    {
        if (currentTetrimoDragStep != null) currentTetrimoDragStep.hasBeenCorrectlyDragged = true;
    }

    /// <summary>The menu's undo while the tutorial is shown: it brings back the saved state only when the script asks for it.</summary>
    public void OnUndoClicked()
    {
        if (!canClickUndo) return;
        NTenGameInfo? state = null;
        try
        {
            state = JsonSerializer.Deserialize<NTenGameInfo>(SerializedState, StoreJson.Options);
        }
        catch (JsonException ex)
        {
            Logger.Error($"TutorialManager: the tutorial's saved state cannot be read ({ex.Message})");
        }
        if (state != null) NTenGameData.Instance.LoadGameFromData(state);
        canClickUndo = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
