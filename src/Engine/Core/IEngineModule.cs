namespace Sinkhole.Engine;

/// <summary>
/// A facility that takes part in the frame (physics, tweens, user interface). Each runtime creates one instance
/// of a module type on first use; modules run in ascending <see cref="Order"/> within each phase.
/// </summary>
public interface IEngineModule
{
    int Order => 0;

    /// <summary>After the components' FixedUpdate of each physics step.</summary>
    void FixedStep() { }

    /// <summary>Before the components' Update, after input has been read.</summary>
    void BeforeUpdate() { }

    /// <summary>After the frame's routines, before LateUpdate (tweens run here).</summary>
    void AfterRoutines() { }

    /// <summary>After LateUpdate and end-of-frame routines, before deferred destruction.</summary>
    void EndOfFrame() { }

    /// <summary>After a scene's objects were destroyed and before the next scene is built.</summary>
    void SceneUnloaded() { }
}
