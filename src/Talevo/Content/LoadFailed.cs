namespace Talevo.Content;

/// <summary>Told which configuration file could not be read; the load waits until <paramref name="retry"/> is run.</summary>
public delegate void LoadFailed(string name, Action retry);
