/*
 * Copies a scene subtree in two passes over one shared table from originals to counterparts.
 * CopyTree first builds blank objects and components and links them; only then does CopyFields
 * fill each component, passing values that are not plain through Map. Map answers a known
 * counterpart, keeps scene elements from outside the subtree, and copies containers and closures
 * as it meets them.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Velmora.Engine.Scenes;

/// <summary>Copies a subtree, pointing every reference into it at the counterpart in the copy.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keyed by identity, so two equal but separate records keep separate copies, while a list held
    /// by two fields stays one shared list.
    /// </summary>
    private readonly Dictionary<object, object> _counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>The copy is in no scene, and none of its components has been told anything.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        ObjectDisposedException.ThrowIf(original.IsGone, original);
        var cloner = new Cloner();
        var root = cloner.CopyTree(original);
        // Waits until the whole tree is built: a field may point at a component further down,
        // whose counterpart must exist by then.
        foreach (var (source, copy) in cloner._components)
            cloner.CopyFields(source, copy);
        return root;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method)]
    private static extern object MemberwiseClone(object original);

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = original.CopyShell(Blank(original.Transform));
        _counterparts[original] = copy;
        // Skips the transform, which CopyShell has already been given.
        foreach (var component in original.Components[1..])
        {
            if (!component.IsDoomed)
                copy.Attach(Blank(component));
        }

        foreach (var child in original.Transform.ChildSpan)
        {
            if (!child.Object.IsDoomed)
                CopyTree(child.Object).Transform.Link(copy.Transform);
        }

        return copy;
    }

    private T Blank<T>(T original)
        where T : Component
    {
        // The constructor runs, so a field that the rules leave out keeps its initial value.
        var copy = (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        _counterparts[original] = copy;
        _components.Add((original, copy));
        return copy;
    }

    private void CopyFields(object original, object copy)
    {
        var rules = CloneRules.Of(original.GetType());
        for (var i = 0; i < rules.Fields.Length; i++)
        {
            var value = rules.Fields[i].GetValue(original);
            rules.Fields[i].SetValue(copy, rules.IsPlain[i] ? value : Map(value));
        }
    }

    /// <summary>
    /// The order of cases matters. Scene elements come before the IsCopied test, which is true of
    /// components and would duplicate one outside the subtree.
    /// </summary>
    private object? Map(object? value) =>
        value switch
        {
            null => null,
            _ when _counterparts.TryGetValue(value, out var known) => known,
            SceneElement outside => outside,
            Delegate listeners => Retarget(listeners),
            Array array => CopyArray(array),
            IDictionary dictionary when dictionary.Keys.OfType<SceneElement>().Any() => CopyKeyed(dictionary),
            _ when CloneRules.Of(value.GetType()).IsCopied => CopyPlain(value),
            _ => value,
        };

    private object CopyPlain(object original)
    {
        // Registered before its fields are followed, so a cycle back to this object finds the copy
        // instead of recursing forever.
        var copy = _counterparts[original] = MemberwiseClone(original);
        foreach (var field in CloneRules.Of(original.GetType()).Dropped)
            field.SetValue(copy, null);
        CopyFields(original, copy);
        return copy;
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        _counterparts[original] = copy;
        var element = original.GetType().GetElementType()!;
        // The shallow clone already holds such elements by value, so an int[] is done here.
        if (element.IsValueType && !CloneRules.Of(element).IsCopied)
            return copy;

        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Map(original.GetValue(i)), i);
        return copy;
    }

    // New keys hash differently, so the table is filled anew.
    private IDictionary CopyKeyed(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        _counterparts[original] = copy;
        foreach (DictionaryEntry entry in original)
            copy.Add(Map(entry.Key)!, Map(entry.Value));
        return copy;
    }

    /// <summary>
    /// Rebinds listener by listener: with one target inside the subtree and one outside, the copy
    /// calls the inner one's counterpart and the same outer one. Static listeners have a null
    /// target and stay as they are.
    /// </summary>
    private Delegate? Retarget(Delegate listeners)
    {
        Delegate? result = null;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            var target = Map(listener.Target);
            result = Delegate.Combine(
                result,
                target == listener.Target ? listener : listener.Method.CreateDelegate(listener.GetType(), target)
            );
        }

        return result;
    }
}
