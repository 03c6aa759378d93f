using Microsoft.CodeAnalysis;

namespace Talevo.Protocol.Generator;

/// <summary>A mistake in a schema file, with the place to report it at.</summary>
sealed class SchemaException(string message, Location location) : Exception(message)
{
    public Location Location { get; } = location;
}
