using System.Numerics;

namespace Plinthbox.Tests.Storage;

/// <summary>A saved record with a field of every kind the game's records use.</summary>
public sealed class SampleRecord
{
    public int lv = 1;
    public float expCurt;
    public bool isVip;
    public string title = "none";
    public SampleKind game_difficulty;
    public Vector2 map_pos;
    public SampleNested best = new();
    public List<int> bornNumList = new() { 2, 4 };
    public List<SampleNested> history = new();
}
