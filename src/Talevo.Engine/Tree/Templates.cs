namespace Talevo.Engine.Tree;

/// <summary>Marks a static method that builds a detached <see cref="Node"/> as the template at a path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : BuilderAttribute(path);

/// <summary>The built-in templates, by path.</summary>
public static class Templates
{
    public static IEnumerable<string> Paths => Builders<TemplateAttribute, Node>.Names;

    public static bool Has(string path) => Builders<TemplateAttribute, Node>.Find(path) is not null;

    /// <summary>A fresh detached tree named after the path's last segment; null when there is no such template.</summary>
    public static Node? Build(string path)
    {
        var node = Builders<TemplateAttribute, Node>.Find(path)?.Invoke();
        node?.Name = path[(path.LastIndexOf('/') + 1)..];
        return node;
    }

    /// <summary>Builds the template and spawns it under the parent, or as a root.</summary>
    public static Node Instantiate(string path, Node? parent = null)
    {
        var node = Build(path) ?? throw new KeyNotFoundException($"There is no template '{path}'.");
        node.Name += Node.CloneSuffix;
        return node.Spawn(parent);
    }

    public static T Instantiate<T>(string path, Node? parent = null)
        where T : class => Instantiate(path, parent).Require<T>();
}
