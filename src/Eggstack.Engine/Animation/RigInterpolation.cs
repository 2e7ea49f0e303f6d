namespace Eggstack.Engine.Animation;

/// <summary>How a timeline moves from one key to the next.</summary>
public enum RigInterpolation
{
    /// <summary>Blends evenly from this key's value to the next key's.</summary>
    Linear,

    /// <summary>Holds this key's value until the next key's time.</summary>
    Stepped,
}
