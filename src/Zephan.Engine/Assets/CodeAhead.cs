using System.Reflection;
using System.Reflection.Emit;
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

    /// <summary>How far the calls of generic code made for value types are followed: their own calls are made for them too.</summary>
    const int CalleeDepth = 3;

    // The kind of token of a method defined in the assembly that names it.
    const int MethodDefinition = 0x06;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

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

    /// <summary>
    /// Compiles the engine's own code, and that of the library that lays out its texts, as above; and lays out a text on
    /// a worker, which compiles the library's code made for its own value types, such as that which pairs brackets.
    /// </summary>
    public static void CompileEngine()
    {
        CompileNamespaceOf(typeof(Node));
        CompileNamespaceOf(typeof(Topten.RichTextKit.TextBlock));
        CompileNamespaceOf(typeof(Topten.RichTextKit.Utils.Utf32Buffer));
        if (Raster.PixelsPerUnit > 0)
            ThreadPool.QueueUserWorkItem(static _ => Fonts.WarmUp());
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
            HashSet<MethodBase> called = [];
            Queue<Caller> callers = [];
            while (true)
            {
                if (asked.Reader.TryRead(out var sample))
                {
                    if (compiled.Add((sample.Assembly, sample.Namespace)))
                        Compile(sample.Assembly.GetTypes().Where(type => type.Namespace == sample.Namespace), callers, called);

                    // The matchers that the regular expressions of an assembly are made into have a namespace of their
                    // own, which no type of the game names: they come with the first namespace of their assembly.
                    if (compiled.Add((sample.Assembly, GeneratedMatchers)))
                        Compile(sample.Assembly.GetTypes().Where(type => type.Namespace == GeneratedMatchers), callers, called);
                }
                else if (callers.TryDequeue(out var caller))
                {
                    // What the compiled code calls comes after all that was asked for, a method at a time, so that a
                    // namespace asked for meanwhile comes first.
                    CompileCallees(caller.Method, caller.TypeArguments, caller.MethodArguments, CalleeDepth, called);

                    // What was followed is let go, and the reflection's records of it with it; a namespace asked for
                    // later may follow a method again, which costs only the time.
                    if (callers.Count == 0)
                    {
                        called.Clear();
                        called.TrimExcess();
                        callers.TrimExcess();
                    }
                }
                else if (!asked.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
                {
                    return;
                }
            }
        })
        { IsBackground = true, Name = "Code compiled in advance" }.Start();
        return asked;
    }

    static void Compile(IEnumerable<Type> types, Queue<Caller> callers, HashSet<MethodBase> called)
    {
        // The calls are followed out of the game's own code: that of the libraries it uses calls mostly their own.
        var isOwn = types.FirstOrDefault() is { } first && IsBuiltOnEngine(first.Assembly);
        foreach (var type in types)
        {
            if (!type.IsGenericTypeDefinition)
                CompileBases(type, called);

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
                if (isOwn)
                    callers.Enqueue(new Caller(method, shared, method.IsGenericMethodDefinition ? instantiation[shared.Length..] : []));
            }
        }
    }

    /// <summary>
    /// Compiles what a method calls that no namespace holds: generic code made for value types, which is compiled for
    /// each of them apart, as the lists, events and tuples of a screen's own structures; and the methods of the game's
    /// other assemblies that it names.
    /// </summary>
    static void CompileCallees(MethodBase method, Type[] typeArguments, Type[] methodArguments, int depth, HashSet<MethodBase> called)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            return;
        }

        foreach (var token in MethodTokens(code ?? []))
        {
            MethodBase? callee;
            try
            {
                callee = method.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception problem) when (problem is not OutOfMemoryException)
            {
                continue;
            }

            if (callee is null || callee.IsAbstract || callee.ContainsGenericParameters || !called.Add(callee))
                continue;
            Type[] arguments = [.. callee.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [], .. callee.IsGenericMethod ? callee.GetGenericArguments() : []];
            if (arguments.Any(HoldsValueType))
            {
                Prepare(callee, arguments);

                // An iterator is run through its interfaces, whose calls name no method of its own: made, it has its
                // methods compiled with its constructor.
                if (callee is ConstructorInfo && callee.DeclaringType is { } made && typeof(System.Collections.IEnumerator).IsAssignableFrom(made))
                    CompileMethodsOf(made, called);
                if (depth > 0)
                    CompileCallees(callee, callee.DeclaringType?.IsGenericType == true ? callee.DeclaringType.GetGenericArguments() : [], callee.IsGenericMethod ? callee.GetGenericArguments() : [], depth - 1, called);
            }

            // A method of the game's own, outside the namespace that is compiled with the caller.
            else if (!IsRuntimes(callee.Module.Assembly)
                && ((token >>> 24) != MethodDefinition || arguments.Length > 0 || callee.DeclaringType?.Namespace != method.DeclaringType?.Namespace))
            {
                Prepare(callee, arguments);
            }
        }
    }

    /// <summary>The methods that a generic base class has for the types that a class of the namespace gives it.</summary>
    static void CompileBases(Type type, HashSet<MethodBase> called)
    {
        for (var based = type.BaseType; based is { IsConstructedGenericType: true }; based = based.BaseType)
        {
            if (!based.ContainsGenericParameters && HoldsValueType(based))
                CompileMethodsOf(based, called);
        }
    }

    /// <summary>
    /// The methods of a generic type made for value types, but for those generic of their own. The virtual ones, as an
    /// iterator's, are given their entry points first, as <see cref="Compile"/> does.
    /// </summary>
    static void CompileMethodsOf(Type made, HashSet<MethodBase> called)
    {
        IEnumerable<MethodBase> methods = [.. made.GetMethods(Declared | BindingFlags.Instance | BindingFlags.Static), .. made.GetConstructors(Declared | BindingFlags.Instance)];
        foreach (var method in methods)
        {
            if (method.IsAbstract || method.IsGenericMethodDefinition || !called.Add(method))
                continue;
            if (method.IsVirtual)
                Try(() => method.MethodHandle.GetFunctionPointer());
            Prepare(method, made.GetGenericArguments());
        }
    }

    static void Prepare(MethodBase method, Type[] arguments)
    {
        if (arguments.Length == 0)
            Try(() => method.MethodHandle.GetFunctionPointer());
        Try(() => RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments.Length == 0 ? null : [.. arguments.Select(argument => argument.TypeHandle)]));
    }

    /// <summary>A method compiled ahead, with the types that its generic parameters were given, whose calls are still to follow.</summary>
    readonly record struct Caller(MethodBase Method, Type[] TypeArguments, Type[] MethodArguments);

    /// <summary>Whether code made for the type is its own, not shared with every reference type.</summary>
    static bool HoldsValueType(Type type) =>
        type.IsValueType || (type.IsGenericType && type.GetGenericArguments().Any(HoldsValueType)) || (type.HasElementType && HoldsValueType(type.GetElementType()!));

    /// <summary>The engine and what is built on it.</summary>
    static bool IsBuiltOnEngine(Assembly assembly) =>
        assembly == typeof(CodeAhead).Assembly || assembly.GetReferencedAssemblies().Any(name => name.Name == typeof(CodeAhead).Assembly.GetName().Name);

    /// <summary>The runtime's own libraries, which come compiled.</summary>
    static bool IsRuntimes(Assembly assembly) => assembly.GetName().Name is { } name && (name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal) || name == "netstandard");

    /// <summary>The tokens of the methods that a method's code calls, makes or takes the address of.</summary>
    static IEnumerable<int> MethodTokens(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            var value = (short)code[at++];
            if (value == 0xFE && at < code.Length)
                value = unchecked((short)(0xFE00 | code[at++]));
            if (!OpCodesByValue.TryGetValue(value, out var op))
                yield break;
            var size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= code.Length => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
            if (at + size > code.Length)
                yield break;
            if (op.OperandType == OperandType.InlineMethod)
                yield return BitConverter.ToInt32(code, at);
            at += size;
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
