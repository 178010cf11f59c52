/// <summary>A messenger listener for an event without arguments.</summary>
public delegate void Callback();
