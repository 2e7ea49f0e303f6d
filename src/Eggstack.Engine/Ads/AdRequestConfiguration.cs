namespace Eggstack.Engine.Ads;

/// <summary>Settings applied to every request built after they are set on the network.</summary>
/// <param name="ChildDirected">The audience tag of requests.</param>
/// <param name="TestDeviceIds">Devices that get test ads; an ad played on one of them is labelled as a test.</param>
public sealed record AdRequestConfiguration(ChildDirectedTreatment ChildDirected, IReadOnlyList<string> TestDeviceIds)
{
    /// <summary>No audience tag and no test devices.</summary>
    public static AdRequestConfiguration Default { get; } = new(ChildDirectedTreatment.Unspecified, []);
}
