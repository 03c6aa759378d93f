/*
 * Spares callers from building command objects: each overload wraps a description, up to six
 * arguments and an action in the Command type of that arity, then hands it to the two-parameter
 * RegisterCommand of its receiver. The first half extends any group and takes one name; the second
 * extends CommandManager and takes a whole path. CommandManager is itself a group register, so it
 * accepts both forms, and the type of the name decides which one is meant.
 */
using Talevo.Tools.Commands.Values;

namespace Talevo.Tools.Commands;

/// <summary>Registers an action as a command, by name in a group or by path from the top. The action receives the command's path, then its values.</summary>
public static class CommandRegistration
{
    /// <summary>
    /// The inner call has two arguments, so it binds to the interface's own method and does not
    /// come back here. The action must not be null, because Command invokes it directly.
    /// </summary>
    public static void RegisterCommand(
        this IGroupCommandRegister group,
        string cmd,
        string desc,
        Action<IReadOnlyList<string>> action
    ) => group.RegisterCommand(cmd, new Command(desc, action));

    /// <summary>
    /// T1 is inferred from the argument, so callers need not write it. The action receives the
    /// value type itself: an Argument&lt;Int&gt; leads to an Int, not an int.
    /// </summary>
    public static void RegisterCommand<T1>(
        this IGroupCommandRegister group,
        string cmd,
        string desc,
        Argument<T1> a1,
        Action<IReadOnlyList<string>, T1>? action
    )
        where T1 : IType<T1> => group.RegisterCommand(cmd, new Command<T1>(desc, a1, action));

    public static void RegisterCommand<T1, T2>(
        this IGroupCommandRegister group,
        string cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Action<IReadOnlyList<string>, T1, T2>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2> => group.RegisterCommand(cmd, new Command<T1, T2>(desc, a1, a2, action));

    /// <summary>
    /// The type parameters are independent, so kinds may be mixed: a Text, an Int and a ULong
    /// argument call for an action that takes the path, then a Text, an Int and a ULong.
    /// </summary>
    public static void RegisterCommand<T1, T2, T3>(
        this IGroupCommandRegister group,
        string cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Action<IReadOnlyList<string>, T1, T2, T3>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3> => group.RegisterCommand(cmd, new Command<T1, T2, T3>(desc, a1, a2, a3, action));

    /// <summary>
    /// Arguments of the same type are told apart by position alone. Swapping two Int arguments
    /// still compiles, but each value then reaches the other parameter of the action.
    /// </summary>
    public static void RegisterCommand<T1, T2, T3, T4>(
        this IGroupCommandRegister group,
        string cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Argument<T4> a4,
        Action<IReadOnlyList<string>, T1, T2, T3, T4>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3>
        where T4 : IType<T4> => group.RegisterCommand(cmd, new Command<T1, T2, T3, T4>(desc, a1, a2, a3, a4, action));

    public static void RegisterCommand<T1, T2, T3, T4, T5>(
        this IGroupCommandRegister group,
        string cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Argument<T4> a4,
        Argument<T5> a5,
        Action<IReadOnlyList<string>, T1, T2, T3, T4, T5>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3>
        where T4 : IType<T4>
        where T5 : IType<T5> =>
        group.RegisterCommand(cmd, new Command<T1, T2, T3, T4, T5>(desc, a1, a2, a3, a4, a5, action));

    /// <summary>
    /// Six is the largest arity offered here. A command that needs more can implement ICommand and
    /// be registered through the two-parameter method.
    /// </summary>
    public static void RegisterCommand<T1, T2, T3, T4, T5, T6>(
        this IGroupCommandRegister group,
        string cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Argument<T4> a4,
        Argument<T5> a5,
        Argument<T6> a6,
        Action<IReadOnlyList<string>, T1, T2, T3, T4, T5, T6>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3>
        where T4 : IType<T4>
        where T5 : IType<T5>
        where T6 : IType<T6> =>
        group.RegisterCommand(cmd, new Command<T1, T2, T3, T4, T5, T6>(desc, a1, a2, a3, a4, a5, a6, action));

    /// <summary>
    /// The last name of the path is the command and those before it are groups, created with a
    /// blank description: ["shop", "gold", "add"] puts "add" in "gold" under "shop". An empty path
    /// only logs a warning and registers nothing.
    /// </summary>
    public static void RegisterCommand(
        this CommandManager manager,
        IReadOnlyList<string> cmd,
        string desc,
        Action<IReadOnlyList<string>> action
    ) => manager.RegisterCommand(cmd, new Command(desc, action));

    /// <summary>
    /// For the path ["gold", "add"] and an Int argument, typing "gold add 5" splits into the path
    /// "gold", "add" and the remaining token "5", from which the argument's value is read.
    /// </summary>
    public static void RegisterCommand<T1>(
        this CommandManager manager,
        IReadOnlyList<string> cmd,
        string desc,
        Argument<T1> a1,
        Action<IReadOnlyList<string>, T1>? action
    )
        where T1 : IType<T1> => manager.RegisterCommand(cmd, new Command<T1>(desc, a1, action));

    public static void RegisterCommand<T1, T2>(
        this CommandManager manager,
        IReadOnlyList<string> cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Action<IReadOnlyList<string>, T1, T2>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2> => manager.RegisterCommand(cmd, new Command<T1, T2>(desc, a1, a2, action));

    public static void RegisterCommand<T1, T2, T3>(
        this CommandManager manager,
        IReadOnlyList<string> cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Action<IReadOnlyList<string>, T1, T2, T3>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3> => manager.RegisterCommand(cmd, new Command<T1, T2, T3>(desc, a1, a2, a3, action));

    /// <summary>
    /// A path of one name creates no group and registers the command at the top, as the by-name
    /// overload does on the manager.
    /// </summary>
    public static void RegisterCommand<T1, T2, T3, T4>(
        this CommandManager manager,
        IReadOnlyList<string> cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Argument<T4> a4,
        Action<IReadOnlyList<string>, T1, T2, T3, T4>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3>
        where T4 : IType<T4> => manager.RegisterCommand(cmd, new Command<T1, T2, T3, T4>(desc, a1, a2, a3, a4, action));

    public static void RegisterCommand<T1, T2, T3, T4, T5>(
        this CommandManager manager,
        IReadOnlyList<string> cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Argument<T4> a4,
        Argument<T5> a5,
        Action<IReadOnlyList<string>, T1, T2, T3, T4, T5>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3>
        where T4 : IType<T4>
        where T5 : IType<T5> =>
        manager.RegisterCommand(cmd, new Command<T1, T2, T3, T4, T5>(desc, a1, a2, a3, a4, a5, action));

    /// <summary>
    /// The receiver must be typed as CommandManager: through a variable of type
    /// IGroupCommandRegister, only the by-name overloads can be called.
    /// </summary>
    public static void RegisterCommand<T1, T2, T3, T4, T5, T6>(
        this CommandManager manager,
        IReadOnlyList<string> cmd,
        string desc,
        Argument<T1> a1,
        Argument<T2> a2,
        Argument<T3> a3,
        Argument<T4> a4,
        Argument<T5> a5,
        Argument<T6> a6,
        Action<IReadOnlyList<string>, T1, T2, T3, T4, T5, T6>? action
    )
        where T1 : IType<T1>
        where T2 : IType<T2>
        where T3 : IType<T3>
        where T4 : IType<T4>
        where T5 : IType<T5>
        where T6 : IType<T6> =>
        manager.RegisterCommand(cmd, new Command<T1, T2, T3, T4, T5, T6>(desc, a1, a2, a3, a4, a5, a6, action));
}
