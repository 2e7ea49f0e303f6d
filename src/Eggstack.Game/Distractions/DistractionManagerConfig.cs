using Eggstack.Game.Config;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Distractions;

/// <summary>Designer values of the golden mushrooms: how often one comes, how long it stays, what it pays.</summary>
public class DistractionManagerConfig : IConfigAsset
{
    /// <summary>The asset's name for <see cref="ConfigLoader.Load{T}"/>.</summary>
    public const string AssetName = "distractionManager";

    /// <summary>Seconds of wall-clock time from one spawn, or from a mushroom's end, to the next spawn.</summary>
    public int spawnIntervalInSeconds;

    /// <summary>Seconds an untapped mushroom stays before it goes away.</summary>
    public int mushroomLifetimeInSeconds;

    /// <summary>
    /// The coins of a distraction spawned at farm <paramref name="level"/>: 3 × level² × 10^(level div 5 + 1),
    /// a new number. The square is taken in single precision, as the designers' tables were.
    /// </summary>
    public virtual ECurrency DistractionValue(int level)
    {
        int square = (int)((float)level * level);
        return new ECurrency(3m * square, level / 5 + 1);
    }

    public void Validate(ConfigValidator check)
    {
        // Without a wait a new mushroom would come every frame.
        check.RequireAtLeast(spawnIntervalInSeconds, 1, nameof(spawnIntervalInSeconds));
        // A mushroom must stay long enough to be seen and tapped.
        check.RequireAtLeast(mushroomLifetimeInSeconds, 1, nameof(mushroomLifetimeInSeconds));
    }
}
