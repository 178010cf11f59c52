/// <summary>A messenger listener for an event with two arguments.</summary>
public delegate void Callback<T, U>(T arg1, U arg2);
