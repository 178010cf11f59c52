using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>An event object's template with its weight among the others.</summary>
public sealed record EventObject(Template template, int possibility);
