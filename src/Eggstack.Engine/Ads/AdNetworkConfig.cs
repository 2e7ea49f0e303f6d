namespace Eggstack.Engine.Ads;

/// <summary>
/// Settings of the simulated ad network: its ad units and how it behaves. A plain settable class
/// so a JSON file can fill it directly; <see cref="Validate"/> names every bad field.
/// </summary>
public sealed class AdNetworkConfig
{
    /// <summary>Ad units by unit identifier.</summary>
    public Dictionary<string, AdUnitConfig> Units { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Seconds (by the wall clock) from a load request to its loaded or failed answer.</summary>
    public double LoadDelaySeconds { get; set; } = 1.5;

    /// <summary>Share of load requests that get an ad, 0 to 1; the rest fail with no fill.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Seconds an ad must play before closing it earns the reward.</summary>
    public double CountdownSeconds { get; set; } = 5.0;

    /// <summary>Every problem with these settings, each naming its field; empty when all is well.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        if (Units is null)
            problems.Add("Units is missing");
        else
        {
            foreach ((string unitId, AdUnitConfig? unit) in Units)
            {
                if (string.IsNullOrWhiteSpace(unitId))
                    problems.Add("Units has an empty unit identifier");
                if (unit is null)
                    problems.Add($"Units[\"{unitId}\"] is missing");
                else if (string.IsNullOrWhiteSpace(unit.RewardType))
                    problems.Add($"Units[\"{unitId}\"].RewardType is empty");
                else if (!double.IsFinite(unit.RewardAmount) || unit.RewardAmount < 0)
                    problems.Add($"Units[\"{unitId}\"].RewardAmount must be a number of at least 0, was {unit.RewardAmount}");
            }
        }
        if (!double.IsFinite(LoadDelaySeconds) || LoadDelaySeconds < 0)
            problems.Add($"LoadDelaySeconds must be a number of at least 0, was {LoadDelaySeconds}");
        if (!double.IsFinite(FillRate) || FillRate < 0 || FillRate > 1)
            problems.Add($"FillRate must be between 0 and 1, was {FillRate}");
        if (!double.IsFinite(CountdownSeconds) || CountdownSeconds < 0)
            problems.Add($"CountdownSeconds must be a number of at least 0, was {CountdownSeconds}");
        return problems;
    }
}
