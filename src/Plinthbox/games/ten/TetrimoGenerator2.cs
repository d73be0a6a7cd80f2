using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Builds pieces from shapes and draws their numbers from the weighted table.</summary>
public static class TetrimoGenerator2
{
    public const string NEW_TETRIMO_NAME = "New Generated Tetrimo (RENAME)";
    public const int SPECIAL_MIN = 1;
    public const int SPECIAL_MAX = 6;

    /// <summary>A special piece of shape 0 takes, per unit, a number that completes a line when the grid has one.</summary>
    public static Tetrimo GenerateTetrimoByConfiguration(TetrimoConfiguration configuration,
        TetrimoPieceFaceProbability[] probabilities, bool isSpecialOne, int tetrimoCount) =>
        Build(configuration, probabilities, isSpecialOne && tetrimoCount == 0);

    /// <summary>For shapes with fixed numbers: no table, never special.</summary>
    public static Tetrimo GenerateTetrimoByConfiguration(TetrimoConfiguration configuration) =>
        Build(configuration, [], false);

    private static Tetrimo Build(TetrimoConfiguration configuration, TetrimoPieceFaceProbability[] probabilities, bool special)
    {
        var grid = NTenGridSys.instance ?? throw new InvalidOperationException("No Ten grid is running.");
        var obj = new SceneObject(NEW_TETRIMO_NAME, NTenGameManager.Instance.Owner);
        obj.Transform.Position = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        var tetrimo = obj.AddComponent<Tetrimo>();
        var shape = configuration.tetrimoConfiguration;
        foreach (var cell in shape.GetTetrimoPieces())
        {
            if (!cell.enabled) continue;
            var unit = grid.NewTetrimoPiece(obj);
            if (unit == null) continue;
            var z = unit.Transform.LocalPosition.Z;
            unit.Transform.Position = new Vector3(unit.GetWidth() * cell.column, -unit.GetHeight() * cell.row, z);
            var number = shape.useCustomPieceValues ? cell.value : GetRandomTetrimoPieceFaceValue(probabilities);
            // Custom values are the shape's own; only drawn numbers give way to a needed one.
            if (special && !shape.useCustomPieceValues)
            {
                var need = grid.GetRandomNeedGridNum();
                if (need >= SPECIAL_MIN && need <= SPECIAL_MAX) number = need;
            }
            unit.Initialize(number);
        }
        tetrimo.Initialize();
        return tetrimo;
    }

    /// <summary>Walks the entries from the lightest weight up (ties in table order); 0 for an empty or weightless table.</summary>
    public static int GetRandomTetrimoPieceFaceValue(TetrimoPieceFaceProbability[] probabilities)
    {
        var total = 0;
        foreach (var p in probabilities) total += Math.Max(0, p.probability);
        if (total <= 0) return 0;
        var r = RandomProvider.Range(0, total);
        var running = 0;
        foreach (var p in probabilities.OrderBy(static p => p.probability))
        {
            running += Math.Max(0, p.probability);
            if (running > r) return p.faceValue;
        }
        return 0;
    }
}
