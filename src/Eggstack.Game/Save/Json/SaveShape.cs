using System.Collections.Concurrent;
using System.Reflection;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Save.Json;

/// <summary>
/// How one type is written to and read from a save record. Built once per type and cached, so
/// reflection runs only the first time a record type is saved or loaded.
/// </summary>
internal sealed class SaveShape
{
    private static readonly ConcurrentDictionary<Type, SaveShape> Cache = new();

    // Lazy so that a record type that refers to itself (through a list or a class member) can be planned.
    private readonly Lazy<RecordPlan> _record;

    private SaveShape(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        ElementType = Kind switch
        {
            SaveValueKind.Array => type.GetElementType(),
            SaveValueKind.List => type.GetGenericArguments()[0],
            _ => null,
        };
        NumberConstructor = Kind == SaveValueKind.Number ? type.GetConstructor([typeof(decimal), typeof(int)]) : null;
        _record = new Lazy<RecordPlan>(() => new RecordPlan(type));
    }

    public Type Type { get; }

    public SaveValueKind Kind { get; }

    /// <summary>The shape of the items of an array or list.</summary>
    public SaveShape Element => SaveShape.For(ElementType ?? throw new InvalidOperationException($"{Type} has no items"));

    /// <summary>
    /// The public (value, powerOfTen) constructor of a number type, which normalises on reading;
    /// null for a type that cannot be built (the abstract base), which can then only be written.
    /// </summary>
    public ConstructorInfo? NumberConstructor { get; }

    /// <summary>A record's public fields in declaration order (base type first).</summary>
    public IReadOnlyList<SaveMember> Members => _record.Value.Members;

    public bool TryGetMember(string name, out SaveMember member) => _record.Value.ByName.TryGetValue(name, out member!);

    /// <summary>Whether the JSON null is a legal value of this type.</summary>
    public bool AllowsNull => !Type.IsValueType;

    private Type? ElementType { get; }

    public static SaveShape For(Type type) => Cache.GetOrAdd(type, static t => new SaveShape(t));

    private static SaveValueKind KindOf(Type type)
    {
        if (type == typeof(int)) return SaveValueKind.Int32;
        if (type == typeof(bool)) return SaveValueKind.Boolean;
        if (type == typeof(float)) return SaveValueKind.Single;
        if (type == typeof(decimal)) return SaveValueKind.Decimal;
        if (type == typeof(string)) return SaveValueKind.String;
        if (type == typeof(DateTime)) return SaveValueKind.Date;
        if (type.IsEnum) return SaveValueKind.Enum;
        if (type.IsArray && type.GetArrayRank() == 1) return SaveValueKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return SaveValueKind.List;
        if (typeof(EHighNotationNumbers).IsAssignableFrom(type)) return SaveValueKind.Number;
        if (IsRecordType(type)) return SaveValueKind.Record;
        throw new NotSupportedException(
            $"{type} cannot be saved: a record holds int, bool, float, decimal, string, enums, dates, " +
            "arrays, lists, high-notation numbers and nested records with public fields.");
    }

    private static bool IsRecordType(Type type) =>
        !type.IsPrimitive && !type.IsPointer && !type.IsInterface && !type.IsAbstract && !type.IsGenericTypeDefinition
        && !type.IsArray && type != typeof(object) && (type.IsValueType || type.IsClass)
        && !typeof(Delegate).IsAssignableFrom(type) && !type.IsGenericType;

    private sealed class RecordPlan
    {
        public RecordPlan(Type type)
        {
            var levels = new List<Type>();
            for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                levels.Insert(0, t);

            // Metadata tokens follow source declaration order; GetFields() does not promise any order.
            Members = levels
                .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .OrderBy(f => f.MetadataToken))
                .Select(f => new SaveMember(f))
                .ToArray();
            ByName = Members.ToDictionary(m => m.Name, StringComparer.Ordinal);
        }

        public IReadOnlyList<SaveMember> Members { get; }

        public Dictionary<string, SaveMember> ByName { get; }
    }
}
