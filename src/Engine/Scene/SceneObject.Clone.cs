/*
 * Cloning runs in passes over a tree that is still outside the scene. CopyTree builds the new
 * objects and components and records each original beside its copy in one map. Repoint then
 * redirects the copied components' fields through that map, by reflection. OnCloned and the
 * attachment to the parent follow only after that.
 */
using System.Collections;
using System.Reflection;

namespace ClearToBoard.Engine;

public sealed partial class SceneObject
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsToRepoint = [];

    /// <summary>
    /// Copies this object and all below it, with the same name and local pose, as the last child of
    /// <paramref name="parent"/> (null leaves the copy outside the scene). References from the copied components
    /// to objects and components inside the original point to their copies.
    /// </summary>
    public SceneObject Clone(SceneObject? parent)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<Component>();
        var clone = CopyTree(copies, components);
        // Needs the finished map, since a component may refer to an object that is copied after
        // it.
        foreach (var component in components)
            Repoint(component, copies);
        foreach (var component in components)
            component.OnCloned();
        // Comes last because an active parent makes the components live here, which runs their
        // OnEnable.
        clone.SetParent(parent);
        return clone;
    }

    private SceneObject CopyTree(Dictionary<object, object> copies, List<Component> components)
    {
        var copy = new SceneObject(Name)
        {
            Tag = Tag,
            Layer = Layer,
            Opacity = Opacity,
            _active = _active,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
            _givenEuler = _givenEuler,
            _pose = _pose,
        };
        copies[this] = copy;
        foreach (var component in _components)
        {
            var twin = component.Copy(copy);
            copies[component] = twin;
            components.Add(twin);
            copy._components.Add(twin);
            copy.RectOrNull ??= twin as UiRect;
            copy.Drawn |= KindOf(twin);
        }

        foreach (var child in ChildSpan)
        {
            // A destroyed child gets no entry in the map, so references to it still point to the
            // original.
            if (!child.IsDestroyed)
                child.CopyTree(copies, components).SetParent(copy);
        }

        return copy;
    }

    private static void Repoint(Component component, Dictionary<object, object> copies)
    {
        foreach (var field in ReferenceFields(component.GetType()))
            field.SetValue(component, Repointed(field.GetValue(component), copies));
    }

    private static object? Repointed(object? value, Dictionary<object, object> copies)
    {
        if (value is not IList list)
            return value == null ? null : copies.GetValueOrDefault(value, value);
        var own = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType(), list)!);
        // Stops at the first boxed value: an int[] of 1, 2 is copied but not walked. Nulls stay
        // null, and nested lists are copied in turn.
        for (var i = 0; i < own.Count && own[i] is not ValueType; i++)
            own[i] = Repointed(own[i], copies);
        return own;
    }

    private static FieldInfo[] ReferenceFields(Type type)
    {
        if (type == typeof(Component))
            return [];
        if (FieldsToRepoint.TryGetValue(type, out var known))
            return known;
        // Reflection leaves out the private fields of base types, so each level lists its own and
        // the recursion climbs to Component, whose state Copy sets.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return FieldsToRepoint[type] =
            [.. type.GetFields(Own).Where(field => MayPointInside(field.FieldType)), .. ReferenceFields(type.BaseType!)];
    }

    /// <summary>
    /// Goes by the declared type: a field typed as an interface or a dictionary keeps the
    /// original's reference unless OnCloned replaces it.
    /// </summary>
    private static bool MayPointInside(Type type) =>
        type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) || type.IsSZArray
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
}
