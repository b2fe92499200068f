using Engine.Resources;

namespace Engine.Scenes;

/// <summary>Named factories of node trees ("Dialog Screen", "GridObjects/Germ"), instantiated under a parent.</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Func<Node>> factories = new(StringComparer.Ordinal);

    public void Register(string name, Func<Node> build) => factories[name] = build;

    public bool Contains(string name) => factories.ContainsKey(name);

    /// <summary>Builds a fresh copy of the template and puts it last under <paramref name="parent"/> (if given).</summary>
    public Node Instantiate(string name, Node? parent)
    {
        if (!factories.TryGetValue(name, out var build)) throw new MissingResourceException(name, typeof(Node));
        var node = build();
        node.SetParent(parent);
        return node;
    }

    /// <summary>The template's root component of type <typeparamref name="T"/>, instantiated under <paramref name="parent"/>.</summary>
    public T Instantiate<T>(string name, Node? parent) where T : class
    {
        var node = Instantiate(name, parent);
        return node.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name} on its root.");
    }
}
