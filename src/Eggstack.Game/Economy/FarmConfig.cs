using System.Globalization;
using Eggstack.Game.Config;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy;

/// <summary>Designer values of a new farm, of its offline income and level-up rewards, and the formulas of the farm level.</summary>
public sealed class FarmConfig : IConfigAsset
{
    private const int ResetsPerLineHeadroom = 1000;

    // Requirements of levels 1 to 5; level 1 is where a farm starts, so its entry is never asked for.
    private static readonly int[] _firstRequirements = [0, 500, 1700, 3800, 4000];

    // Factors of the 2nd to 5th level of a block of five over the block's first level.
    private static readonly decimal[] _blockFactors = [1m, 1.15m, 1.35m, 1.5m, 1.6m];

    private const int BlockLength = 5;
    private const int BlockStepFactor = 11;
    private const int RewardShare = 5;

    /// <summary>Level of a farm that has no save.</summary>
    public int initialFarmLevel;

    /// <summary>Coins of a farm that has no save, as digits.</summary>
    public string initialFarmCurrency = "";

    /// <summary>
    /// Step of the income multiplier. Read the same on every machine: "0,02" and "0.02" both mean
    /// 0.02, whatever the locale.
    /// </summary>
    public string currencyMultiplierIncreaseValue = "";

    /// <summary>The most seconds away that offline income counts.</summary>
    public int passiveIncomeMaxSeconds;

    /// <summary>The least seconds away that earn an offline-income offer.</summary>
    public int passiveIncomeMinSeconds;

    /// <summary>How many times the offline income a rewarded ad pays.</summary>
    public int passiveIncomeAdFactor;

    /// <summary>How many times a level-up's reward a rewarded ad pays.</summary>
    public int levelUpAdRewardFactor;

    /// <summary>A new number each read, made from <see cref="initialFarmCurrency"/>.</summary>
    public ECurrency InitialFarmCurrency =>
        EHighNotationNumbers.CreateFromString<ECurrency>(initialFarmCurrency);

    /// <summary>
    /// <see cref="currencyMultiplierIncreaseValue"/> as a decimal: digits with at most one decimal
    /// comma or point. Anything else throws <see cref="FormatException"/>.
    /// </summary>
    public decimal CurrencyMultiplierIncreaseValue => ParseStep(currencyMultiplierIncreaseValue);

    /// <summary>
    /// The highest income multiplier a saved farm may hold. Each reset of a line adds one step, and a
    /// line can be reset again each time it is levelled to its cap: the bound allows every line the
    /// farm can ever have (<see cref="ProductionLineConfig.MaxLines"/>) a thousand resets, far more
    /// than anyone plays, and stays far below where multiplying an income overflows.
    /// </summary>
    public decimal MaxCurrencyMultiplier => 1m + CurrencyMultiplierIncreaseValue * ProductionLineConfig.MaxLines * ResetsPerLineHeadroom;

    /// <summary>Coins to earn to reach <paramref name="level"/> from the level below it.</summary>
    public ECurrency LevelUpRequirement(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        if (level <= _firstRequirements.Length)
        {
            return new ECurrency(_firstRequirements[level - 1], 0);
        }

        // Levels come in blocks of five from level 6: a block's first level costs 11 times the last
        // level of the block before, the others a fixed factor of the block's first level.
        var requirement = new ECurrency(_firstRequirements[^1], 0);
        int blockStart = _firstRequirements.Length + 1;
        while (true)
        {
            requirement.Multiply(BlockStepFactor);
            int place = level - blockStart;
            if (place < BlockLength)
            {
                if (place > 0)
                {
                    requirement.Multiply(_blockFactors[place]);
                }

                return requirement;
            }

            requirement.Multiply(_blockFactors[^1]);
            blockStart += BlockLength;
        }
    }

    /// <summary>The reward on reaching <paramref name="level"/>: a fifth of its requirement.</summary>
    public ECurrency LevelUpRewardOnLevel(int level)
    {
        ECurrency reward = LevelUpRequirement(level);
        reward.Divide(RewardShare);
        return reward;
    }

    public void Validate(ConfigValidator check)
    {
        // The level tables start at level 1.
        check.RequireAtLeast(initialFarmLevel, 1, nameof(initialFarmLevel));
        check.Require(initialFarmLevel <= FarmLevel.MaxLevel, nameof(initialFarmLevel),
            $"must be at most {FarmLevel.MaxLevel} (it is {initialFarmLevel})");
        check.Require(!string.IsNullOrEmpty(initialFarmCurrency) && initialFarmCurrency.All(char.IsAsciiDigit),
            nameof(initialFarmCurrency), $"must be whole coins written as digits (it is \"{initialFarmCurrency}\")");
        check.Require(TryParseStep(currencyMultiplierIncreaseValue, out decimal step) && step >= 0m,
            nameof(currencyMultiplierIncreaseValue), $"must be a decimal number of at least 0 such as 0,02 or 0.02 (it is \"{currencyMultiplierIncreaseValue}\")");
        // A cap of zero would count no time away at all, and no offer would ever be made.
        check.RequireAtLeast(passiveIncomeMaxSeconds, 1, nameof(passiveIncomeMaxSeconds));
        check.RequireAtLeast(passiveIncomeMinSeconds, 0, nameof(passiveIncomeMinSeconds));
        check.Require(passiveIncomeMinSeconds <= passiveIncomeMaxSeconds, nameof(passiveIncomeMinSeconds),
            $"must not be above {nameof(passiveIncomeMaxSeconds)} (it is {passiveIncomeMinSeconds})");
        // An ad must pay at least what the plain choice does.
        check.RequireAtLeast(passiveIncomeAdFactor, 1, nameof(passiveIncomeAdFactor));
        check.RequireAtLeast(levelUpAdRewardFactor, 1, nameof(levelUpAdRewardFactor));
    }

    private static bool TryParseStep(string? text, out decimal step)
    {
        step = 0m;
        return text is not null
            && decimal.TryParse(text.Replace(',', '.'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out step);
    }

    private static decimal ParseStep(string text)
    {
        if (TryParseStep(text, out decimal step))
        {
            return step;
        }

        throw new FormatException(
            $"{nameof(currencyMultiplierIncreaseValue)} \"{text}\" is not a decimal number such as 0,02 or 0.02.");
    }
}
