namespace Talevo.Testing;

/// <summary>A journey did not go as its test says it should.</summary>
public sealed class JourneyException(string message) : Exception(message);
