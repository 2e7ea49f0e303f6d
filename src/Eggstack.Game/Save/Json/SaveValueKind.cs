namespace Eggstack.Game.Save.Json;

/// <summary>The kinds of value a save record may hold, each with its own JSON form.</summary>
internal enum SaveValueKind
{
    Int32,
    Boolean,
    Single,
    Decimal,
    String,
    Enum,
    Date,
    Array,
    List,
    Number,
    Record,
}
