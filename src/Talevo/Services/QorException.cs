namespace Talevo.Services;

/// <summary>The base of the errors that the service packages raise.</summary>
public class QorException(string? message = null) : Exception(message);
