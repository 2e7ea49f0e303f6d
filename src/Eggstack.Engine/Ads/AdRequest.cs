namespace Eggstack.Engine.Ads;

/// <summary>
/// One load request, built by <see cref="AdNetwork.CreateRequest"/> from the request configuration
/// of that moment (changing the configuration later does not change a request already built).
/// </summary>
public sealed class AdRequest
{
    internal AdRequest(ChildDirectedTreatment childDirected, bool isTest)
    {
        ChildDirected = childDirected;
        IsTest = isTest;
    }

    /// <summary>The audience tag the request carries.</summary>
    public ChildDirectedTreatment ChildDirected { get; }

    /// <summary>True when this device is one of the configured test devices: the ad is labelled as a test.</summary>
    public bool IsTest { get; }
}
