namespace Eggstack.Game.Tests.Numbers.Reference;

/// <summary>Two numbers' parts before normalising, and the factors an operation may take.</summary>
internal readonly record struct NumberPair(
    decimal Left, int LeftPower, decimal Right, int RightPower, decimal DecimalFactor, int IntFactor);
