using Eggstack.Engine.Ads;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;

namespace Eggstack.Game.Ads;

/// <summary>
/// The scene's one ad manager: starts the host's ad network, knows the seven placements and makes the
/// rewarded videos that the <see cref="AdProvider"/>s load and show. The network is the host's
/// <see cref="AdNetwork"/> service.
/// </summary>
public sealed class AdManager : Component, ISceneService
{
    /// <summary>The log filter every line of the ad layer is written under.</summary>
    public const string LogFilter = "AdManager";

    public static readonly string PassiveIncomeAdId = "eggstack-rewarded-passive-income";
    public static readonly string LevelUpAdId = "eggstack-rewarded-level-up";
    public static readonly string ProductionLineResetAdId = "eggstack-rewarded-line-reset";
    public static readonly string FinishBuildAdId = "eggstack-rewarded-finish-build";
    public static readonly string ProfitBoostAdId = "eggstack-rewarded-profit-boost";
    public static readonly string FeverBoostAdId = "eggstack-rewarded-fever-boost";
    public static readonly string DistractionAdId = "eggstack-rewarded-golden-mushroom";

    /// <summary>Every placement with the reward type its unit must report; ads.json is checked against it.</summary>
    public static readonly IReadOnlyList<AdPlacement> Placements =
    [
        new(nameof(PassiveIncomeAdId), PassiveIncomeAdId, AdRewardTypes.PassiveIncome),
        new(nameof(LevelUpAdId), LevelUpAdId, AdRewardTypes.PlayerLevelUp),
        new(nameof(ProductionLineResetAdId), ProductionLineResetAdId, AdRewardTypes.ProductionLineReset),
        new(nameof(FinishBuildAdId), FinishBuildAdId, AdRewardTypes.ProductionLineBuild),
        new(nameof(ProfitBoostAdId), ProfitBoostAdId, AdRewardTypes.BoostProfit),
        new(nameof(FeverBoostAdId), FeverBoostAdId, AdRewardTypes.BoostFever),
        new(nameof(DistractionAdId), DistractionAdId, AdRewardTypes.GoldenMushroom),
    ];

    /// <summary>The ad settings; its test devices go into the network's request configuration. Set by the scene.</summary>
    public AdsConfig? config;

    private PassiveIncome? _passiveIncome;
    private AdNetwork? _network;

    /// <summary>The host's ad network.</summary>
    /// <exception cref="InvalidOperationException">The host registered no <see cref="AdNetwork"/>.</exception>
    public AdNetwork Network => _network ??= Services.Get<AdNetwork>();

    /// <summary>A load request with the network's default settings.</summary>
    public AdRequest CreateAdRequest() => Network.CreateRequest();

    /// <summary>A new, idle rewarded video of <paramref name="adId"/>; the provider starts its load.</summary>
    public RewardedVideo RequestAd(string adId)
    {
        Services.Log.Info("Requested AD: " + adId, LogFilter);
        RewardedVideo rewardedAd = Network.CreateRewardedVideo(adId);
        LoadRewardedAd(rewardedAd);
        return rewardedAd;
    }

    /// <summary>
    /// Ties the video's opening to offline income: watching an ad pauses the application, and that
    /// pause must not count as time away. The handler runs on the network's thread and only sets a flag.
    /// </summary>
    public void LoadRewardedAd(RewardedVideo rewardedAd)
    {
        ArgumentNullException.ThrowIfNull(rewardedAd);
        PassiveIncome? passiveIncome = _passiveIncome;
        if (passiveIncome is not null)
            rewardedAd.Opening += (_, _) => passiveIncome.AdPlayed();
    }

    protected override void OnCreated() => _passiveIncome = Scene.Registry.Find<PassiveIncome>();

    protected override void OnFirstFrame()
    {
        IReadOnlyList<string> testDevices = config?.testDeviceIds ?? [];
        Network.RequestConfiguration = new AdRequestConfiguration(ChildDirectedTreatment.Unspecified, [.. testDevices]);
        Network.Initialize(() => { });
    }
}
