namespace Sinkhole.Engine;

/// <summary>
/// A call a clip makes when its time passes <see cref="time"/>: the method <see cref="functionName"/> is sent to
/// the animated object (every component that has it), with <see cref="parameter"/> when one is given.
/// </summary>
public sealed record AnimationEvent(float time, string functionName, object? parameter = null);
