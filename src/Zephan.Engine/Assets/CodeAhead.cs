using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Zephan.Engine;

/// <summary>
/// Compiles code before it first runs, on a thread of its own. A screen opened for the first time in a process would
/// spend its first frames compiling the code that builds and runs it; that of a screen a tap away is compiled ahead.
/// </summary>
/// <remarks>
/// An assembly compiled ahead of time at its build already holds the machine code of most of its methods, which are
/// only looked up there; what its code calls is followed only into generic code made for value types, which no image
/// holds. The methods and their calls are read from the assembly's metadata, which makes no object for each of them:
/// only what is followed has the reflection's records made.
/// </remarks>
public static partial class CodeAhead
{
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
            var compiler = new Compiler();
            while (true)
            {
                if (asked.Reader.TryRead(out var sample))
                {
                    compiler.CompileNamespace(sample.Assembly, sample.Namespace);

                    // The matchers that the regular expressions of an assembly are made into have a namespace of their
                    // own, which no type of the game names: they come with the first namespace of their assembly.
                    compiler.CompileNamespace(sample.Assembly, GeneratedMatchers);
                }
                else if (!compiler.FollowNext() && !asked.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
                {
                    return;
                }
            }
        })
        { IsBackground = true, Name = "Code compiled in advance" }.Start();
        return asked;
    }

    /// <summary>The work of the thread: what it has compiled, and what the compiled code calls that is still to follow.</summary>
    internal sealed partial class Compiler
    {
        /// <summary>How far the calls of generic code made for value types are followed: their own calls are made for them too.</summary>
        const int CalleeDepth = 3;

        readonly HashSet<(Assembly, string?)> compiled = [];
        // The methods made for value types that were compiled, known by their handles and their types' rather than by
        // the reflection's records of them, which are let go as soon as each is compiled.
        readonly HashSet<(nint, nint)> called = [];
        readonly PieceQueue<Caller> callers = new();
        readonly Dictionary<Module, Image?> images = [];

        // The iterators made for value types, with the depth at which they were found and how many of the virtual methods
        // called were looked for in them; the virtual methods made for value types that the code compiled ahead calls, in
        // the order they were found; whether the iterators' overrides of them are compiled.
        readonly List<(Type Iterator, int Depth, int Looked)> iterators = [];
        readonly HashSet<(nint, nint)> virtualsCalled = [];
        readonly List<MethodBase> virtuals = [];
        bool overridden = true;

        // The call tokens of a method's code, one list for each depth to which calls are followed.
        readonly List<int>[] tokens = [.. Enumerable.Range(0, CalleeDepth + 1).Select(_ => new List<int>())];

        public void CompileNamespace(Assembly assembly, string? space)
        {
            if (!compiled.Add((assembly, space)) || ImageOf(assembly.ManifestModule) is not { } image)
                return;

            // The calls are followed out of the game's own code: that of the libraries it uses calls mostly their own.
            var isOwn = IsBuiltOnEngine(assembly);
            var metadata = image.Metadata;
            foreach (var handle in metadata.TypeDefinitions)
            {
                var definition = metadata.GetTypeDefinition(handle);
                if (IsIn(metadata, definition, space) && image.Resolve(handle) is { } type)
                    Compile(image, type, definition, space, isOwn);
            }
        }

        void Compile(Image image, Type type, TypeDefinition definition, string? space, bool isOwn)
        {
            if (!type.IsGenericTypeDefinition)
                CompileBases(type);

            // Generic code is shared by every reference type that it is made for, so one such type compiles it for all.
            Type[] shared = [];
            if (type.IsGenericTypeDefinition)
            {
                if (Shared(type.GetGenericArguments()) is not { } made || !Fits(() => type.MakeGenericType(made)))
                    return;
                shared = made;
            }

            // Static constructors are left to run, and be compiled, when their type is first used; but that of the
            // compiler's cache of a type's lambdas does nothing but make the cache.
            if (!type.IsGenericTypeDefinition && type.Name == "<>c" && type.IsDefined(typeof(CompilerGeneratedAttribute)))
                Try(() => RuntimeHelpers.RunClassConstructor(type.TypeHandle));

            var metadata = image.Metadata;
            foreach (var handle in definition.GetMethods())
            {
                var method = metadata.GetMethodDefinition(handle);
                if ((method.Attributes & (MethodAttributes.Abstract | MethodAttributes.PinvokeImpl)) != 0
                    || ((method.Attributes & MethodAttributes.Static) != 0 && metadata.StringComparer.Equals(method.Name, ConstructorInfo.TypeConstructorName)))
                    continue;

                var token = System.Reflection.Metadata.Ecma335.MetadataTokens.GetToken(handle);
                Type[] own = [];
                if (method.GetGenericParameters().Count > 0)
                {
                    if (image.ResolveMethod(token) is not MethodInfo generic || Shared(generic.GetGenericArguments()) is not { } madeFor
                        || !Fits(() => generic.MakeGenericMethod(madeFor)))
                        continue;
                    own = madeFor;
                }

                // A method that the image holds is only found there; those that it lacks, as generic code made here for
                // the plainest types that it takes, are compiled. A virtual method, an override or an interface's, is
                // compiled only once it has an entry point, which the runtime otherwise makes when it is first called:
                // asking for it first has it compiled here too.
                try
                {
                    var methodHandle = image.Module.ModuleHandle.ResolveMethodHandle(token);
                    if (shared.Length + own.Length == 0)
                        methodHandle.GetFunctionPointer();
                    RuntimeHelpers.PrepareMethod(methodHandle, shared.Length + own.Length == 0 ? null : [.. shared.Concat(own).Select(argument => argument.TypeHandle)]);
                }
                catch (Exception problem) when (problem is not OutOfMemoryException)
                {
                    // Compiled when it is first called, as it would have been.
                }

                if (isOwn)
                    callers.Enqueue(new Caller(image, token, space, shared, own));
            }
        }

        /// <summary>
        /// Follows the calls of one method compiled ahead, if any is left; what is followed comes after all that was asked
        /// for, a method at a time, so that a namespace asked for meanwhile comes first. Once none is left, what was
        /// followed and read is let go, and the reflection's records of it with it; a namespace asked for later may follow
        /// a method again, which costs only the time.
        /// </summary>
        public bool FollowNext()
        {
            if (callers.TryDequeue(out var caller))
            {
                CompileCallees(caller.Image, caller.Token, caller.Space, caller.TypeArguments, caller.MethodArguments, CalleeDepth);
                return true;
            }

            if (CompileOverrides())
                return true;
            if (images.Count > 0)
            {
                foreach (var image in images.Values)
                    image?.Dispose();
                images.Clear();
                images.TrimExcess();
                called.Clear();
                called.TrimExcess();
                callers.LetGo();
                iterators.Clear();
                iterators.TrimExcess();
                virtualsCalled.Clear();
                virtualsCalled.TrimExcess();
                virtuals.Clear();
                virtuals.TrimExcess();
            }

            return false;
        }

        Image? ImageOf(Module module)
        {
            if (!images.TryGetValue(module, out var image))
                images[module] = image = Image.Open(module);
            return image;
        }

        /// <summary>The methods that a generic base class has for the types that a class of the namespace gives it.</summary>
        void CompileBases(Type type)
        {
            for (var based = type.BaseType; based is { IsConstructedGenericType: true }; based = based.BaseType)
            {
                if (!based.ContainsGenericParameters && HoldsValueType(based))
                    CompileMethodsOf(based);
            }
        }

        /// <summary>
        /// The methods of a generic type made for value types, but for those generic of their own. The virtual ones are
        /// given their entry points first, as <see cref="Compile"/> does.
        /// </summary>
        void CompileMethodsOf(Type made)
        {
            const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;
            IEnumerable<MethodBase> methods = [.. made.GetMethods(declared | BindingFlags.Instance | BindingFlags.Static), .. made.GetConstructors(declared | BindingFlags.Instance)];
            foreach (var method in methods)
            {
                if (method.IsAbstract || method.IsGenericMethodDefinition || !called.Add(Key(method)))
                    continue;
                if (method.IsVirtual)
                    GiveEntryPoint(method);
                Prepare(method, made.GetGenericArguments());
            }
        }

        /// <summary>Whether a type of the assembly's metadata, or the type that it is nested in, is of the namespace.</summary>
        static bool IsIn(MetadataReader metadata, TypeDefinition definition, string? space)
        {
            while (definition.GetDeclaringType() is { IsNil: false } outer)
                definition = metadata.GetTypeDefinition(outer);
            return metadata.StringComparer.Equals(definition.Namespace, space ?? "");
        }
    }

    /// <summary>A method compiled ahead, with the types that its generic parameters were given, whose calls are still to follow.</summary>
    readonly record struct Caller(Image Image, int Token, string? Space, Type[] TypeArguments, Type[] MethodArguments);

    // The lists of handles handed to the runtime, one for each count of types, which takes a copy of what it is given.
    [ThreadStatic]
    static RuntimeTypeHandle[]?[]? handleLists;

    static void Prepare(MethodBase method, Type[] arguments)
    {
        if (arguments.Length == 0)
            GiveEntryPoint(method);
        try
        {
            RuntimeTypeHandle[]? handles = null;
            if (arguments.Length > 0)
            {
                handleLists ??= new RuntimeTypeHandle[]?[8];
                handles = arguments.Length < handleLists.Length
                    ? handleLists[arguments.Length] ??= new RuntimeTypeHandle[arguments.Length]
                    : new RuntimeTypeHandle[arguments.Length];
                for (var i = 0; i < arguments.Length; i++)
                    handles[i] = arguments[i].TypeHandle;
            }

            RuntimeHelpers.PrepareMethod(method.MethodHandle, handles);
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            // Compiled when it is first called, as it would have been.
        }
    }

    static void GiveEntryPoint(MethodBase method)
    {
        try
        {
            method.MethodHandle.GetFunctionPointer();
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            // Given its entry point when it is first called.
        }
    }

    /// <summary>Whether code made for the type is its own, not shared with every reference type.</summary>
    static bool HoldsValueType(Type type) =>
        type.IsValueType || (type.IsGenericType && type.GetGenericArguments().Any(HoldsValueType)) || (type.HasElementType && HoldsValueType(type.GetElementType()!));

    /// <summary>The engine and what is built on it.</summary>
    static bool IsBuiltOnEngine(Assembly assembly) =>
        assembly == typeof(CodeAhead).Assembly || assembly.GetReferencedAssemblies().Any(name => name.Name == typeof(CodeAhead).Assembly.GetName().Name);

    /// <summary>The runtime's own libraries, which come compiled.</summary>
    static bool IsRuntimes(Assembly assembly) => assembly.GetName().Name is { } name && (name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal) || name == "netstandard");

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
