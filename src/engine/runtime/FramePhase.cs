namespace Brinefall.Engine;

/// <summary>The steps of a frame, in order. The first three run once per fixed step, the rest once per frame.</summary>
public enum FramePhase
{
    BeforeFixedUpdate,
    FixedUpdate,
    Physics,
    Input,
    Pointer,
    Update,
    Timers,
    Routines,
    Continuations,
    Behaviour,
    Tweens,
    Navigation,
    Animation,
    LateUpdate,
    Cameras,
    Effects,
    Destruction,
    Layout,
    SceneLoading,
}
