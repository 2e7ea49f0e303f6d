using Eggstack.Engine.Scene;

namespace Eggstack.Desktop.Demo;

/// <summary>Rocks its object gently from side to side, so a running frame loop is plain to see.</summary>
internal sealed class Wobble : Component
{
    private const float AmplitudeDegrees = 8f;
    private const float RadiansPerSecond = 3f;

    protected override void OnFrame() =>
        Transform.LocalRotation = AmplitudeDegrees * MathF.Sin((float)Time.Time * RadiansPerSecond);
}
