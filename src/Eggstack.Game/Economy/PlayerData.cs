using Eggstack.Game.Save;

namespace Eggstack.Game.Economy;

/// <summary>The player's save record under "player".</summary>
public struct PlayerData : IEquatable<PlayerData>, ICheckedSaveRecord
{
    /// <summary>Braced upper-case GUID; null until a player is created.</summary>
    public string? id;
    public bool likesTheGame;
    public bool ratedTheGame;

    /// <summary>The moment of the last save of the record; offline income measures from it.</summary>
    public DateTime PassiveIncomeDate;

    /// <summary>The moment the player was created.</summary>
    public DateTime PlayingSince;

    // Offline income is measured from the last save, so a date out of range pays hours that never
    // passed, or none. A player is created with an id and a first-play date at once: one without the
    // other would never be created again.
    public readonly string? Problem()
    {
        if (id is not null && !Guid.TryParseExact(id, "B", out _))
            return $"id: \"{id}\" is not a braced GUID";
        if (id is null && PlayingSince != default)
            return "id: missing for a player with a first-play date";
        return RecordChecks.Date(nameof(PassiveIncomeDate), PassiveIncomeDate, unsetAllowed: true)
            ?? RecordChecks.Date(nameof(PlayingSince), PlayingSince, unsetAllowed: id is null);
    }

    /// <summary>True for the record of nobody: no id, no flags, unset dates.</summary>
    public readonly bool IsEmpty => Equals(default);

    public readonly bool Equals(PlayerData other) =>
        id == other.id && likesTheGame == other.likesTheGame && ratedTheGame == other.ratedTheGame
        && PassiveIncomeDate == other.PassiveIncomeDate && PlayingSince == other.PlayingSince;

    public override readonly bool Equals(object? obj) => obj is PlayerData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(id, likesTheGame, ratedTheGame, PassiveIncomeDate, PlayingSince);

    public static bool operator ==(PlayerData left, PlayerData right) => left.Equals(right);

    public static bool operator !=(PlayerData left, PlayerData right) => !left.Equals(right);
}
