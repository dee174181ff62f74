using System.Buffers.Binary;
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zephan.Engine;

public static partial class CodeAhead
{
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    internal sealed partial class Compiler
    {
        /// <summary>
        /// Compiles what a method calls that no namespace holds: generic code made for value types, which is compiled for
        /// each of them apart, as the lists, events and tuples of a screen's own structures; and, where its assembly
        /// came without machine code, the methods of the game's other assemblies that it names.
        /// </summary>
        void CompileCallees(Image image, int method, string? space, Type[] typeArguments, Type[] methodArguments, int depth)
        {
            var calls = tokens[depth];
            if (!image.CallTokens(method, calls))
                return;

            var context = new Generics(typeArguments, methodArguments);
            var plain = context.IsPlain;
            foreach (var token in calls)
            {
                // Only what is made for value types is resolved, which makes the reflection's records of it: the rest,
                // non-generic or shared, is in the images. What a call names where the caller's generics are plain is
                // the same from every caller, and followed once.
                var made = image.HoldsValueType(token, context, plain);
                if ((!made && image.IsPrecompiled) || (plain && !image.Follows(token)))
                    continue;

                MethodBase? callee;
                try
                {
                    // No types given is said as none, which spares the two lists of their handles made for each call.
                    callee = image.Module.ResolveMethod(token, typeArguments.Length == 0 ? null : typeArguments, methodArguments.Length == 0 ? null : methodArguments);
                }
                catch (Exception problem) when (problem is not OutOfMemoryException)
                {
                    continue;
                }

                if (callee is null || callee.ContainsGenericParameters)
                    continue;
                var arguments = ArgumentsOf(callee);
                var holds = arguments.Any(HoldsValueType);

                // A virtual method of a class made for value types is run in whichever class overrides it: those of the
                // iterators made here are compiled once all is followed.
                if (holds && callee is { IsVirtual: true, DeclaringType.IsInterface: false } && virtualsCalled.Add(Key(callee)))
                {
                    virtuals.Add(callee);
                    overridden = false;
                }

                if (callee.IsAbstract || !called.Add(Key(callee)))
                    continue;
                if (holds)
                {
                    Prepare(callee, arguments);

                    // An iterator is run through its interfaces, whose calls name no method of its own: made, it has the
                    // methods compiled that those calls reach, and what they call.
                    if (callee is ConstructorInfo && callee.DeclaringType is { } iterator && typeof(System.Collections.IEnumerator).IsAssignableFrom(iterator))
                    {
                        iterators.Add((iterator, depth, 0));
                        overridden = false;
                        foreach (var run in IterationMethods(iterator))
                            CompileMade(run, depth);
                    }

                    if (depth > 0)
                        CompileCalleesOf(callee, depth - 1);
                }

                // A method of the game's own, outside the namespace that is compiled with the caller.
                else if (!IsRuntimes(callee.Module.Assembly)
                    && ((token >>> 24) != (int)TableIndex.MethodDef || arguments.Length > 0 || callee.DeclaringType?.Namespace != space))
                {
                    Prepare(callee, arguments);
                }
            }
        }

        void CompileCalleesOf(MethodBase method, int depth)
        {
            if (ImageOf(method.Module) is { } image)
            {
                CompileCallees(image, method.MetadataToken, method.DeclaringType?.Namespace,
                    method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : [], method.IsGenericMethod ? method.GetGenericArguments() : [], depth);
            }
        }

        /// <summary>A method of a type made for value types, given its entry point and compiled, and what it calls.</summary>
        void CompileMade(MethodBase method, int depth)
        {
            if (method.IsAbstract || method.ContainsGenericParameters || !called.Add(Key(method)))
                return;
            GiveEntryPoint(method);
            Prepare(method, method.DeclaringType?.GetGenericArguments() ?? []);
            if (depth > 0)
                CompileCalleesOf(method, depth - 1);
        }

        /// <summary>
        /// Compiles the overrides that the iterators made here have of the virtual methods that the code compiled ahead
        /// calls, as a list's or an array's conversions, until what they call asks for no more. An iterator is searched
        /// only for methods of the name of each method called, once for each, and only where it derives from the class
        /// that declares it: the reflection's records of all of a type's methods are many, and made anew for each type
        /// made for value types.
        /// </summary>
        bool CompileOverrides()
        {
            if (overridden)
                return false;
            overridden = true;
            const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
            for (var i = 0; i < iterators.Count; i++)
            {
                var (iterator, depth, looked) = iterators[i];
                for (; looked < virtuals.Count; looked++)
                {
                    var virtualCalled = virtuals[looked];
                    if (virtualCalled.DeclaringType is not { } declaring || !declaring.IsAssignableFrom(iterator))
                        continue;
                    for (var type = iterator; type is { IsGenericType: true }; type = type.BaseType)
                    {
                        foreach (var member in type.GetMember(virtualCalled.Name, MemberTypes.Method, declared))
                        {
                            if (member is MethodInfo { IsVirtual: true } method && Key(method.GetBaseDefinition()) == Key(virtualCalled))
                                CompileMade(method, depth);
                        }
                    }
                }

                iterators[i] = (iterator, depth, looked);
            }

            return true;
        }

        /// <summary>The methods through which the iteration interfaces run an iterator.</summary>
        static IEnumerable<MethodInfo> IterationMethods(Type iterator) => iterator.GetInterfaces()
            .Where(face => face == typeof(System.Collections.IEnumerator) || face == typeof(System.Collections.IEnumerable) || face == typeof(IDisposable)
                || (face.IsGenericType && (face.GetGenericTypeDefinition() == typeof(IEnumerator<>) || face.GetGenericTypeDefinition() == typeof(IEnumerable<>))))
            .SelectMany(face => iterator.GetInterfaceMap(face).TargetMethods);

        /// <summary>The types given to the generic parameters of a method's type, then to its own.</summary>
        static Type[] ArgumentsOf(MethodBase method)
        {
            Type[] ofType = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [];
            if (!method.IsGenericMethod)
                return ofType;
            var own = method.GetGenericArguments();
            return ofType.Length == 0 ? own : [.. ofType, .. own];
        }

        static (nint, nint) Key(MethodBase method) => (method.MethodHandle.Value, method.DeclaringType?.TypeHandle.Value ?? 0);
    }

    /// <summary>The types that the generic parameters of a method and its type were given.</summary>
    readonly record struct Generics(Type[] TypeArguments, Type[] MethodArguments)
    {
        /// <summary>Whether none of them is a value type, so that what a signature names of them is plain.</summary>
        public bool IsPlain => !TypeArguments.Any(HoldsValueType) && !MethodArguments.Any(HoldsValueType);
    }

    /// <summary>An assembly's file read as metadata and code, beside the runtime's own reading of it.</summary>
    sealed class Image : IDisposable
    {
        readonly PEReader file;

        // Whether what a call names is made for value types, and the calls followed, for calls whose generics are plain.
        readonly Dictionary<int, bool> madeForValueTypes = [];
        readonly HashSet<int> followed = [];

        Image(Module module, PEReader file)
        {
            Module = module;
            this.file = file;
            Metadata = file.GetMetadataReader();
            IsPrecompiled = file.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }

        public Module Module { get; }

        public MetadataReader Metadata { get; }

        /// <summary>Whether the file holds machine code for its methods, compiled ahead of time at its build.</summary>
        public bool IsPrecompiled { get; }

        /// <summary>The module's file, read apart from the runtime's; none for a module loaded from memory.</summary>
        public static Image? Open(Module module)
        {
            var path = module.Assembly.Location;
            if (path.Length == 0)
                return null;
            PEReader? file = null;
            try
            {
                file = new PEReader(File.OpenRead(path));
                return file.HasMetadata ? new Image(module, file) : null;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
            {
                file?.Dispose();
                return null;
            }
        }

        public Type? Resolve(TypeDefinitionHandle handle)
        {
            try
            {
                return Module.ResolveType(MetadataTokens.GetToken(handle));
            }
            catch (Exception problem) when (problem is not OutOfMemoryException)
            {
                return null;
            }
        }

        public MethodBase? ResolveMethod(int token)
        {
            try
            {
                return Module.ResolveMethod(token);
            }
            catch (Exception problem) when (problem is not OutOfMemoryException)
            {
                return null;
            }
        }

        /// <summary>The tokens of the methods that a method's code calls, makes or takes the address of; false where it has no code here.</summary>
        public unsafe bool CallTokens(int method, List<int> calls)
        {
            calls.Clear();
            if ((method >>> 24) != (int)TableIndex.MethodDef)
                return false;
            var address = Metadata.GetMethodDefinition(MetadataTokens.MethodDefinitionHandle(method & 0xFFFFFF)).RelativeVirtualAddress;
            if (address == 0)
                return false;

            // A tiny header is a byte that holds the code's size; a fat one gives its own size and the code's.
            var body = file.GetSectionData(address).GetReader();
            if (body.RemainingBytes < 1)
                return false;
            var first = body.ReadByte();
            int size;
            if ((first & 3) == 2)
            {
                size = first >> 2;
            }
            else if ((first & 3) == 3 && body.RemainingBytes >= 11)
            {
                body.Offset = 0;
                var headerSize = (body.ReadUInt16() >> 12) * 4;
                body.ReadUInt16();
                size = body.ReadInt32();
                if (headerSize < 12 || headerSize > body.Length)
                    return false;
                body.Offset = headerSize;
            }
            else
            {
                return false;
            }

            if (size < 0 || size > body.RemainingBytes)
                return false;
            MethodTokens(new ReadOnlySpan<byte>(body.CurrentPointer, size), calls);
            return true;
        }

        /// <summary>Whether a call, from a caller whose generics are plain, is to be followed: the first time it is met.</summary>
        public bool Follows(int token) => followed.Add(token);

        /// <summary>
        /// Whether the method that a call token names is generic code made for value types: its type's arguments or its
        /// own are, or hold, value types, the caller's generic parameters standing for the types that they were given.
        /// </summary>
        public bool HoldsValueType(int token, Generics context, bool plain)
        {
            if (plain && madeForValueTypes.TryGetValue(token, out var known))
                return known;
            bool made;
            try
            {
                made = MadeForValueTypes(MetadataTokens.EntityHandle(token), context);
            }
            catch (BadImageFormatException)
            {
                made = true;
            }

            if (plain)
                madeForValueTypes[token] = made;
            return made;
        }

        bool MadeForValueTypes(EntityHandle handle, Generics context)
        {
            switch (handle.Kind)
            {
                case HandleKind.MethodSpecification:
                    var generic = Metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                    var instantiation = Metadata.GetBlobReader(generic.Signature);
                    return (instantiation.ReadSignatureHeader().Kind == SignatureKind.MethodSpecification && AnyArgumentHolds(ref instantiation, context))
                        || MadeForValueTypes(generic.Method, context);
                case HandleKind.MemberReference:
                    var parent = Metadata.GetMemberReference((MemberReferenceHandle)handle).Parent;
                    if (parent.Kind != HandleKind.TypeSpecification)
                        return false;
                    var type = Metadata.GetBlobReader(Metadata.GetTypeSpecification((TypeSpecificationHandle)parent).Signature);
                    if (type.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                        return false;
                    type.ReadSignatureTypeCode();
                    type.ReadTypeHandle();
                    return AnyArgumentHolds(ref type, context);
                default:
                    return false;
            }
        }

        bool AnyArgumentHolds(ref BlobReader arguments, Generics context)
        {
            var decoder = new SignatureDecoder<bool, Generics>(ValueTypes.Provider, Metadata, context);
            var holds = false;
            for (var count = arguments.ReadCompressedInteger(); count > 0; count--)
                holds |= decoder.DecodeType(ref arguments);
            return holds;
        }

        public void Dispose() => file.Dispose();
    }

    /// <summary>Reads a signature's type as whether it is, or holds, a value type.</summary>
    sealed class ValueTypes : ISignatureTypeProvider<bool, Generics>
    {
        public static readonly ValueTypes Provider = new();

        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode is not (PrimitiveTypeCode.String or PrimitiveTypeCode.Object);

        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => rawTypeKind == (byte)SignatureTypeKind.ValueType;

        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => rawTypeKind == (byte)SignatureTypeKind.ValueType;

        public bool GetTypeFromSpecification(MetadataReader reader, Generics genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => genericType || typeArguments.Contains(true);

        public bool GetGenericTypeParameter(Generics genericContext, int index) =>
            index < genericContext.TypeArguments.Length && CodeAhead.HoldsValueType(genericContext.TypeArguments[index]);

        public bool GetGenericMethodParameter(Generics genericContext, int index) =>
            index < genericContext.MethodArguments.Length && CodeAhead.HoldsValueType(genericContext.MethodArguments[index]);

        public bool GetSZArrayType(bool elementType) => elementType;

        public bool GetArrayType(bool elementType, ArrayShape shape) => elementType;

        public bool GetByReferenceType(bool elementType) => elementType;

        public bool GetPointerType(bool elementType) => elementType;

        public bool GetPinnedType(bool elementType) => elementType;

        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => unmodifiedType;

        public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;
    }

    /// <summary>Adds the tokens of the methods that a method's code calls, makes or takes the address of.</summary>
    static void MethodTokens(ReadOnlySpan<byte> code, List<int> calls)
    {
        for (var at = 0; at < code.Length;)
        {
            var value = (short)code[at++];
            if (value == 0xFE && at < code.Length)
                value = unchecked((short)(0xFE00 | code[at++]));
            if (!OpCodesByValue.TryGetValue(value, out var op))
                return;
            var size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= code.Length => 4 + (4 * BinaryPrimitives.ReadInt32LittleEndian(code[at..])),
                _ => 4,
            };
            if (size < 0 || at + size > code.Length)
                return;
            if (op.OperandType == OperandType.InlineMethod)
                calls.Add(BinaryPrimitives.ReadInt32LittleEndian(code[at..]));
            at += size;
        }
    }
}
