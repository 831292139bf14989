using System.Runtime.InteropServices;

namespace ClearToBoard.Desktop;

/// <summary>
/// The groups of models that a surface's twin holds from the frame before. A group that comes back with the same
/// commands and vertices, within the same bounds, can be laid from there without being drawn again.
/// </summary>
internal sealed class HeldGroups
{
    private readonly Stack<Group> _spare = [];
    private List<Group> _held = [];
    private List<Group> _kept = [];

    /// <summary>Whether the twin holds the group's picture. If so, it goes on holding it for the next frame.</summary>
    public bool Has(CommandList list, Range range, PixelBox box)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Box != box || !_held[i].Matches(list, range))
                continue;
            _kept.Add(_held[i]);
            _held.RemoveAt(i);
            return true;
        }

        return false;
    }

    /// <summary>The group is being drawn into the twin, over whatever the twin held there.</summary>
    public void Hold(CommandList list, Range range, PixelBox box)
    {
        Drop(_held, box);
        Drop(_kept, box);
        var group = _spare.TryPop(out var spare) ? spare : new Group();
        group.Fill(list, range, box);
        _kept.Add(group);
    }

    /// <summary>After it, the twin holds only what this frame drew or used.</summary>
    public void EndFrame()
    {
        foreach (var group in _held)
            _spare.Push(group);
        _held.Clear();
        (_held, _kept) = (_kept, _held);
    }

    private void Drop(List<Group> groups, PixelBox box)
    {
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            if (groups[i].Box.Intersect(box).IsEmpty)
                continue;
            _spare.Push(groups[i]);
            groups.RemoveAt(i);
        }
    }

    /// <summary>A copy of the commands, and of the vertices and indices of those that draw from the batch.</summary>
    private sealed class Group
    {
        private DrawCommand[] _commands = [];
        private float[] _textureScales = [];
        private BatchVertex[] _vertices = [];
        private int[] _indices = [];
        private int _commandCount;
        private int _vertexCount;
        private int _indexCount;
        private Matrix4x4 _projection;
        private PixelBox _viewport;

        public PixelBox Box { get; private set; }

        public void Fill(CommandList list, Range range, PixelBox box)
        {
            var commands = list.Commands[range];
            (Box, _projection, _viewport) = (box, list.Projection, list.Viewport);
            (_commandCount, _vertexCount, _indexCount) = (commands.Length, 0, 0);
            Fit(ref _commands, commands.Length);
            Fit(ref _textureScales, commands.Length);
            for (var i = 0; i < commands.Length; i++)
            {
                (_commands[i], _textureScales[i]) = (commands[i], commands[i].State.Texture?.Scale ?? 0);
                if (commands[i].Pose != null)
                    continue;
                var (indices, first, vertices) = BatchOf(list, commands[i]);
                Fit(ref _indices, _indexCount + indices.Length);
                Fit(ref _vertices, _vertexCount + vertices.Length);
                foreach (var index in indices)
                    _indices[_indexCount++] = index - first;
                vertices.CopyTo(_vertices.AsSpan(_vertexCount));
                _vertexCount += vertices.Length;
            }
        }

        public bool Matches(CommandList list, Range range)
        {
            var commands = list.Commands[range];
            if (commands.Length != _commandCount || list.Projection != _projection || list.Viewport != _viewport)
                return false;
            var (vertexAt, indexAt) = (0, 0);
            for (var i = 0; i < commands.Length; i++)
            {
                ref readonly var now = ref commands[i];
                if (!Same(now, _commands[i]) || (now.State.Texture?.Scale ?? 0) != _textureScales[i])
                    return false;
                if (now.Pose != null)
                    continue;
                var (indices, first, vertices) = BatchOf(list, now);
                if (vertexAt + vertices.Length > _vertexCount || !MemoryMarshal.AsBytes(vertices)
                        .SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(vertexAt, vertices.Length))))
                    return false;
                foreach (var index in indices)
                {
                    if (index - first != _indices[indexAt++])
                        return false;
                }

                vertexAt += vertices.Length;
            }

            return true;
        }

        /// <summary>Where a command's batch starts in the list is no part of what it draws.</summary>
        private static bool Same(in DrawCommand now, in DrawCommand then) =>
            now.State == then.State && now.IndexCount == then.IndexCount && Nullable.Equals(now.Pose, then.Pose)
            && (now.Pose == null || now.FirstIndex == then.FirstIndex) && now.ClearsDepth == then.ClearsDepth
            && now.Reach == then.Reach && now.IsFaded == then.IsFaded && now.IsTinted == then.IsTinted;

        /// <summary>A batch command's vertices lie between its lowest index and its highest, among those of calls that it joined.</summary>
        private static Batch BatchOf(CommandList list, in DrawCommand command)
        {
            var indices = list.Indices.Slice(command.FirstIndex, command.IndexCount);
            var (first, last) = (int.MaxValue, -1);
            foreach (var index in indices)
                (first, last) = (Math.Min(first, index), Math.Max(last, index));
            return last < 0 ? new Batch(indices, 0, []) : new Batch(indices, first, list.Vertices[first..(last + 1)]);
        }

        private readonly ref struct Batch(ReadOnlySpan<int> indices, int first, ReadOnlySpan<BatchVertex> vertices)
        {
            public readonly ReadOnlySpan<int> Indices = indices;
            public readonly int First = first;
            public readonly ReadOnlySpan<BatchVertex> Vertices = vertices;

            public void Deconstruct(out ReadOnlySpan<int> indices, out int first, out ReadOnlySpan<BatchVertex> vertices)
            {
                indices = Indices;
                first = First;
                vertices = Vertices;
            }
        }

        private static void Fit<T>(ref T[] array, int length)
        {
            if (array.Length < length)
                Array.Resize(ref array, Math.Max(length, array.Length * 2));
        }
    }
}
