namespace Talevo.Tools.Commands.Values;

/// <summary>A value that a command can take as an argument.</summary>
public interface IType
{
    string ToString();
}

/// <summary>An argument value that can be made from one token.</summary>
public interface IType<TSelf> : IType
    where TSelf : IType<TSelf>
{
    /// <exception cref="InvalidCastException">The token is not a value of this type.</exception>
    static abstract TSelf Parse(string text);
}
