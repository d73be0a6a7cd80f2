/*
 * Saves values through the store and loads them back to show what survives: records, lists,
 * vectors, dictionaries and exact float bits. Some tests also decrypt the file through the fixture
 * to pin its JSON, or encrypt a text by hand to see how a load treats members it does not know.
 * The refusal tests save a good value first, so that a rejected second save can be seen to leave
 * the old file in place.
 */
using System.Numerics;

namespace Plinthbox.Tests.Storage;

public sealed class StoreRoundTripTests : IDisposable
{
    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void RecordComesBackWithEveryField()
    {
        var saved = new SampleRecord
        {
            lv = 37,
            expCurt = 1234.5f,
            isVip = true,
            title = "第 3 关 <color=#FF8800>gold</color>",
            game_difficulty = SampleKind.Expert,
            map_pos = new Vector2(-2.25f, 7f),
            best = new SampleNested { id = 9, name = "best" },
            bornNumList = [8, 16, 32],
            history = [new SampleNested { id = 1, name = "a" }, new SampleNested { id = 2, name = "b" }],
        };

        _f.Store.Save(saved, "MainPlyInfo");
        // Restarts over the same folder and device. The fixture's Store property asks for the
        // current instance on each use, so the load below goes through the new run.
        _f.NewRun();
        var loaded = _f.Store.Load<SampleRecord>("MainPlyInfo");

        Assert.NotNull(loaded);
        Assert.Equal(37, loaded.lv);
        Assert.Equal(1234.5f, loaded.expCurt);
        Assert.True(loaded.isVip);
        Assert.Equal(saved.title, loaded.title);
        Assert.Equal(SampleKind.Expert, loaded.game_difficulty);
        Assert.Equal(new Vector2(-2.25f, 7f), loaded.map_pos);
        Assert.Equal((9, "best"), (loaded.best.id, loaded.best.name));
        Assert.Equal([8, 16, 32], loaded.bornNumList);
        Assert.Equal([(1, "a"), (2, "b")], loaded.history.Select(h => (h.id, h.name)));
    }

    [Fact]
    public void RecordIsWrittenAsCompactJsonInFieldOrder()
    {
        var tiny = new TinyRecord
        {
            lv = 3, game_difficulty = SampleKind.Hard, map_pos = new Vector2(1, 2), expCurt = 0.5f, isNew = true, tag = "a\"b",
        };

        _f.Store.Save(tiny, "tiny");
        _f.Store.Save(new List<int> { 1, 2, 3 }, "list");

        // The order is that of TinyRecord's field declarations. Hard is written as 2, whole floats
        // lose their decimal point, and the quote inside the tag is escaped.
        Assert.Equal(
            "{\"value\":{\"lv\":3,\"game_difficulty\":2,\"map_pos\":{\"x\":1,\"y\":2},\"expCurt\":0.5,\"isNew\":true,\"tag\":\"a\\\"b\"}}",
            _f.DecryptFile("tiny"));
        Assert.Equal("{\"value\":[1,2,3]}", _f.DecryptFile("list"));
    }

    [Fact]
    public void ThreeComponentVectorsUseLowerCaseMembersAndComeBack()
    {
        _f.Store.Save(new PositionRecord { position = new Vector3(1.5f, -2, 3) }, "pos");

        Assert.Equal("{\"value\":{\"position\":{\"x\":1.5,\"y\":-2,\"z\":3}}}", _f.DecryptFile("pos"));
        Assert.Equal(new Vector3(1.5f, -2, 3), _f.Store.Load<PositionRecord>("pos")!.position);
    }

    [Fact]
    public void ListComesBackInOrder()
    {
        _f.Store.Save(new List<SampleNested> { new() { id = 5, name = "x" }, new() { id = 6, name = "y" } }, "MainTaskInfo");

        var loaded = _f.Store.Load<List<SampleNested>>("MainTaskInfo");

        Assert.NotNull(loaded);
        Assert.Equal([(5, "x"), (6, "y")], loaded.Select(n => (n.id, n.name)));
    }

    [Fact]
    public void EachDictionaryTypeComesBackInItsOrder()
    {
        // The keys are out of alphabetical order, so a store that sorted them would fail.
        AssertDictionaryRoundTrip(new Dictionary<string, int> { ["z"] = 3, ["a"] = -1, ["m"] = int.MaxValue });
        AssertDictionaryRoundTrip(new Dictionary<string, float> { ["b"] = 0.1f, ["a"] = -7.75f });
        // This value equals the divider between the key array and the value array. It is harmless
        // as a value, because the real divider comes earlier in the text.
        AssertDictionaryRoundTrip(new Dictionary<string, string> { ["k"] = "-dict-", ["j"] = "" });
        AssertDictionaryRoundTrip(new Dictionary<int, SampleKind> { [4] = SampleKind.Hard, [1] = SampleKind.Easy });
    }

    [Fact]
    public void MissingFilesLoadAsAbsentOrEmptyWithoutAnError()
    {
        // A list without a file loads as null but a dictionary loads as empty, so callers have to
        // treat the two differently.
        Assert.Null(_f.Store.Load<SampleRecord>("MainPlyInfo"));
        Assert.Null(_f.Store.Load<List<int>>("MainTaskInfo"));
        Assert.Equal(0, _f.Store.Load<int>("count"));
        Assert.Empty(_f.Store.LoadDictionary<string, int>("dict"));
        Assert.Equal("", _f.Store.ReadTextFile("MainPlyInfo"));
        Assert.Empty(_f.Errors);
    }

    /// <summary>
    /// The cases include fractions with no exact binary form, the whole number just below 2^24, the
    /// largest and the smallest positive float, and negative zero.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-123.456f)]
    [InlineData(16777215f)]
    [InlineData(3.4028235E+38f)]
    [InlineData(1.401298E-45f)]
    [InlineData(-0f)]
    public void FloatsComeBackBitForBit(float value)
    {
        _f.Store.Save(new SampleRecord { expCurt = value, map_pos = new Vector2(value, -value) }, "f");

        var loaded = _f.Store.Load<SampleRecord>("f")!;

        // Compares raw bits because 0f and -0f count as equal, so a lost sign would pass an
        // ordinary comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded.expCurt));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded.map_pos.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(-value), BitConverter.SingleToInt32Bits(loaded.map_pos.Y));
    }

    [Fact]
    public void UnknownKeysAreSkippedAndMissingFieldsKeepTheirDefaults()
    {
        // As this loads, lv becomes 7, extra is skipped with all its nesting, map_pos takes y = 3
        // and keeps x = 0, and best takes id 4 and keeps its empty name.
        _f.WriteEncrypted("MainPlyInfo",
            "{\"value\":{\"lv\":7,\"extra\":{\"a\":[1,{\"b\":2}]},\"map_pos\":{\"y\":3,\"z\":{\"w\":1}},\"best\":{\"id\":4,\"more\":true}}}");

        var loaded = _f.Store.Load<SampleRecord>("MainPlyInfo");

        Assert.NotNull(loaded);
        Assert.Equal(7, loaded.lv);
        Assert.Equal("none", loaded.title);
        Assert.Equal([2, 4], loaded.bornNumList);
        Assert.Equal(new Vector2(0, 3), loaded.map_pos);
        Assert.Equal((4, ""), (loaded.best.id, loaded.best.name));
        Assert.Empty(_f.Errors);
    }

    [Theory]
    [InlineData(float.NaN, false)]
    [InlineData(float.PositiveInfinity, false)]
    [InlineData(float.NegativeInfinity, true)]
    [InlineData(float.NaN, true)]
    public void NonFiniteFloatIsRefusedWithOneErrorAndTheOldFileStays(float bad, bool inVector)
    {
        // Level 1 marks the old file. The bad records below leave lv at 0, so a save that slipped
        // through would show.
        _f.Store.Save(new TinyRecord { lv = 1 }, "tiny");
        var before = _f.DecryptFile("tiny");

        _f.Store.Save(inVector ? new TinyRecord { map_pos = new Vector2(bad, 0) } : new TinyRecord { expCurt = bad }, "tiny");

        Assert.Equal(before, _f.DecryptFile("tiny"));
        var error = Assert.Single(_f.Errors);
        Assert.Contains("\"tiny\"", error);
        Assert.Equal(1, _f.Store.Load<TinyRecord>("tiny")!.lv);
    }

    [Fact]
    public void DictionaryKeyHoldingTheDividerIsRefusedAndTheOldFileStays()
    {
        _f.Store.SaveDictionary(new Dictionary<string, int> { ["a"] = 1 }, "dict");

        // Keys are written ahead of the divider, so a key containing it would make the text split
        // in the wrong place.
        _f.Store.SaveDictionary(new Dictionary<string, int> { ["a-dict-b"] = 2 }, "dict");

        Assert.Contains("\"dict\"", Assert.Single(_f.Errors));
        Assert.Equal([new KeyValuePair<string, int>("a", 1)], _f.Store.LoadDictionary<string, int>("dict"));
    }

    private void AssertDictionaryRoundTrip<K, V>(Dictionary<K, V> saved) where K : notnull
    {
        _f.Store.SaveDictionary(saved, "dict");
        _f.NewRun();
        // Comparing lists makes the order of entries count, which a comparison of dictionaries
        // would ignore.
        Assert.Equal(saved.ToList(), _f.Store.LoadDictionary<K, V>("dict").ToList());
    }
}
