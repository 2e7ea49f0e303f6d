namespace Eggstack.Engine.Ads;

/// <summary>A failed load or show.</summary>
/// <param name="Code">The kind of failure.</param>
/// <param name="Message">A readable description for the log.</param>
public sealed record AdError(AdErrorCode Code, string Message);
