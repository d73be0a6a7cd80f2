/*
 * Checks IntroListSort.Sort against ListSortModel, including the order left among equal keys,
 * which an unstable sort does not define by itself. Items carry an Id that the comparisons ignore,
 * so comparing Ids exposes the treatment of ties. Random lists cover ordinary input, fixed small
 * lists pin the short cases, and adversarial keys push the sort to its depth limit. The model must
 * be given the list's capacity, because the depth budget is derived from it.
 */
namespace Plinthbox.Tests.Rush;

public sealed class IntroListSortTests
{
    private readonly record struct Item(int Key, int Id);

    private static readonly Comparison<Item> Ascending = (a, b) => a.Key.CompareTo(b.Key);
    /// <summary>
    /// Negating the result reverses the order but leaves ties at 0, so equal keys remain ties in
    /// both directions.
    /// </summary>
    private static readonly Comparison<Item> Descending = (a, b) => -a.Key.CompareTo(b.Key);

    public static TheoryData<string> Orders => new() { "ascending", "descending" };

    private static Comparison<Item> OrderOf(string name) => name == "ascending" ? Ascending : Descending;

    [Theory]
    [MemberData(nameof(Orders))]
    public void RandomListsWithTiesMatchTheModel(string order)
    {
        var cmp = OrderOf(order);
        // The fixed seed makes a failing round repeatable.
        var random = new Random(4711);
        for (var round = 0; round < 3000; round++)
        {
            var count = random.Next(0, 70);
            // At most five distinct keys over up to 69 items make ties frequent.
            var distinct = random.Next(1, 6);
            var items = Enumerable.Range(0, count).Select(id => new Item(random.Next(distinct), id)).ToArray();
            // The depth budget follows the storage: lists grown one entry at a time hold 4, 8, 16, …
            // entries, lists made with a capacity keep it.
            List<Item> list;
            if (random.Next(2) == 0)
            {
                list = new List<Item>();
                foreach (var item in items) list.Add(item);
            }
            else
            {
                list = new List<Item>(count + random.Next(0, 200));
                list.AddRange(items);
            }
            // The model sorts the items array in place; the list was filled beforehand and holds
            // its own entries, so it is still unsorted here.
            var expected = ListSortModel<Item>.Run(items, list.Capacity, cmp).Result;

            IntroListSort.Sort(list, cmp);

            Assert.Equal(expected.Select(i => i.Id), list.Select(i => i.Id));
        }
    }

    /// <summary>
    /// Three entries are sorted by exchanges, not insertion: for 2, 2, 1 the first and last swap,
    /// leaving Ids 2, 1, 0 with the tie reversed. Four entries go through insertion, which keeps
    /// ties in order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5 }, new[] { 0, 1 })]
    [InlineData(new[] { 7, 3 }, new[] { 1, 0 })]
    [InlineData(new[] { 2, 2, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, 2, 2, 2 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3, 1, 3, 1 }, new[] { 1, 3, 0, 2 })]
    public void SmallListsSortAsDescribed(int[] keys, int[] expectedIds)
    {
        var list = keys.Select((k, id) => new Item(k, id)).ToList();

        IntroListSort.Sort(list, Ascending);

        Assert.Equal(expectedIds, list.Select(i => i.Id));
    }

    /// <summary>
    /// The budget is twice the whole base-2 logarithm of the capacity: 12 for 100, 18 for 800, 16
    /// for 400 and 22 for 3200. The 100 keys exhaust 12 levels but not 18, while the 400 keys
    /// exhaust even 22.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 800, false)]
    [InlineData(400, 400, true)]
    [InlineData(400, 3200, true)]
    public void WorstCaseInputsWithTiesMatchTheModelAtEveryCapacity(int count, int capacity, bool fallsBack)
    {
        // Pairs of equal keys, so that a different depth budget shows in the order left among them.
        var keys = McIlroyAdversary(count).Select(k => k / 2).ToArray();
        var items = keys.Select((k, id) => new Item(k, id)).ToArray();
        var list = new List<Item>(capacity);
        list.AddRange(items);
        var model = ListSortModel<Item>.Run(items, capacity, Ascending);

        IntroListSort.Sort(list, Ascending);

        Assert.Equal(fallsBack, model.HeapSorts > 0);
        Assert.Equal(model.Result.Select(i => i.Id), list.Select(i => i.Id));
        // This check does not depend on the model, so an error shared by both sorts would still
        // show as misplaced keys.
        Assert.Equal(keys.Order(), list.Select(i => i.Key));
    }

    [Fact]
    public void ListsOfFewerThanTwoAreLeftAlone()
    {
        var calls = 0;
        var one = new List<int> { 9 };

        IntroListSort.Sort(one, (a, b) => { calls++; return a.CompareTo(b); });
        IntroListSort.Sort(new List<int>(), (a, b) => { calls++; return a.CompareTo(b); });

        Assert.Equal([9], one);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Keys that drive a quicksort into its worst case: the comparison decides values lazily,
    /// fixing the likely pivot as small as possible (McIlroy's adversary), then the same keys are
    /// replayed as ordinary data.
    /// </summary>
    private static int[] McIlroyAdversary(int count)
    {
        var gas = count;
        var value = Enumerable.Repeat(gas, count).ToArray();
        var solid = 0;
        var candidate = 0;
        ListSortModel<int>.Run(Enumerable.Range(0, count).ToArray(), count, (x, y) =>
        {
            // When both values are still open, one is fixed to the next smallest number, below the
            // open value and above those fixed earlier. The remembered candidate is fixed if it is
            // x, otherwise y is.
            if (value[x] == gas && value[y] == gas) value[x == candidate ? x : y] = solid++;
            if (value[x] == gas) candidate = x;
            else if (value[y] == gas) candidate = y;
            return value[x].CompareTo(value[y]);
        });
        return value;
    }
}
