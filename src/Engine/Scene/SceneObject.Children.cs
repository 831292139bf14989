using System.Collections;

namespace ClearToBoard.Engine;

// The children lie in an array of the object's own rather than in a list. Walks over the scene in every frame go from an
// object straight to its children, and a list between the two was one more trip to memory for each object.
public sealed partial class SceneObject
{
    private SceneObject[] _children = [];
    private int _childCount;

    /// <summary>Counts the changes to the children, so that a walk over them can tell that they changed under it.</summary>
    private int _childChanges;

    private ChildView? _childView;

    public IReadOnlyList<SceneObject> Children => _childView ??= new ChildView(this);

    /// <summary>For walks over every object in every frame, which an interface would slow down.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => _children.AsSpan(0, _childCount);

    private void InsertChild(int index, SceneObject child)
    {
        if (_childCount == _children.Length)
            Array.Resize(ref _children, Math.Max(4, 2 * _childCount));
        Array.Copy(_children, index, _children, index + 1, _childCount - index);
        (_children[index], _childCount, _childChanges) = (child, _childCount + 1, _childChanges + 1);
    }

    private void RemoveChild(SceneObject child)
    {
        var index = Array.IndexOf(_children, child, 0, _childCount);
        if (index < 0)
            return;
        Array.Copy(_children, index + 1, _children, index, _childCount - index - 1);
        (_children[--_childCount], _childChanges) = (null!, _childChanges + 1);
    }

    private sealed class ChildView(SceneObject owner) : IReadOnlyList<SceneObject>
    {
        public int Count => owner._childCount;

        public SceneObject this[int index] =>
            (uint)index < (uint)owner._childCount ? owner._children[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<SceneObject> GetEnumerator()
        {
            var changes = owner._childChanges;
            for (var i = 0; i < owner._childCount; i++)
            {
                yield return owner._children[i];
                if (owner._childChanges != changes)
                    throw new InvalidOperationException($"The children of \"{owner.Path}\" changed while they were walked.");
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
