using System.Reflection;

namespace Eggstack.Game.Save.Json;

/// <summary>One public field of a record: its JSON name, the field itself and how its value is written.</summary>
internal sealed class SaveMember(FieldInfo field)
{
    public string Name { get; } = field.Name;

    public FieldInfo Field { get; } = field;

    public SaveShape Shape => SaveShape.For(Field.FieldType);
}
