using AppFramework.Runtime;

namespace AppFramework.Tests;

public sealed class DataNodeTests : FrameworkTest
{
    readonly DataNodeComponent data;

    public DataNodeTests() => data = Add<DataNodeComponent>();

    [Fact]
    public void Any_separator_finds_the_node_and_the_default_answers_only_where_there_is_none()
    {
        data.SetData("A.B", 0);

        Assert.All(["A/B", @"A\B", ".A..B/"], path => Assert.Equal(0, data.GetData(path, 7)));
        Assert.Equal(7, data.GetData("A.C.D", 7));
        Assert.Equal("<Root>.A.B: [Int32] 0", $"{data.GetNode("B", data.GetNode("A"))}");
    }

    [Fact]
    public void Removing_takes_the_subtree_but_never_the_root()
    {
        data.SetData("A.B", 1);
        data.SetData("C", 2);
        data.RemoveNode("A");
        data.RemoveNode("");
        data.SetData("D.E", 3);

        Assert.False(data.HasData("A"));
        Assert.Equal(["<Root>.C: [Int32] 2", "<Root>.D: <Null>"], data.Root.GetAllChild().Select(node => $"{node}"));
    }
}
