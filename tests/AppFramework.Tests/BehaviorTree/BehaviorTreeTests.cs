using AppFramework.BehaviorTree;
using AppFramework.Runtime;

namespace AppFramework.Tests;

public sealed class BehaviorTreeTests : FrameworkTest
{
    readonly BehaviorTreeComponent trees;

    public BehaviorTreeTests() => trees = Add<BehaviorTreeComponent>();

    [Theory]
    [InlineData("sequence", "+a a -a | +b b | b -b | +a a -a |")]
    [InlineData("and", "+a a -a +b b | b -b | +a a -a +b b | b -b |")]
    [InlineData("or", "+a a -a | +a a -a | +a a -a | +a a -a |")]
    [InlineData("flexible", "+a a -a +b b | +a a -a b -b | +a a -a +b b | +a a -a b -b |")]
    public void Composites_order_their_children(string kind, string expected)
    {
        BTNode root = kind switch
        {
            "sequence" => new BTSequence(),
            "and" => new BTParallel(BTParallel.ParallelFunction.And),
            "or" => new BTParallel(BTParallel.ParallelFunction.Or),
            _ => new BTParallelFlexible(),
        };
        Plant(root, new Act(Trace, "a", ticks: 1), new Act(Trace, "b", ticks: 2));

        for (var frame = 0; frame < 4; frame++)
        {
            Step();
            Trace.Add("|");
        }
        AssertTrace(expected);
    }

    [Fact]
    public void A_selector_interrupts_a_later_child_when_the_blackboard_lets_an_earlier_one_run()
    {
        var danger = new BTPreconditionFloat("danger", 0.5f, BTPreconditionFloat.FloatFunction.GreaterThan);
        var tree = Plant(new BTPrioritySelector(), new Act(Trace, "flee", 9, danger), new Act(Trace, "rest", 9));
        Step();
        tree.Database.SetData("danger", 1f);
        Step();
        trees.DestroyBehaviorTree("tree");

        AssertTrace("+rest rest -rest +flee flee -flee");
        Assert.Equal(["GetData danger fail - data not exist"], TakeLogged(AppFrameworkLogLevel.Warning));
    }

    [Fact]
    public void A_cooldown_lets_a_node_run_once_in_its_time()
    {
        Plant(new Act(Trace, "a", ticks: 1) { CooldownInterval = 1 });
        Pass(2.5f);
        AssertTrace("+a a -a +a a -a");
    }

    Tree Plant(BTNode root, params BTNode[] children)
    {
        Array.ForEach(children, root.AddChild);
        Tree.Seed = root;
        return trees.CreateBehaviorTree<Tree>("tree")!;
    }

    sealed class Tree : BTTree
    {
        public static BTNode? Seed { get; set; }

        protected override void OnInit() => Root = Seed;
    }

    sealed class Act(List<string> trace, string name, int ticks, BTPrecondition? precondition = null) : BTAction(precondition)
    {
        int done;

        protected override void Enter()
        {
            done = 0;
            trace.Add($"+{name}");
        }

        protected override BTResult Execute(float elapseSeconds, float realElapseSeconds)
        {
            trace.Add(name);
            return ++done < ticks ? BTResult.Running : BTResult.Ended;
        }

        protected override void Exit() => trace.Add($"-{name}");
    }
}
