using System.Globalization;
using Eggstack.Engine.Ads;
using Eggstack.Game.Config;

namespace Eggstack.Game.Ads;

/// <summary>
/// The rewarded-ad settings of assets/config/ads.json: the ad units of the simulated network keyed by
/// unit identifier, with the reward type each reports, and how the network behaves. Every placement
/// of <see cref="AdManager.Placements"/> must have its unit with its own reward type, or rewards
/// would reach the wrong offer or none.
/// </summary>
public sealed class AdsConfig : IConfigAsset
{
    /// <summary>The asset's name for <see cref="ConfigLoader.Load{T}"/>.</summary>
    public const string AssetName = "ads";

    /// <summary>Wall-clock seconds from a load request to its answer.</summary>
    public double loadDelaySeconds;

    /// <summary>Share of loads that get an ad, 0 to 1.</summary>
    public double fillRate;

    /// <summary>Seconds an ad must play before closing it earns the reward.</summary>
    public double countdownSeconds;

    /// <summary>Devices whose ads are labelled as tests.</summary>
    public List<string> testDeviceIds = [];

    /// <summary>Ad units by unit identifier.</summary>
    public Dictionary<string, AdUnitSettings> units = new(StringComparer.Ordinal);

    /// <summary>Reads and checks ads.json from <paramref name="loader"/>'s folder.</summary>
    /// <exception cref="ConfigException">The file is missing or holds a bad value; the message names the field.</exception>
    public static AdsConfig Load(ConfigLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        // The start waits for this file, so a plain file is read by a pass of its own (see AdsConfigQuickRead);
        // the loader reads any other, and one it cannot read at all, and says what is wrong.
        string fileName = AssetName + ".json";
        if (TryReadFile(Path.Combine(loader.ConfigDirectory, fileName)) is { } json && AdsConfigQuickRead.TryRead(json) is { } config)
        {
            config.Validate(new ConfigValidator(fileName));
            return config;
        }
        return loader.Load<AdsConfig>(AssetName);
    }

    private static byte[]? TryReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The engine network's settings made from these.</summary>
    public AdNetworkConfig ToNetworkConfig() => new()
    {
        LoadDelaySeconds = loadDelaySeconds,
        FillRate = fillRate,
        CountdownSeconds = countdownSeconds,
        Units = units.ToDictionary(
            pair => pair.Key,
            pair => new AdUnitConfig { RewardType = pair.Value.rewardType, RewardAmount = pair.Value.rewardAmount },
            StringComparer.Ordinal),
    };

    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        RequireSeconds(check, loadDelaySeconds, nameof(loadDelaySeconds));
        RequireSeconds(check, countdownSeconds, nameof(countdownSeconds));
        check.Require(double.IsFinite(fillRate) && fillRate is >= 0 and <= 1, nameof(fillRate),
            $"must be between 0 and 1 (it is {Text(fillRate)})");
        check.Require(testDeviceIds is not null, nameof(testDeviceIds), "must be a list (it is null)");
        for (int i = 0; i < testDeviceIds!.Count; i++)
            check.RequireText(testDeviceIds[i], $"{nameof(testDeviceIds)}[{i}]");

        check.Require(units is not null, nameof(units), "must be an object of ad units (it is null)");
        foreach ((string unitId, AdUnitSettings? unit) in units!)
        {
            string field = $"{nameof(units)}[\"{unitId}\"]";
            check.RequireText(unitId, field);
            check.Require(unit is not null, field, "must be an ad unit (it is null)");
            check.RequireText(unit!.rewardType, field + "." + nameof(AdUnitSettings.rewardType));
            check.Require(double.IsFinite(unit.rewardAmount) && unit.rewardAmount >= 0, field + "." + nameof(AdUnitSettings.rewardAmount),
                $"must be a number of at least 0 (it is {Text(unit.rewardAmount)})");
        }

        foreach (AdPlacement placement in AdManager.Placements)
        {
            string field = $"{nameof(units)}[\"{placement.UnitId}\"]";
            check.Require(units.ContainsKey(placement.UnitId), field,
                $"is missing: the {placement.Name} placement needs its ad unit");
            string reported = units[placement.UnitId].rewardType;
            check.Require(reported == placement.RewardType, field + "." + nameof(AdUnitSettings.rewardType),
                $"must be \"{placement.RewardType}\" for the {placement.Name} placement (it is \"{reported}\")");
        }
    }

    private static void RequireSeconds(ConfigValidator check, double seconds, string field) =>
        check.Require(double.IsFinite(seconds) && seconds >= 0, field, $"must be a number of seconds of at least 0 (it is {Text(seconds)})");

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
