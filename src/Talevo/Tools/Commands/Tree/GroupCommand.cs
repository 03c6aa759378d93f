/*
 * Checks a name against one group's node and then either adds the entry or logs a refusal. Nested
 * groups come back as registers of their own, so calls can be chained whether or not the group was
 * accepted.
 */
using Talevo.Tools.Commands.Errors;

namespace Talevo.Tools.Commands.Tree;

/// <summary>Registers under an existing group; the first registration keeps a name.</summary>
sealed class GroupCommand(GroupCommandNode node) : IGroupCommandRegister
{
    public IGroupCommandRegister RegisterGroupCommand(string name, string description)
    {
        switch (node.Commands.GetValueOrDefault(name))
        {
            case GroupCommandNode existing:
                return new GroupCommand(existing);
            case null:
                var group = new GroupCommandNode(node, name, description);
                node.Add(group);
                return new GroupCommand(group);
            default:
                var path = CommandNodeUtility.GetFullCommand(node, name);
                var refusal = ExceptionBuilder.GroupRefused(path, name);
                Log.Warning(refusal.ToString());
                return new DummyGroupCommand(path, refusal);
        }
    }

    public void RegisterCommand(string name, ICommand command)
    {
        // The check must come before Add, which throws on a name already present.
        if (Objection(name) is { } cause)
            Log.Warning(
                ExceptionBuilder.CommandRefused(CommandNodeUtility.GetFullCommand(node, name), cause).ToString()
            );
        else
            node.Add(new CommandNode(node, name, command));
    }

    CommandException? Objection(string name)
    {
        // This goes first because the lookup below throws on a null key.
        if (string.IsNullOrEmpty(name))
            return new InvalidNameCommandException("empty name");
        // Help entries are not groups, so registering "help" is reported as a duplicate command
        // name.
        return node.Commands.TryGetValue(name, out var holder)
            ? ExceptionBuilder.NameTaken(name, byGroup: holder is GroupCommandNode)
            : null;
    }
}
