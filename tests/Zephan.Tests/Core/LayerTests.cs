/*
 * Reads the game's assembly by reflection and fails if a type of the kit or Core names a type of a
 * feature. Mentions collects the types in a type's declarations and, through InCode, those in the
 * instructions of its methods; IsFeature then keeps the ones from other Zephan namespaces. Types
 * in Registrations are exempt, and so are the types of the root's components. The second test runs
 * the same walk over Witness, so that a walk that has gone blind cannot pass for a game without
 * violations.
 */
using System.Reflection;
using System.Reflection.Emit;
using Zephan.Map;
using Zephan.Teams;

namespace Zephan.Tests.Core;

/// <summary>The kit and Core name no feature: a feature reaches them, never the other way round.</summary>
public sealed class LayerTests
{
    /// <summary>
    /// Inherited members are left to the type that declares them; private and static ones count
    /// like any other.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    static readonly Assembly Game = typeof(GameManager).Assembly;
    /// <summary>
    /// Compared whole: a namespace below one of these would count as a feature's.
    /// </summary>
    static readonly string[] Layers = ["Zephan.Core", "Zephan.UI"];

    /// <summary>Where features are registered, each with its reason.</summary>
    static readonly Dictionary<Type, string> Registrations = new()
    {
        [typeof(GameManager)] = "the root holds every feature's component, and lays them out in one place",
        [typeof(GameHost)] = "the host puts the cloud's own rules on the platform before it opens, and steps the " +
            "residents between the platform's frame and the stage's, where no component of the root runs",
    };

    /// <summary>
    /// Keyed by the signed value, which is negative for two-byte instructions: ceq, 0xFE01, is
    /// -511.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    [Fact]
    public void Neither_the_kit_nor_core_names_a_type_of_a_feature()
    {
        // The root's components are reached through it, so their own types may be named.
        var rootComponents = typeof(GameManager).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(property => property.PropertyType).ToHashSet();

        // Nested types are skipped here because Mentions reaches them from the type around them,
        // which is then the one reported.
        var named = Game.GetTypes()
            .Where(type => type.DeclaringType is null && Layers.Contains(type.Namespace) && !Registrations.ContainsKey(type))
            .SelectMany(type => Mentions(type).Where(IsFeature).Where(feature => !rootComponents.Contains(feature))
                .Select(feature => $"{type.Name} names {feature.Namespace}.{feature.Name}"))
            .Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(named.Count == 0, $"Reach these through the root, a game event or a catalogue:\n{string.Join('\n', named)}");
    }

    [Fact]
    public void A_type_of_a_feature_is_found_wherever_it_is_named()
    {
        HashSet<Type> named = [typeof(BallColor), typeof(LevelTargetType), typeof(TeamComponent), typeof(BoostType), typeof(DecorationDataManager)];
        // The first argument is the superset: the walk may find more than the five types, but must
        // not miss one.
        Assert.Subset(Mentions(typeof(Witness)).Where(IsFeature).ToHashSet(), named);
    }

    /// <summary>
    /// The dot in the prefix keeps types directly in the namespace Zephan from counting as a
    /// feature's.
    /// </summary>
    static bool IsFeature(Type type) =>
        type.Assembly == Game && type.Namespace is { } space && space.StartsWith("Zephan.", StringComparison.Ordinal)
        && !Layers.Contains(space);

    /// <summary>Every type in the declarations and the code of a type and of those nested in it, lambdas included.</summary>
    static IEnumerable<Type> Mentions(Type type) =>
        Own(type).Concat(type.GetNestedTypes(Declared).SelectMany(Mentions));

    static IEnumerable<Type> Own(Type type)
    {
        IEnumerable<Type> found = [.. type.GetInterfaces(), .. type.BaseType is { } baseType ? [baseType] : Array.Empty<Type>()];
        found = found.Concat(type.GetFields(Declared).Select(field => field.FieldType));
        found = found.Concat(type.GetProperties(Declared).Select(property => property.PropertyType));
        // Property accessors come with the methods. Constructors are needed too, as field
        // initialisers run in them, the static ones included.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            found = found.Concat(Signature(method)).Concat(InCode(method));
        return found.SelectMany(Unwrapped);
    }

    /// <summary>
    /// The declaring type is included so that a call to a feature's method counts even if it takes
    /// and returns nothing. Generic arguments catch a feature named only between the angle brackets
    /// of a call.
    /// </summary>
    static IEnumerable<Type> Signature(MethodBase method) =>
    [
        .. method is MethodInfo info ? [info.ReturnType] : Array.Empty<Type>(),
        .. method.GetParameters().Select(parameter => parameter.ParameterType),
        .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        .. method.DeclaringType is { } declaring ? [declaring] : Array.Empty<Type>(),
    ];

    // The tokens that the body's instructions carry, resolved in the method's own generic context.
    static IEnumerable<Type> InCode(MethodBase method)
    {
        // An abstract or extern method has no body and yields nothing.
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // A token inside generic code may stand for a type parameter, and resolves only when the
        // arguments of the type and the method are passed along.
        var typeArguments = method.DeclaringType is { IsGenericType: true } generic ? generic.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: each pass moves past one opcode and then its operand.
        for (var at = 0; at < code.Length;)
        {
            // 0xFE introduces an opcode of two bytes; any other opcode is the single byte itself.
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var op = OpCodesByValue[value];
            at += op.Size;
            // Only these operands are tokens of a type or member. Those of strings and call
            // signatures are also four bytes long, but are passed over.
            if (op.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField)
            {
                // The position is at the operand here and moves on only after the token is read.
                var member = method.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                foreach (var found in member switch
                {
                    Type type => [type],
                    FieldInfo field => [field.DeclaringType!, field.FieldType],
                    MethodBase called => Signature(called),
                    _ => [],
                })
                    yield return found;
            }

            // A wrong size would make the next pass take operand bytes for an opcode and misread
            // the rest of the body.
            at += OperandSize(op, code, at);
        }
    }

    /// <summary>
    /// A switch holds a count and then one four-byte offset for each target, so three targets take
    /// 4 + 4 * 3 = 16 bytes. The default of four covers tokens, long branches, 32-bit integers and
    /// single floats.
    /// </summary>
    static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };

    // An array, a reference or a generic type names what it is made of.
    static IEnumerable<Type> Unwrapped(Type type) =>
        type.HasElementType ? Unwrapped(type.GetElementType()!)
        : type.IsGenericType && !type.IsGenericTypeDefinition
            ? [type.GetGenericTypeDefinition(), .. type.GetGenericArguments().SelectMany(Unwrapped)]
            : [type];

    // Names features in each way that the check must see: a field, a generic argument, a call, a lambda, a static.
    sealed class Witness
    {
        /// <summary>
        /// BallColor appears only as a generic argument, so it is found only if Unwrapped takes the
        /// list apart.
        /// </summary>
        readonly List<BallColor> colours = [];

        /// <summary>
        /// The enum's value is a bare number in the instructions; its type is found through
        /// TargetType.
        /// </summary>
        public bool Count() => colours.Count > 0 && GameManager.Level.TargetType == LevelTargetType.Flee;

        /// <summary>
        /// The body of the inner lambda belongs to a nested type, which the recursion in Mentions
        /// has to reach.
        /// </summary>
        public Action Later() => () => GameManager.Team.ToString();

        /// <summary>
        /// The declared return type is object, so BoostType is named by the typeof token alone.
        /// </summary>
        public static object Boost() => typeof(BoostType);

        public static void Decorate() => DecorationDataManager.Instance.ClearRecentDecorationArea();
    }
}
