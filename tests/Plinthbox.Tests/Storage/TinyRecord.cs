/*
 * Holds a small record whose field order fixes the JSON the tests expect.
 */
using System.Numerics;

namespace Plinthbox.Tests.Storage;

public sealed class TinyRecord
{
    public int lv;
    public SampleKind game_difficulty;
    public Vector2 map_pos;
    public float expCurt;
    public bool isNew;
    public string tag = "";
}
