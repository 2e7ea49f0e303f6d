using Eggstack.Engine.Scene;
using Eggstack.Game.Save;

namespace Eggstack.Game.Economy;

/// <summary>Keeps the player record (id, rating flags, first-play and last-save dates) under "player".</summary>
public sealed class PlayerManager : Component, IKestrowSave, IKestrowLoad
{
    /// <summary>The key of the player record.</summary>
    public const string SaveKey = "player";

    private PlayerData _playerData;

    public PlayerData Player => _playerData;

    /// <summary>Replaces the record in memory with the stored one, if there is one.</summary>
    public void Load()
    {
        if (SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out PlayerData stored))
            _playerData = stored;
    }

    /// <summary>Writes the record stamped with now; the record in memory keeps its older date.</summary>
    public void Save()
    {
        var record = _playerData;
        record.PassiveIncomeDate = Services.Clock.Now;
        SaveSystem.StoreOf(Scene).Save(record, SaveKey);
    }

    /// <summary>Written with the next save.</summary>
    public void PlayerLikesOurGame() => _playerData.likesTheGame = true;

    /// <summary>Written with the next save.</summary>
    public void PlayerWillingToRateOurGame() => _playerData.ratedTheGame = true;

    protected override void OnFirstFrame()
    {
        // Loading ran before this, so a saved player is never replaced.
        if (_playerData.IsEmpty)
            CreatePlayer();
    }

    private void CreatePlayer()
    {
        var now = Services.Clock.Now;
        _playerData = new PlayerData
        {
            id = Guid.NewGuid().ToString("B").ToUpperInvariant(),
            PassiveIncomeDate = now,
            PlayingSince = now,
        };
    }
}
