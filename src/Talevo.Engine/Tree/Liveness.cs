using System.Diagnostics.CodeAnalysis;

namespace Talevo.Engine.Tree;

/// <summary>One test for "neither absent nor destroyed".</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsAlive: true };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsAlive: true };
}
