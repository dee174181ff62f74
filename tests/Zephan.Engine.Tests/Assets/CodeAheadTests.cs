using System.Runtime;

namespace Zephan.Engine.Tests;

public class CodeAheadTests
{
    [Fact]
    public void ANamespaceCompiledAheadCompilesNothingAtItsFirstCalls()
    {
        var compiler = new CodeAhead.Compiler();
        compiler.CompileNamespace(typeof(Ahead.Screen).Assembly, typeof(Ahead.Screen).Namespace);
        while (compiler.FollowNext())
        {
        }

        // The same code in a namespace that was not asked for is compiled as it is first called, which shows the count.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var unasked = Ahead.Unasked.Screen.Spots();
        var compiledUnasked = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // A list of a structure of its own, generic code that it calls with one, an iterator made for one, and a
        // projection of an array of them converted to an array. The results are compared only after the count, which
        // generic code made for tuples would raise.
        before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var (spots, pairs, repeated, projected) = (Ahead.Screen.Spots(), Ahead.Screen.Pairs(), Ahead.Screen.Repeated(), Ahead.Screen.Projected());
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.NotEqual(0, compiledUnasked);
        Assert.Equal(0, compiled);
        Assert.Equal(2, unasked);
        Assert.Equal(2, spots);
        Assert.Equal(2, pairs);
        Assert.Equal(3, repeated);
        Assert.Equal(3, projected);
    }
}
