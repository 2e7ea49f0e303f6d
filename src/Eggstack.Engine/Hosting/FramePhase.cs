namespace Eggstack.Engine.Hosting;

/// <summary>The steps of a frame, in the order the frame loop runs them.</summary>
public enum FramePhase
{
    /// <summary>Between frames.</summary>
    Idle,

    /// <summary>Application pause, resume and quit notices.</summary>
    Notices,

    /// <summary>OnFirstFrame for components that have not had it.</summary>
    FirstFrame,

    /// <summary>The pointer becomes taps and drags.</summary>
    Input,

    /// <summary>Fixed steps: OnPhysicsStep, bodies move, trigger contacts.</summary>
    PhysicsStep,

    /// <summary>Every OnFrame.</summary>
    Frame,

    /// <summary>Timed routines resume; tweens advance.</summary>
    Routines,

    /// <summary>Every OnAfterFrame.</summary>
    AfterFrame,

    /// <summary>Visibility notices and the draw list.</summary>
    Visibility,

    /// <summary>End-of-frame routines, then pending destroys.</summary>
    EndOfFrame,
}
