using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Merge;

/// <summary>
/// The Merge scene loaded over the UI root, the dialogs and the simulated ads, played with touches
/// at layout positions as a player's finger would land.
/// </summary>
public abstract class MergeScreenTest : DialogTest
{
    public const string Nines = """[{"id":1,"number":9,"percent":1}]""";

    protected MergeScreenTest(bool guideDone = true, bool refillNines = false)
    {
        if (refillNines)
        {
            // Every refill draws a 9, which never joins a group on these boards: no chain follows.
            Host.Resources.SetText(NMergeGameConfig.NUM_CFG_PATH_MAP, Nines);
            NMergeGameData.Instance.Init();
        }
        InitAndStart();
        if (guideDone) NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
    }

    protected NMergeGameControl Rules { get; private set; } = null!;

    protected NMergeGameBehaviour Screen { get; private set; } = null!;

    protected NMergeGameGuide Guide => Screen.Owner.GetComponentInChildren<NMergeGameGuide>(includeInactive: true)!;

    protected static NMergeGameInfo Saved => NMergeGameData.Instance.GameInfo;

    /// <summary>Loads the scene and lets the rules start.</summary>
    protected void LoadScene()
    {
        Host.Scenes.Register("GameNumMerge", NMergeGameScene.Build);
        var scene = Host.Scenes.LoadNow("GameNumMerge")!;
        Host.RunFrames(2);
        Screen = scene.Roots.Select(r => r.GetComponentInChildren<NMergeGameBehaviour>()).First(s => s != null)!;
        Rules = Screen.Rules;
    }

    /// <summary>Leaves the scene as the hall would.</summary>
    protected void UnloadScene()
    {
        SceneObject.Destroy(Screen.Owner.Parent);
        Host.RunFrames(1);
    }

    protected int[] Board() => Enumerable.Range(0, MergeBoard.COUNT).Select(i => Rules.GetMapNumber(i)).ToArray();

    protected Vector2 CellPoint(int index) => Screen.CellWorld(index);

    protected Vector2 SlotPoint(int slot)
    {
        var marker = Screen.bornTemplateObjList[slot];
        var p = marker.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags the first modifier so that, held above the finger, it comes to rest over <paramref name="target"/>, and lets go.</summary>
    protected void DragFirstTo(Vector2 target)
    {
        var finger = target - new Vector2(0, NMergeGameBehaviour.DRAG_LIFT);
        Host.Drag(SlotPoint(0), finger);
    }

    /// <summary>Puts a board (rows from the bottom) and a queue on the rules and shows them.</summary>
    protected void Show(int[,] rowsFromBottom, params int[] queue)
    {
        for (var i = 0; i < MergeBoard.COUNT; i++) MergeBoard.Set(Rules.Map, i, MergeBoard.Get(rowsFromBottom, i));
        for (var i = 0; i < NMergeGameControl.BORN_COUNT; i++) Rules.BornNumList[i] = i < queue.Length ? queue[i] : 0;
        Rules.SaveMapBornNum();
        Screen.Init();
    }

    /// <summary>Runs until no move resolves.</summary>
    protected void Settle() => Assert.True(Host.RunUntil(() => !Rules.IsPlaying && Rules.HeartIndex == -1, 1200),
        $"the move never settled: playing {Rules.IsPlaying}, heart {Rules.HeartIndex}; {string.Join(" / ", Problems)}");
}
