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
    const string GeneratedMatchers = "System.Text.RegularExpressions.Generated";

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

    /// <summary>Compiles the engine's own code, and that of the library that lays out its texts, as above.</summary>
    public static void CompileEngine()
    {
        CompileNamespaceOf(typeof(Node));
        CompileNamespaceOf(typeof(Topten.RichTextKit.TextBlock));
        CompileNamespaceOf(typeof(Topten.RichTextKit.Utils.Utf32Buffer));
    }

    /// <summary>
    /// Compiles the code of the library that draws, as above: a screen's first frames compiled its matrices, rectangles
    /// and canvas calls. It is large, and asked for after what is more likely to be needed first.
    /// </summary>
    public static void CompileDrawing() => CompileNamespaceOf(typeof(SkiaSharp.SKCanvas));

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

                    // The matchers that the regular expressions of an assembly are made into have a namespace of their
                    // own, which no type of the game names: they come with the first namespace of their assembly.
                    if (compiled.Add((sample.Assembly, GeneratedMatchers)))
                        Compile(sample.Assembly.GetTypes().Where(type => type.Namespace == GeneratedMatchers));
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
            // Generic code is shared by every reference type that it is made for, so one such type compiles it for all.
            Type[] shared = [];
            if (type.IsGenericTypeDefinition)
            {
                if (Shared(type.GetGenericArguments()) is not { } made || !Fits(() => type.MakeGenericType(made)))
                    continue;
                shared = made;
            }

            // Static constructors are left to run, and be compiled, when their type is first used; but that of the
            // compiler's cache of a type's lambdas does nothing but make the cache.
            if (!type.IsGenericTypeDefinition && type.Name == "<>c" && type.IsDefined(typeof(CompilerGeneratedAttribute)))
                Try(() => RuntimeHelpers.RunClassConstructor(type.TypeHandle));

            IEnumerable<MethodBase> methods = [.. type.GetMethods(Declared | BindingFlags.Instance | BindingFlags.Static), .. type.GetConstructors(Declared | BindingFlags.Instance)];
            foreach (var method in methods)
            {
                if (method.IsAbstract || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                    continue;

                var instantiation = shared;
                if (method.IsGenericMethodDefinition)
                {
                    if (Shared(method.GetGenericArguments()) is not { } own || !Fits(() => ((MethodInfo)method).MakeGenericMethod(own)))
                        continue;
                    instantiation = [.. shared, .. own];
                }

                // A virtual method, an override or an interface's, is compiled only once it has an entry point, which
                // the runtime otherwise makes when it is first called: asking for it first has it compiled here too.
                if (instantiation.Length == 0)
                    Try(() => method.MethodHandle.GetFunctionPointer());
                Try(() => RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation.Length == 0 ? null : [.. instantiation.Select(argument => argument.TypeHandle)]));
            }
        }
    }

    /// <summary>
    /// The plainest reference type that each generic parameter accepts: its base class, or object; null where one of
    /// them asks for a value type, or for what only a type of the game would satisfy.
    /// </summary>
    static Type[]? Shared(Type[] parameters)
    {
        var shared = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var constraints = parameter.GetGenericParameterConstraints();
            if ((parameter.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0
                || constraints.Any(constraint => constraint.ContainsGenericParameters))
                return null;
            var plainest = constraints.FirstOrDefault(constraint => !constraint.IsInterface) ?? typeof(object);
            if (plainest.IsValueType || plainest == typeof(ValueType) || plainest == typeof(Enum) || !constraints.All(constraint => constraint.IsAssignableFrom(plainest)))
                return null;
            if ((parameter.GenericParameterAttributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0
                && (plainest.IsAbstract || plainest.GetConstructor(Type.EmptyTypes) is null))
                return null;
            shared[i] = plainest;
        }

        return shared;
    }

    /// <summary>Whether the types fit the constraints, as making the generic type or method checks.</summary>
    static bool Fits(Action make)
    {
        try
        {
            make();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static void Try(Action prepare)
    {
        try
        {
            prepare();
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            // Compiled, or run, when it is first used, as it would have been.
        }
    }
}
