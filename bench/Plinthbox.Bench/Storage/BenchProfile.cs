/*
 * Builds a record from fixed values, so that each call to Sample gives equal content and runs can
 * be compared; the scalars are set first, then loops fill the two lists.
 */
using System.Numerics;

namespace Plinthbox.Bench.Storage;

/// <summary>A saved record of about 2 KB of JSON, shaped like a player profile with a game board.</summary>
public sealed class BenchProfile
{
    public int lv;
    public int expCurt;
    public int coin;
    public float playTime;
    public bool isRemoveAds;
    public string lastLogin = "";
    public int game_difficulty;
    public Vector2 map_pos;
    public List<int> dots_num_level = new();
    public List<BenchStep> tasks = new();

    public static BenchProfile Sample()
    {
        var profile = new BenchProfile
        {
            lv = 57, expCurt = 48213, coin = 12900, playTime = 8123.375f, lastLogin = "2025-06-01T08:30:00Z",
            game_difficulty = 2, map_pos = new Vector2(3.25f, -1.5f),
        };
        // Cycles through 1 to 11: i = 10 gives 11, i = 11 gives 1 again, and the last, i = 299,
        // gives 3.
        for (var i = 0; i < 300; i++) profile.dots_num_level.Add(1 + i % 11);
        for (var i = 0; i < 20; i++)
            profile.tasks.Add(new BenchStep { id = "task_" + (1000 + i), step = i % 4, progress = i * 37, isReward = i % 3 == 0 });
        return profile;
    }
}
