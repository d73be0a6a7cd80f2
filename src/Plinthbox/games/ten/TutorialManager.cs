using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The Ten tutorial as far as the grid and the pieces ask about it: whether it is being shown, and
/// which cells its current step allows. Without a scripted step every cell is allowed.
/// </summary>
public sealed partial class TutorialManager : Component
{
    public static TutorialManager? instance;

    public bool isTutorialBeingShown;

    public bool IsTutorialBeingShown => isTutorialBeingShown;

    public static bool IsShown => instance is { IsDestroyed: false, isTutorialBeingShown: true };

    public void Init() => instance = this;

    public bool CanGridPieceBeFilledAtCurrentStep(GridPiece gridPiece) => true;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
