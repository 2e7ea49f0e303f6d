namespace Eggstack.Engine.Tweens;

/// <summary>Runs the tweens of one scene; the frame loop advances it once per frame.</summary>
public sealed class TweenScheduler
{
    /// <summary>Moves every running tween to the scene's game time <paramref name="gameTime"/>.</summary>
    public void Advance(double gameTime)
    {
    }
}
