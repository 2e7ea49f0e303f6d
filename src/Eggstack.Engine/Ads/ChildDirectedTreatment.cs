namespace Eggstack.Engine.Ads;

/// <summary>Whether requests are to be treated as directed at children.</summary>
public enum ChildDirectedTreatment
{
    /// <summary>The app has not said.</summary>
    Unspecified,
    /// <summary>Requests come from an audience of children.</summary>
    Yes,
    /// <summary>Requests do not come from an audience of children.</summary>
    No,
}
