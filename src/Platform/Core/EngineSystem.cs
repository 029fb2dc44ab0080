using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Core;

/// <summary>
/// A piece of the engine that works at fixed points of the frame (UI events, animation, sound,
/// drawing). Systems run in the order they were added.
/// </summary>
public abstract class EngineSystem
{
    public Engine Engine { get; internal set; } = null!;

    /// <summary>After input is read, before physics and the every-frame calls.</summary>
    public virtual void AfterInput() { }

    /// <summary>Once per physics step, before the components' physics calls.</summary>
    public virtual void PhysicsStep() { }

    /// <summary>After the every-frame calls and routines, before the late every-frame calls.</summary>
    public virtual void BeforeLateUpdate() { }

    /// <summary>After the late every-frame calls: drawing, sound.</summary>
    public virtual void Draw() { }

    /// <summary>After a new scene has been built and created.</summary>
    public virtual void SceneChanged(Scene scene) { }

    /// <summary>When the run ends.</summary>
    public virtual void Shutdown() { }
}
