namespace Eggstack.Game.Ads;

/// <summary>A line under construction: the ad finishes the build (reward type "production_line_build").</summary>
public interface IAdProductionLineBuildAd : IAdBehaviour
{
    /// <summary>Pays the reward of a watched ad.</summary>
    void AdRewardProductionLineBuild();
}
