namespace Velmora.Engine.Behaviours;

/// <summary>A value that several nodes of a tree, and the code around it, read and write.</summary>
public class SharedVariable<T>
{
    public T Value { get; set; } = default!;

    public static implicit operator SharedVariable<T>(T value) => new() { Value = value };

    public override string ToString() => Value?.ToString() ?? "(none)";
}

/// <summary>The variables of one tree that code outside it can reach by name.</summary>
public sealed class SharedVariables
{
    private readonly Dictionary<string, object> _byName = [];

    public TVariable Add<TVariable>(string name, TVariable variable)
        where TVariable : class
    {
        _byName.Add(name, variable);
        return variable;
    }

    /// <summary>The variable of that name, or null when it is missing or of another kind.</summary>
    public TVariable? Find<TVariable>(string name)
        where TVariable : class => _byName.GetValueOrDefault(name) as TVariable;
}
