namespace Eggstack.Game.Workers.Resources;

/// <summary>The leg of its trip an egg is on: along the floor, up the ramp, up the shaft.</summary>
public enum MovementState
{
    Left = 0,
    LeftAndUp = 1,
    Up = 2,
}
