using Eggstack.Engine.Scene;

namespace Eggstack.Game.Views.Boosts;

/// <summary>Marks the control that opens the profit boost's offer.</summary>
public sealed class BoostTimeButton : Component;
