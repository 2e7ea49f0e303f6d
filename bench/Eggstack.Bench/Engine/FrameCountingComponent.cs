using Eggstack.Engine.Scene;

namespace Eggstack.Bench.Engine;

/// <summary>A component whose only hook counts frames, so the call cannot be optimised away.</summary>
public sealed class FrameCountingComponent : Component
{
    public long Frames;

    protected override void OnFrame() => Frames++;
}
