namespace System.Runtime.CompilerServices;

/// <summary>Lets the compiler make records on netstandard2.0, which generators must target.</summary>
static class IsExternalInit;
