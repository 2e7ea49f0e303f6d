namespace Eggstack.Game.Economy.Actions;

/// <summary>What a <see cref="FarmAction"/> or a <see cref="FarmPurchase"/> does.</summary>
public enum FarmActionKind
{
    /// <summary>Buys a line that can be bought; its construction starts.</summary>
    BuyLine,

    /// <summary>Finishes a line's construction at once, for a rewarded ad.</summary>
    FinishBuild,

    /// <summary>Takes a line's next level.</summary>
    LevelLine,

    /// <summary>Resets a line at its cap to its next tier, for a rewarded ad.</summary>
    ResetLine,

    /// <summary>Spends a line's love on a new worker or an upgrade, through its plasma ball.</summary>
    SpawnWorker,

    /// <summary>Takes the sales line's next level.</summary>
    LevelSalesLine,

    /// <summary>Takes the farm's next level and opens its reward offer.</summary>
    LevelUpFarm,

    /// <summary>Opens the fever offer (free, or faster for an ad).</summary>
    FeverBoost,

    /// <summary>Opens the profit boost's offer (an ad).</summary>
    ProfitBoost,

    /// <summary>Taps a bubble over a worker.</summary>
    TapBubble,

    /// <summary>Taps the golden mushroom, which opens its reward offer.</summary>
    TapMushroom,

    /// <summary>Taps the sales building, which hurries the trucks for a while.</summary>
    HurryTrucks,
}
