namespace AppFramework.Tests;

public sealed class ReferencePoolTests : FrameworkTest
{
    [Fact]
    public void A_released_object_comes_back_cleared_and_all_is_counted()
    {
        var note = ReferencePool.Acquire<Note>();
        note.Text = "used";
        ReferencePool.Release(note);
        Assert.Same(note, ReferencePool.Acquire<Note>());
        Assert.Null(note.Text);

        ReferencePool.Add<Note>(3);
        ReferencePool.Remove<Note>(10);
        Assert.Contains(new ReferencePoolInfo(typeof(Note), 0, 1, 2, 1, 4, 3), ReferencePool.GetAllReferencePoolInfos());
    }

    [Fact]
    public void Strict_checks_find_a_double_release_and_a_foreign_class()
    {
        ReferencePool.EnableStrictCheck = true;
        try
        {
            var note = new Note();
            ReferencePool.Release(note);
            Throws("The reference has been released.", () => ReferencePool.Release(note));
            Throws("Reference type 'System.String' is invalid.", () => ReferencePool.Acquire(typeof(string)));
        }
        finally
        {
            ReferencePool.EnableStrictCheck = false;
        }
    }

    [Fact]
    public void The_values_of_a_key_stay_together_while_nodes_are_reused()
    {
        var map = new AppFrameworkMultiDictionary<int, string> { { 1, "a" }, { 1, "b" }, { 2, "c" }, { 1, "d" } };
        map.Remove(1, "a");
        map.Add(2, "e");
        Assert.Equal(["b", "d"], map[1]);

        map.RemoveAll(1);
        map.Add(3, "f");
        Assert.Equal(["c", "e"], map[2]);
        Assert.True(map.Remove(3, "f"));
        Assert.Equal((1, false), (map.Count, map[3].IsValid));
    }

    sealed class Note : IReference
    {
        public string? Text { get; set; }

        public void Clear() => Text = null;
    }
}
