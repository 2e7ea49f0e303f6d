using System.Globalization;
using System.Numerics;

namespace Eggstack.Game.Config;

/// <summary>
/// Checks the values of one configuration file; the first broken rule throws a
/// <see cref="ConfigException"/> naming the file and the field.
/// </summary>
public sealed class ConfigValidator(string fileName)
{
    /// <summary>The file being checked, e.g. "farm.json".</summary>
    public string FileName { get; } = fileName;

    /// <summary>Throws "<c>file: field problem</c>" unless <paramref name="condition"/> holds.</summary>
    /// <param name="condition">The rule.</param>
    /// <param name="field">The field's name as written in the file, e.g. "initialFarmLevel" or "kinds[2].speed".</param>
    /// <param name="problem">What the rule asks, read after the field name, e.g. "must be at least 1".</param>
    public void Require(bool condition, string field, string problem)
    {
        if (!condition) throw new ConfigException(FileName, field, problem);
    }

    /// <summary>Requires <paramref name="value"/> ≥ <paramref name="minimum"/> ("… must be at least 1").</summary>
    public void RequireAtLeast<T>(T value, T minimum, string field) where T : INumber<T> =>
        Require(value >= minimum, field, $"must be at least {minimum.ToString(null, CultureInfo.InvariantCulture)} (it is {value.ToString(null, CultureInfo.InvariantCulture)})");

    /// <summary>Requires text that is neither null nor blank.</summary>
    public void RequireText(string? value, string field) =>
        Require(!string.IsNullOrWhiteSpace(value), field, "must not be empty");
}
