/*
 * Checks ObjectPool with plain Item objects, and SceneObjectPool with trees built from a template
 * or copied from an original. The constructor registers the "Tile" template, whose builder counts
 * its runs in _built and gives each tile a Recorder that writes to _journal, so a test can tell a
 * reused tree from a new one. Tests take objects with Get, hand them back with Release, then look
 * at the counts, the object states and the inherited log lists.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class PoolTests : HostTest
{
    private readonly List<string> _journal = new();
    private readonly SceneObject _canvas;
    private int _built;

    public PoolTests()
    {
        _canvas = Canvas.CreateRoot("Canvas");
        Resources.RegisterTemplate("Tile", parent =>
        {
            // Counted in the builder itself, so a tile that comes back from the pool leaves the
            // number as it was.
            _built++;
            var tile = new SceneObject("Tile", parent);
            tile.AddComponent<Image>();
            tile.AddComponent(new Recorder(_journal));
            new SceneObject("Label", tile).AddComponent<Text>();
            return tile;
        });
    }

    private sealed class Item
    {
        public int Uses;
    }

    [Fact]
    public void A_pool_hands_back_the_latest_released_object_before_making_one()
    {
        var made = 0;
        var pool = new ObjectPool<Item>(() => { made++; return new Item(); }, onGet: i => i.Uses++);
        var a = pool.Get()!;
        var b = pool.Get()!;

        Assert.True(pool.Release(a));
        Assert.True(pool.Release(b));
        // The last one released comes back first: b, then a. The third Get finds nothing parked
        // and makes a new object, which brings both made and OutCount to 3.
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.NotSame(a, pool.Get());

        Assert.Equal(3, made);
        // onGet runs for a newly made object as well as for a reused one, so a counts 2.
        Assert.Equal(2, a.Uses);
        Assert.Equal(3, pool.OutCount);
        Assert.Empty(Lines);
    }

    [Fact]
    public void Releases_past_the_cap_are_dropped_not_kept()
    {
        var dropped = new List<Item>();
        var pool = new ObjectPool<Item>(() => new Item(), onDrop: dropped.Add, maxParked: 2);
        var items = Enumerable.Range(0, 4).Select(_ => pool.Get()!).ToList();

        // With room for two, items 0 and 1 are parked and items 2 and 3 go to onDrop. The Gets
        // below then return 1 before 0.
        foreach (var item in items) pool.Release(item);

        Assert.Equal(2, pool.ParkedCount);
        Assert.Equal(items.Skip(2), dropped);
        Assert.Equal(new[] { items[1], items[0] }, new[] { pool.Get(), pool.Get() });
    }

    [Theory]
    [InlineData("twice", "was released twice")]
    [InlineData("foreign", "did not come from this pool")]
    public void A_bad_release_logs_one_line_and_nothing_is_handed_out_twice(string kind, string message)
    {
        var released = 0;
        var pool = new ObjectPool<Item>(() => new Item(), onRelease: _ => released++, name: "items");
        var item = pool.Get()!;
        pool.Release(item);
        // One row releases the same item again, the other an Item that the pool never made.
        var bad = kind == "twice" ? item : new Item();

        Assert.False(pool.Release(bad));

        var line = Assert.Single(Errors);
        Assert.Contains("Pool items", line);
        Assert.Contains(message, line);
        // A refused release does not run onRelease, so the count stays at the one good release.
        Assert.Equal(1, released);
        Assert.Equal(1, pool.ParkedCount);
        // The first Get takes the only parked item and the second has to make one. Had the bad
        // release been parked too, one of them would hand it out wrongly.
        var handed = new[] { pool.Get(), pool.Get() };
        Assert.Same(item, handed[0]);
        Assert.NotSame(bad, handed[1]);
    }

    [Fact]
    public void A_released_tree_is_hidden_parked_and_reset_and_comes_back_the_same_under_a_new_parent()
    {
        var resets = 0;
        var pool = SceneObjectPool.ForTemplate("Tile", reset: _ => resets++);
        var row = new SceneObject("Row", _canvas);
        var tile = pool.Get(_canvas)!;
        tile.Rect!.AnchoredPosition = new Vector2(30, 40);
        // One frame lets start, update and late reach the journal before the release. After that
        // the journal gains only disable and enable, with no second create or start, which shows
        // the same tree came back.
        Host.RunFrames(1);

        pool.Release(tile);

        Assert.False(tile.ActiveSelf);
        Assert.Same(pool.Parking, tile.Parent);
        Assert.False(pool.Parking.ActiveInHierarchy);
        Assert.Equal(1, resets);
        Assert.Empty(Host.CollectDrawList().Items.ToArray());

        var again = pool.Get(row);

        Assert.Same(tile, again);
        Assert.Same(row, tile.Parent);
        Assert.True(tile.ActiveInHierarchy);
        Assert.Equal(1, _built);
        Assert.Equal(new[] { "Tile.create", "Tile.enable", "Tile.start", "Tile.update", "Tile.late", "Tile.disable", "Tile.enable" }, _journal);
    }

    [Fact]
    public void A_scene_object_pool_destroys_trees_released_past_its_cap()
    {
        var pool = SceneObjectPool.ForTemplate("Tile", maxParked: 1);
        var tiles = new[] { pool.Get(_canvas)!, pool.Get(_canvas)!, pool.Get(_canvas)! };

        // The first tile fills the single place, so the second and third are destroyed on release.
        foreach (var t in tiles) pool.Release(t);

        Assert.Equal(1, pool.ParkedCount);
        Assert.Equal(new[] { false, true, true }, tiles.Select(t => t.IsDestroyed));
        Assert.Equal(new[] { tiles[0] }, pool.Parking.Children);
    }

    [Fact]
    public void A_tree_released_twice_or_from_elsewhere_is_refused_with_one_line_each()
    {
        var pool = SceneObjectPool.ForTemplate("Tile");
        var tile = pool.Get(_canvas)!;
        pool.Release(tile);
        var stranger = new SceneObject("Stranger", _canvas);

        Assert.False(pool.Release(tile));
        Assert.False(pool.Release(stranger));

        Assert.Equal(2, Errors.Count);
        // A refused tree is left as it was: still active and under its own parent.
        Assert.True(stranger.ActiveSelf);
        Assert.Same(_canvas, stranger.Parent);
        // If the second release had parked the tile again, both Gets would return it.
        Assert.NotSame(pool.Get(_canvas), pool.Get(_canvas));
    }

    [Fact]
    public void Trees_destroyed_elsewhere_are_forgotten_and_a_lost_parking_is_made_again()
    {
        var pool = SceneObjectPool.ForTemplate("Tile");
        var parked = pool.Get(_canvas)!;
        var kept = pool.Get(_canvas)!;
        var lost = pool.Get(_canvas)!;
        pool.Release(parked);
        // Parking holds the released tree as a child, so destroying it destroys that tree too.
        SceneObject.Destroy(pool.Parking);
        SceneObject.Destroy(lost);

        // A tree destroyed while it was out is refused quietly: the check on Lines at the end
        // expects no entry, unlike a double release.
        Assert.False(pool.Release(lost));
        Assert.True(pool.Release(kept));

        Assert.False(pool.Parking.IsDestroyed);
        Assert.Same(pool.Parking, kept.Parent);
        Assert.Same(kept, pool.Get(_canvas));
        var fresh = pool.Get(_canvas)!;
        Assert.False(fresh.IsDestroyed);
        // Three trees were built at the start. Once kept is out again nothing usable is parked, so
        // fresh has to be the fourth.
        Assert.Equal(4, _built);
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_pool_of_copies_copies_the_original_and_leaves_it_alone()
    {
        var original = Box("Star", _canvas, Vector2.Zero, new Vector2(20, 20));
        original.GetComponent<Image>()!.Color = new Color(0, 0.5f, 1);
        var pool = SceneObjectPool.ForCopies(original);

        var copy = pool.Get(_canvas)!;
        // Release hides and moves what it is given, so the checks on original's state would fail
        // if the pool had handed out the original itself.
        pool.Release(copy);

        Assert.NotSame(original, copy);
        Assert.Equal(new Color(0, 0.5f, 1), copy.GetComponent<Image>()!.Color);
        Assert.Equal("Star", copy.Name);
        Assert.True(original.ActiveSelf);
        Assert.Same(_canvas, original.Parent);
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_template_that_cannot_be_built_gives_null_and_one_line()
    {
        var pool = SceneObjectPool.ForTemplate("Missing");

        Assert.Null(pool.Get(_canvas));

        Assert.Contains("'Missing'", Assert.Single(Errors));
        // A Get that failed is not counted as an object out of the pool.
        Assert.Equal(0, pool.OutCount);
    }
}
