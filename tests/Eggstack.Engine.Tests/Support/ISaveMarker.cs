namespace Eggstack.Engine.Tests.Support;

/// <summary>A marker interface, to find components by interface.</summary>
public interface ISaveMarker;
