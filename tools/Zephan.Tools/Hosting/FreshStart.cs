using System.Reflection;
using System.Runtime.CompilerServices;
using AppFramework;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>
/// Makes the process as good as new for the game, whose root is static. It notes what every static field and all that
/// hangs on it holds before the first run, and puts that back in place. Unlike a new process or load context this keeps
/// the compiled code, and a journey goes on using the game's types after a restart.
/// </summary>
public static class FreshStart
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly[] Game =
        [typeof(Clock).Assembly, typeof(Platform).Assembly, typeof(Log).Assembly, Assembly.Load("Zephan")];

    static readonly HashSet<object> Seen = new(ReferenceEqualityComparer.Instance);
    static readonly List<(object? Owner, FieldInfo Field, object? Value)> Fields = [];
    static readonly List<(Array Array, Array Copy)> Arrays = [];
    static IGrouping<object?, (object? Owner, FieldInfo Field, object? Value)>[]? Owners;

    /// <summary>The first call takes the note, so it must come before anything uses the game.</summary>
    public static void Restore()
    {
        if (Fields.Count == 0)
            TakeNote();

        // A list that another thread locks on while it reads, as the speaker's mixes the sounds playing, is put back
        // whole under its lock: its items and its count changed apart would have that thread read past its end.
        foreach (var owned in Owners ??= [.. Fields.GroupBy(static note => note.Owner, ReferenceEqualityComparer.Instance)])
        {
            if (owned.Key is not { } owner)
            {
                PutBack(owned);
                continue;
            }

            lock (owner)
                PutBack(owned);
        }

        foreach (var (array, copy) in Arrays)
            Array.Copy(copy, array, array.Length);
    }

    static void PutBack(IEnumerable<(object? Owner, FieldInfo Field, object? Value)> notes)
    {
        foreach (var (owner, field, value) in notes)
            field.SetValue(owner, value);
    }

    static void TakeNote()
    {
        // A generic type is reached where it is a base class; used in any other way, its static fields are not restored.
        var types = Game.SelectMany(assembly => assembly.GetTypes()).SelectMany(WithBases).Distinct()
            .Where(type => Game.Contains(type.Assembly) && type is { ContainsGenericParameters: false, IsEnum: false })
            .Where(type => !type.FullName!.Contains('<'))
            .ToList();
        foreach (var type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);

        var statics = types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static));
        foreach (var field in statics.Where(field => !field.IsLiteral))
        {
            var value = field.GetValue(null);
            if (!field.IsInitOnly)
                Fields.Add((null, field, value));
            Note(value);
        }
    }

    static void Note(object? value)
    {
        if (value is null || !HoldsGameState(value.GetType()) || !Seen.Add(value))
            return;

        if (value is Array array)
        {
            Arrays.Add((array, (Array)array.Clone()));
            foreach (var element in array)
                Note(element);
            return;
        }

        foreach (var field in WithBases(value.GetType()).SelectMany(type => type.GetFields(Declared | BindingFlags.Instance)))
        {
            var held = field.GetValue(value);
            if (!value.GetType().IsValueType)
                Fields.Add((value, field, held));
            Note(held);
        }
    }

    // The game's own objects and the containers that hold them. Locks, threads, pictures and the like are left alone.
    static bool HoldsGameState(Type type) => !type.IsEnum && !type.IsSubclassOf(typeof(Delegate))
        && (type.IsArray || Game.Contains(type.Assembly) || type.IsAssignableTo(typeof(ITuple))
            || type.Name == typeof(Lazy<>).Name || type.Namespace?.StartsWith("System.Collections") == true);

    static IEnumerable<Type> WithBases(Type type) => type.BaseType is { } parent ? WithBases(parent).Prepend(type) : [type];
}
