using System.Runtime.InteropServices;

namespace ClearToBoard.Desktop;

/// <summary>
/// The groups of models that a surface's twin holds from the frame before. A group that comes back with the same
/// commands and vertices, within bounds that still hold it, can be laid from there without being drawn again.
/// </summary>
/// <remarks>
/// Outside photographs, a group whose points have all moved alike since it was drawn, give or take a <see cref="Nudge"/>,
/// is laid from the twin too, the nearest whole number of pixels away: so it may stand up to half a pixel from where it
/// is, as a sprite kept on whole pixels would. A model that bobs on a poster moves about a third of a pixel in a frame,
/// and on the software rasteriser drawing it again each time cost more than all the rest of the hall. A group that a mask
/// or the edge of its view cut off shows that edge, and is laid only where it was drawn.
/// </remarks>
internal sealed class HeldGroups
{
    /// <summary>In real pixels: parts of a group that have moved this much less or more than the rest look no different.</summary>
    private const float Nudge = 0.25f;

    private readonly Stack<Group> _spare = [];
    private List<Group> _held = [];
    private List<Group> _kept = [];

    /// <summary>
    /// Where the twin's picture of the group is to be laid, if it holds one. If so, it goes on holding it for the next frame.
    /// </summary>
    /// <param name="box">Where the group is drawn: the picture is laid nowhere else.</param>
    /// <param name="reach">What the group's models reach in that box.</param>
    /// <param name="nearEnough">Whether a picture of the group a little way from where it is now will do.</param>
    public HeldPicture? Find(CommandList list, Range range, PixelBox box, PixelBox reach, bool nearEnough)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Box.Intersect(box).IsEmpty || _held[i].Matches(list, range, box, reach, nearEnough) is not { } picture)
                continue;
            _kept.Add(_held[i]);
            _held.RemoveAt(i);
            return picture;
        }

        return null;
    }

    /// <summary>The group is being drawn into the twin, over whatever the twin held there.</summary>
    public void Hold(CommandList list, Range range, PixelBox box, PixelBox reach)
    {
        Drop(_held, box);
        Drop(_kept, box);
        var group = _spare.TryPop(out var spare) ? spare : new Group();
        group.Fill(list, range, box, reach);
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

        /// <summary>For each command, how many of <see cref="_vertices"/> are its own.</summary>
        private int[] _vertexCounts = [];
        private BatchVertex[] _vertices = [];
        private int[] _indices = [];
        private int _commandCount;
        private int _vertexCount;
        private int _indexCount;
        private Matrix4x4 _projection;
        private PixelBox _viewport;
        private PixelBox _reach;

        /// <summary>Nothing of it was cut off, so it may be laid elsewhere.</summary>
        private bool _isWhole;

        /// <summary>While commands are matched: how far the first point compared has moved on the screen.</summary>
        private Vector2? _moved;

        public PixelBox Box { get; private set; }

        public void Fill(CommandList list, Range range, PixelBox box, PixelBox reach)
        {
            var commands = list.Commands[range];
            (Box, _reach, _projection, _viewport) = (box, reach, list.Projection, list.Viewport);
            (_commandCount, _vertexCount, _indexCount) = (commands.Length, 0, 0);
            _isWhole = true;
            foreach (ref readonly var command in commands)
                _isWhole &= !command.IsCut;

            Fit(ref _commands, commands.Length);
            Fit(ref _textureScales, commands.Length);
            Fit(ref _vertexCounts, commands.Length);
            for (var i = 0; i < commands.Length; i++)
            {
                (_commands[i], _textureScales[i], _vertexCounts[i]) = (commands[i], commands[i].State.Texture?.Scale ?? 0, 0);
                if (commands[i].Pose != null)
                    continue;
                var (indices, first, vertices) = BatchOf(list, commands[i]);
                Fit(ref _indices, _indexCount + indices.Length);
                Fit(ref _vertices, _vertexCount + vertices.Length);
                foreach (var index in indices)
                    _indices[_indexCount++] = index - first;
                vertices.CopyTo(_vertices.AsSpan(_vertexCount));
                (_vertexCount, _vertexCounts[i]) = (_vertexCount + vertices.Length, vertices.Length);
            }
        }

        public HeldPicture? Matches(CommandList list, Range range, PixelBox box, PixelBox reach, bool nearEnough)
        {
            _moved = null;
            if (!MatchesCommands(list, range, nearEnough))
                return null;
            var shift = Vector2.Round(_moved ?? Vector2.Zero);
            var (right, up) = ((int)shift.X, (int)shift.Y);
            if ((right, up) != (0, 0) && !_isWhole)
                return null;
            // Laid within this frame's box alone, the picture must still hold the models both as they are and as they were.
            var at = box.Intersect(Box.Moved(right, up));
            return at.Holds(reach) && at.Holds(_reach.Moved(right, up)) ? new HeldPicture(at, right, up) : null;
        }

        private bool MatchesCommands(CommandList list, Range range, bool nearEnough)
        {
            var commands = list.Commands[range];
            if (commands.Length != _commandCount || list.Projection != _projection || list.Viewport != _viewport)
                return false;
            var (vertexAt, indexAt) = (0, 0);
            for (var i = 0; i < commands.Length; i++)
            {
                var (now, then) = (commands[i], _commands[i]);
                if (!Same(now, then, nearEnough) || (now.State.Texture?.Scale ?? 0) != _textureScales[i])
                    return false;
                if (now.Pose != null)
                    continue;
                var (indices, first, vertices) = BatchOf(list, now);
                var held = _vertices.AsSpan(vertexAt, _vertexCounts[i]);
                var heldIndices = _indices.AsSpan(indexAt, then.IndexCount);
                (vertexAt, indexAt) = (vertexAt + held.Length, indexAt + heldIndices.Length);
                if (vertices.Length == held.Length && indices.Length == heldIndices.Length
                    ? !Near(vertices, held, nearEnough) || !SameOrder(indices, first, heldIndices)
                    : !(nearEnough && now.IsOutline) || !HaveSameInks(vertices, held))
                    return false;
            }

            return true;
        }

        /// <summary>
        /// Where a command's batch starts in the list is no part of what it draws. Nor, once its models are near enough,
        /// are the bounds that it reaches or how many lines a model's edges that face sideways give on the screen.
        /// </summary>
        private bool Same(in DrawCommand now, in DrawCommand then, bool nearEnough) =>
            now.State == then.State && Near(now.Pose, then.Pose, nearEnough)
            && (now.IndexCount == then.IndexCount || nearEnough && now.IsOutline && then.IsOutline)
            && (now.Pose == null || now.FirstIndex == then.FirstIndex) && now.ClearsDepth == then.ClearsDepth
            && (now.Reach == then.Reach || nearEnough) && now.IsFaded == then.IsFaded && now.IsTinted == then.IsTinted;

        /// <summary>The same pose, or one turned in the same way whose box has moved as the rest of the group.</summary>
        private bool Near(MeshPose? now, MeshPose? then, bool nearEnough)
        {
            if (Nullable.Equals(now, then))
                return !nearEnough || now == null || MovesAlong(Vector2.Zero);
            if (!nearEnough || now is not { } pose || then is not { } was || pose with { ToView = was.ToView } != was
                || !IsTurnedAlike(pose.ToView, was.ToView))
                return false;
            for (var i = 0; i < 8; i++)
            {
                var corner = pose.Mesh.Bounds.Corner(i);
                if (!Near(Vector4.Transform(corner, pose.ToView * _projection), Vector4.Transform(corner, was.ToView * _projection)))
                    return false;
            }

            return true;

            static bool IsTurnedAlike(in Matrix4x4 a, in Matrix4x4 b) =>
                a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 && a.M14 == b.M14
                && a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 && a.M24 == b.M24
                && a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33 && a.M34 == b.M34 && a.M44 == b.M44;
        }

        private static bool SameOrder(ReadOnlySpan<int> now, int first, ReadOnlySpan<int> then)
        {
            for (var i = 0; i < now.Length; i++)
            {
                if (now[i] - first != then[i])
                    return false;
            }

            return true;
        }

        /// <summary>For lines that follow models which are near enough: whether they have the same inks and widths.</summary>
        private static bool HaveSameInks(ReadOnlySpan<BatchVertex> now, ReadOnlySpan<BatchVertex> then) =>
            InksOf(now) == InksOf(then);

        private static (Vector4 Least, Vector4 Most, Vector2 Narrowest, Vector2 Widest) InksOf(ReadOnlySpan<BatchVertex> lines)
        {
            var (least, most) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
            var (narrowest, widest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var vertex in lines)
            {
                (least, most) = (Vector4.Min(least, vertex.Color), Vector4.Max(most, vertex.Color));
                (narrowest, widest) = (Vector2.Min(narrowest, vertex.Uv), Vector2.Max(widest, vertex.Uv));
            }

            return (least, most, narrowest, widest);
        }

        private bool Near(ReadOnlySpan<BatchVertex> now, ReadOnlySpan<BatchVertex> then, bool nearEnough)
        {
            if (MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(then)))
                return !nearEnough || now.IsEmpty || MovesAlong(Vector2.Zero);
            if (!nearEnough)
                return false;
            for (var i = 0; i < now.Length; i++)
            {
                if (now[i].Uv != then[i].Uv || now[i].Color != then[i].Color || !Near(now[i].Position, then[i].Position))
                    return false;
            }

            return true;
        }

        /// <summary>Whether a point in clip space has moved on the screen as the rest of the group, at nearly the same depth.</summary>
        private bool Near(Vector4 now, Vector4 then)
        {
            const float depth = 1e-4f;
            if (now.W <= 0 || then.W <= 0)
                return false;
            var (a, b) = (now / now.W, then / then.W);
            return Math.Abs(a.Z - b.Z) < depth && MovesAlong((a.AsVector2() - b.AsVector2()) * _viewport.Size / 2);
        }

        private bool MovesAlong(Vector2 apart)
        {
            _moved ??= apart;
            return (apart - _moved.Value).LengthSquared() < Nudge * Nudge;
        }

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

/// <summary>Where a held picture is laid, and how many pixels to the right and up from where it was drawn.</summary>
internal readonly record struct HeldPicture(PixelBox Box, int Right, int Up);
