/// <summary>A messenger listener for an event with one argument.</summary>
/// <remarks>Deliberately invariant: the messenger matches listener types exactly, so variance must not blur them.</remarks>
public delegate void Callback<T>(T arg1);
