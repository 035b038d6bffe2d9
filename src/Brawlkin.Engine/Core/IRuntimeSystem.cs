namespace Brawlkin.Engine;

/// <summary>
/// An engine service stepped by the loop (input, physics, tweens, audio). Every hook is optional.
/// Order within each hook follows <see cref="SystemOrder"/>.
/// </summary>
public interface IRuntimeSystem
{
    int SystemOrder => 0;

    /// <summary>First thing in a frame, before any script (input polling).</summary>
    void BeginFrame() { }

    /// <summary>After the scripts' fixed steps of one step (the physics step and its callbacks).</summary>
    void FixedStep(float dt) { }

    /// <summary>After the scripts' updates, before late updates (tweens, animations).</summary>
    void Update() { }

    /// <summary>Whether <see cref="Update"/> also runs while the game is held (<see cref="Suspension"/>).</summary>
    bool UpdatesWhileSuspended => false;

    /// <summary>Before a scene's objects are torn down.</summary>
    void SceneUnloading(Scene scene) { }
}

/// <summary>Something the window host draws each frame, lowest <see cref="RenderOrder"/> first.</summary>
public interface IRenderHook
{
    int RenderOrder { get; }
    void Render();
}
