using System.Diagnostics;
using Eggstack.Engine.Scene;

namespace Eggstack.Bench.Game;

/// <summary>
/// Marks the edges of the frame's phases for <see cref="LargeFarmProfile"/>. Hooks run in the order
/// components joined the frame loop: the first probe, made before the game's objects, runs first in
/// each phase; the last probe makes a fresh one of itself after every frame, so it joins behind the
/// pooled eggs and trucks that rejoined in that frame and runs last.
/// </summary>
public sealed class PhaseProbe : Component
{
    public bool isLast;

    public PhaseTimes? times;

    /// <summary>Adds a probe on an object of its own.</summary>
    public static PhaseProbe Add(SceneGraph scene, PhaseTimes? times, bool isLast)
    {
        var probe = scene.CreateObject(isLast ? "Last Probe" : "First Probe").AddComponent<PhaseProbe>();
        probe.isLast = isLast;
        probe.times = times;
        return probe;
    }

    protected override void OnPhysicsStep() => times?.Mark(isLast ? Phase.PhysicsHooksEnd : Phase.PhysicsHooksStart);

    protected override void OnFrame() => times?.Mark(isLast ? Phase.FrameHooksEnd : Phase.FrameHooksStart);

    protected override void OnAfterFrame()
    {
        times?.Mark(isLast ? Phase.AfterFrameHooksEnd : Phase.AfterFrameHooksStart);
        if (!isLast)
            return;
        Scene.Destroy(Owner);
        Add(Scene, times, isLast: true);
    }

    public enum Phase
    {
        PhysicsHooksStart,
        PhysicsHooksEnd,
        FrameHooksStart,
        FrameHooksEnd,
        AfterFrameHooksStart,
        AfterFrameHooksEnd,
    }

    /// <summary>Time spent, and bytes allocated, between the marks, summed over frames.</summary>
    public sealed class PhaseTimes
    {
        private long _last;
        private long _lastBytes;
        private bool _stepped;

        /// <summary>Ticks per phase, in the order of <see cref="Names"/>.</summary>
        public readonly long[] Ticks = new long[Names.Length];

        /// <summary>Bytes allocated per phase, in the order of <see cref="Names"/>.</summary>
        public readonly long[] Bytes = new long[Names.Length];

        public static readonly string[] Names =
        [
            "before the steps (notices, first frames, input)",
            "physics-step hooks (walking, stops, eggs)",
            "physics world (moves, trigger contacts)",
            "frame hooks (arrivals, trucks, lines, rigs)",
            "routines and tweens",
            "after-frame hooks",
            "visibility, draw list, end of frame",
        ];

        public void Reset()
        {
            Array.Clear(Ticks);
            Array.Clear(Bytes);
        }

        public void BeginFrame()
        {
            _last = Stopwatch.GetTimestamp();
            _lastBytes = GC.GetAllocatedBytesForCurrentThread();
            _stepped = false;
        }

        public void EndFrame() => Add(6);

        public void Mark(Phase phase)
        {
            switch (phase)
            {
                case Phase.PhysicsHooksStart:
                    // Before the first step: notices, first frames, input; before a later one: the world's step.
                    Add(_stepped ? 2 : 0);
                    _stepped = true;
                    break;
                case Phase.PhysicsHooksEnd: Add(1); break;
                case Phase.FrameHooksStart: Add(_stepped ? 2 : 0); break;
                case Phase.FrameHooksEnd: Add(3); break;
                case Phase.AfterFrameHooksStart: Add(4); break;
                case Phase.AfterFrameHooksEnd: Add(5); break;
            }
        }

        private void Add(int slot)
        {
            long now = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Ticks[slot] += now - _last;
            Bytes[slot] += bytes - _lastBytes;
            _last = now;
            _lastBytes = bytes;
        }
    }
}
