/*
 * Checks when a BaseCollectionSO raises onCollectionUpdated, using a string collection. Make puts
 * the items straight into the list before it subscribes, so the notes record only what the tested
 * call raises. Two tables of delegates feed one call at a time to the theories: changes that work
 * must leave one note, failing ones none, with an error in the test world's log instead.
 */
using VOVIZUZ.Collections;

namespace Hoofbeat.Game.Tests.events;

public sealed class CollectionTests
{
    public sealed class Names : BaseCollectionSO<string> { }

    private static (Names Names, List<string> Notes) Make(params string[] items)
    {
        var c = new Names { name = "Names" };
        c.items.AddRange(items);
        var notes = new List<string>();
        // The content is joined inside the callback, so a notification raised before the change
        // would note the old "a,b" and fail the test.
        c.onCollectionUpdated += () => notes.Add(string.Join(",", c.items));
        return (c, notes);
    }

    /// <summary>
    /// Rows start from a,b. Insert(2, "c") uses an index equal to the count and appends, and
    /// removing the absent z still expects one note.
    /// </summary>
    public static TheoryData<string, Action<Names>, string> Changes => new()
    {
        { "add", c => c.Add("c"), "a,b,c" },
        { "remove", c => c.Remove("a"), "b" },
        { "remove absent", c => c.Remove("z"), "a,b" },
        { "clear", c => c.Clear(), "" },
        { "reverse", c => c.Reverse(), "b,a" },
        { "remove at", c => c.RemoveAt(1), "a" },
        { "insert", c => c.Insert(2, "c"), "a,b,c" },
        { "insert list", c => c.InsertRange(1, new List<string> { "x", "y" }), "a,x,y,b" },
        { "insert array", c => c.InsertRange(0, new[] { "x" }), "x,a,b" },
        { "add list", c => c.AddRange(new List<string> { "x" }), "a,b,x" },
        { "add array", c => c.AddRange(new[] { "x", "y" }), "a,b,x,y" },
        { "set array", c => c.Set(new[] { "q" }), "q" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_notifies_once_afterwards_even_when_nothing_changed(string _, Action<Names> change, string after)
    {
        using var t = new TestWorld();
        var (c, notes) = Make("a", "b");
        change(c);
        Assert.Equal(new[] { after }, notes);
    }

    [Fact]
    public void Reads_never_notify()
    {
        using var t = new TestWorld();
        var (c, notes) = Make("a", "b");
        Assert.True(c.Contains("b"));
        Assert.Equal("b", c.GetAt(1));
        Assert.Equal(2, c.count);
        Assert.Empty(notes);
    }

    [Fact]
    public void A_set_list_is_shared_and_changing_it_directly_tells_nobody()
    {
        using var t = new TestWorld();
        var (c, notes) = Make();
        var list = new List<string> { "a" };
        c.Set(list);
        list.Add("b");
        Assert.Same(list, c.items);
        Assert.True(c.Contains("b"));
        // The single note comes from Set; list.Add goes past the collection and raises nothing.
        Assert.Single(notes);
    }

    [Fact]
    public void A_set_array_is_copied()
    {
        using var t = new TestWorld();
        var (c, _) = Make();
        var array = new[] { "a" };
        c.Set(array);
        // If Set kept the array itself, GetAt(0) would now give z.
        array[0] = "z";
        Assert.Equal("a", c.GetAt(0));
    }

    /// <summary>
    /// With two items, 2 is the first index RemoveAt must refuse and 3 the first for Insert. The
    /// casts pick the overload that receives the null.
    /// </summary>
    public static TheoryData<Action<Names>> BadIndexes => new()
    {
        c => c.RemoveAt(2),
        c => c.RemoveAt(-1),
        c => c.Insert(3, "x"),
        c => c.InsertRange(-1, new[] { "x" }),
        c => c.AddRange((string[])null!),
        c => c.Set((List<string>)null!),
    };

    [Theory]
    [MemberData(nameof(BadIndexes))]
    public void A_bad_index_or_missing_list_is_logged_and_changes_nothing_and_tells_nobody(Action<Names> change)
    {
        using var t = new TestWorld();
        var (c, notes) = Make("a", "b");
        change(c);
        Assert.Equal(new[] { "a", "b" }, c.items);
        Assert.Empty(notes);
        Assert.True(t.Log.Contains(LogLevel.Error, "Collection 'Names'"));
    }

    [Fact]
    public void Reading_outside_the_list_is_logged_and_gives_the_default()
    {
        using var t = new TestWorld();
        var (c, _) = Make("a");
        Assert.Null(c.GetAt(5));
        Assert.True(t.Log.Contains(LogLevel.Error, "GetAt at index 5"));
    }
}
