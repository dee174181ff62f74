using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Zephan.Engine;

/// <summary>
/// Compiles code before it first runs, on a thread of its own. A screen opened for the first time in a process would
/// spend its first frames compiling the code that builds and runs it; that of a screen a tap away is compiled ahead.
/// </summary>
public static class CodeAhead
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    // A channel, being no collection, is not put back by a host that restarts the game in the same process.
    static readonly Channel<Type> Asked = StartCompiling();

    /// <summary>
    /// Compiles the methods of every type in the namespace of <paramref name="sample"/> and its assembly, once in a
    /// process. A host that draws nothing, where no frame can be late, is spared the work.
    /// </summary>
    public static void CompileNamespaceOf(Type sample)
    {
        if (Raster.PixelsPerUnit > 0)
            Asked.Writer.TryWrite(sample);
    }

    static Channel<Type> StartCompiling()
    {
        var asked = System.Threading.Channels.Channel.CreateUnbounded<Type>(new UnboundedChannelOptions { SingleReader = true });
        new Thread(() =>
        {
            HashSet<(Assembly, string?)> compiled = [];
            while (asked.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
            {
                while (asked.Reader.TryRead(out var sample))
                {
                    if (compiled.Add((sample.Assembly, sample.Namespace)))
                        Compile(sample.Assembly.GetTypes().Where(type => type.Namespace == sample.Namespace));
                }
            }
        })
        { IsBackground = true, Name = "Code compiled in advance" }.Start();
        return asked;
    }

    static void Compile(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters)
                continue;

            // Static constructors are left to run, and be compiled, when their type is first used.
            IEnumerable<MethodBase> methods = [.. type.GetMethods(Declared | BindingFlags.Instance | BindingFlags.Static), .. type.GetConstructors(Declared | BindingFlags.Instance)];
            foreach (var method in methods)
            {
                if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                    continue;

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception problem) when (problem is not OutOfMemoryException)
                {
                    // Compiled when it first runs, as it would have been.
                }
            }
        }
    }
}
