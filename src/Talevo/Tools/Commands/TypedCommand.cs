/*
 * Turns the tokens of a console line into typed values and passes them to an action. Each Command
 * variant gives the base class its argument list and a lambda; Execute settles one text per
 * argument, and the lambda then parses each text and calls the action. The list and the indices in
 * the lambda must agree in order and number, v[0] belonging to a1 and so on, because the compiler
 * does not check that link. Nothing here catches exceptions, so a missing or unreadable value
 * surfaces at the caller of Execute.
 */
using Talevo.Tools.Commands.Errors;
using Talevo.Tools.Commands.Values;

namespace Talevo.Tools.Commands;

/// <summary>A command that gets exactly one text per declared argument: the typed token, or the default.</summary>
/// <remarks>The texts are converted in order even when no action is set, so a wrong token is reported all the same.</remarks>
public abstract class TypedCommand(
    string description,
    IReadOnlyList<IArgument> arguments,
    Action<IReadOnlyList<string>, string[]> run
) : ICommand
{
    public string Description => description;
    /// <summary>
    /// The order is the contract: token i of the line belongs to the argument at index i.
    /// </summary>
    public IReadOnlyList<IArgument> Args => arguments;

    /// <summary>
    /// ResolveArgs finishes before run starts, so a missing argument throws before any text is
    /// parsed. Parsing happens inside run while the action's parameters are evaluated from left to
    /// right, so a bad token, such as "x" for an Int, also throws before the action begins.
    /// </summary>
    public void Execute(IReadOnlyList<string> cmd, IReadOnlyList<string> args) => run(cmd, ResolveArgs(cmd, args));

    /// <summary>
    /// ElementAtOrDefault gives null past the last token, and only null moves on to the default; an
    /// empty token counts as given. If the second of two arguments defaults to "5", the tokens
    /// ["7"] become ["7", "5"], while ["7", "8", "9"] become ["7", "8"], the surplus being ignored.
    /// Tokens fill positions from the left, so a default placed before a required argument never
    /// helps: a line that omits the first omits the second too, and throws.
    /// </summary>
    string[] ResolveArgs(IReadOnlyList<string> cmd, IReadOnlyList<string> args) =>
        [
            .. arguments.Select(
                (argument, i) =>
                    args.ElementAtOrDefault(i)
                    ?? argument.Default
                    ?? throw ExceptionBuilder.MissingArgument(cmd, argument)
            ),
        ];
}

/// <summary>A command with one typed argument.</summary>
public sealed class Command<T1>(string description, Argument<T1> a1, Action<IReadOnlyList<string>, T1>? action)
    : TypedCommand(description, [a1], (cmd, v) => (action ?? ((_, _) => { }))(cmd, Argument<T1>.ResolveType(v[0])))
    where T1 : IType<T1>;

/// <summary>A command with two typed arguments.</summary>
public sealed class Command<T1, T2>(
    string description,
    Argument<T1> a1,
    Argument<T2> a2,
    Action<IReadOnlyList<string>, T1, T2>? action
)
    : TypedCommand(
        description,
        [a1, a2],
        (cmd, v) => (action ?? ((_, _, _) => { }))(cmd, Argument<T1>.ResolveType(v[0]), Argument<T2>.ResolveType(v[1]))
    )
    where T1 : IType<T1>
    where T2 : IType<T2>;

/// <summary>A command with three typed arguments.</summary>
public sealed class Command<T1, T2, T3>(
    string description,
    Argument<T1> a1,
    Argument<T2> a2,
    Argument<T3> a3,
    Action<IReadOnlyList<string>, T1, T2, T3>? action
)
    : TypedCommand(
        description,
        [a1, a2, a3],
        (cmd, v) =>
            (action ?? ((_, _, _, _) => { }))(
                cmd,
                Argument<T1>.ResolveType(v[0]),
                Argument<T2>.ResolveType(v[1]),
                Argument<T3>.ResolveType(v[2])
            )
    )
    where T1 : IType<T1>
    where T2 : IType<T2>
    where T3 : IType<T3>;

/// <summary>A command with four typed arguments.</summary>
public sealed class Command<T1, T2, T3, T4>(
    string description,
    Argument<T1> a1,
    Argument<T2> a2,
    Argument<T3> a3,
    Argument<T4> a4,
    Action<IReadOnlyList<string>, T1, T2, T3, T4>? action
)
    : TypedCommand(
        description,
        [a1, a2, a3, a4],
        (cmd, v) =>
            (action ?? ((_, _, _, _, _) => { }))(
                cmd,
                Argument<T1>.ResolveType(v[0]),
                Argument<T2>.ResolveType(v[1]),
                Argument<T3>.ResolveType(v[2]),
                Argument<T4>.ResolveType(v[3])
            )
    )
    where T1 : IType<T1>
    where T2 : IType<T2>
    where T3 : IType<T3>
    where T4 : IType<T4>;

/// <summary>A command with five typed arguments.</summary>
public sealed class Command<T1, T2, T3, T4, T5>(
    string description,
    Argument<T1> a1,
    Argument<T2> a2,
    Argument<T3> a3,
    Argument<T4> a4,
    Argument<T5> a5,
    Action<IReadOnlyList<string>, T1, T2, T3, T4, T5>? action
)
    : TypedCommand(
        description,
        [a1, a2, a3, a4, a5],
        (cmd, v) =>
            (action ?? ((_, _, _, _, _, _) => { }))(
                cmd,
                Argument<T1>.ResolveType(v[0]),
                Argument<T2>.ResolveType(v[1]),
                Argument<T3>.ResolveType(v[2]),
                Argument<T4>.ResolveType(v[3]),
                Argument<T5>.ResolveType(v[4])
            )
    )
    where T1 : IType<T1>
    where T2 : IType<T2>
    where T3 : IType<T3>
    where T4 : IType<T4>
    where T5 : IType<T5>;

/// <summary>A command with six typed arguments.</summary>
public sealed class Command<T1, T2, T3, T4, T5, T6>(
    string description,
    Argument<T1> a1,
    Argument<T2> a2,
    Argument<T3> a3,
    Argument<T4> a4,
    Argument<T5> a5,
    Argument<T6> a6,
    Action<IReadOnlyList<string>, T1, T2, T3, T4, T5, T6>? action
)
    : TypedCommand(
        description,
        [a1, a2, a3, a4, a5, a6],
        (cmd, v) =>
            (action ?? ((_, _, _, _, _, _, _) => { }))(
                cmd,
                Argument<T1>.ResolveType(v[0]),
                Argument<T2>.ResolveType(v[1]),
                Argument<T3>.ResolveType(v[2]),
                Argument<T4>.ResolveType(v[3]),
                Argument<T5>.ResolveType(v[4]),
                Argument<T6>.ResolveType(v[5])
            )
    )
    where T1 : IType<T1>
    where T2 : IType<T2>
    where T3 : IType<T3>
    where T4 : IType<T4>
    where T5 : IType<T5>
    where T6 : IType<T6>;
