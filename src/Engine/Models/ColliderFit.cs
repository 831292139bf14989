/*
 * Sorts a mesh's triangles into equal slices along the longer of X and Z, then yields a box for
 * each slice that a triangle reaches, so there may be fewer boxes than slices asked for.
 */
namespace ClearToBoard.Engine;

public static class ColliderFit
{
    /// <summary>Cuts a mesh that lies flat across its longer side, and gives the box around each slice.</summary>
    public static IEnumerable<Bounds> Slices(Mesh mesh, int count)
    {
        var axis = mesh.Bounds.Size.X >= mesh.Bounds.Size.Z ? 0 : 2;
        var (start, width) = (mesh.Bounds.Min[axis], mesh.Bounds.Size[axis] / count);
        var slices = new Bounds?[count];
        foreach (var corners in mesh.Parts)
        {
            for (var i = 0; i < corners.Length; i += 3)
            {
                var (a, b, c) = (mesh.Positions[corners[i]], mesh.Positions[corners[i + 1]], mesh.Positions[corners[i + 2]]);
                var face = new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
                // A triangle widens each slice that it spans by its whole extent: with slices 2
                // wide, one from 1 to 5 counts in slices 0, 1 and 2.
                for (var slice = SliceAt(face.Min); slice <= SliceAt(face.Max); slice++)
                    slices[slice] = slices[slice]?.Union(face) ?? face;
            }
        }

        for (var slice = 0; slice < count; slice++)
        {
            var from = start + slice * width;
            if (slices[slice] is var (min, max))
                yield return new Bounds(min.WithElement(axis, from), max.WithElement(axis, from + width));
        }

        // The far end of the mesh divides to count itself, so it is clamped into the last slice.
        int SliceAt(Vector3 point) => Math.Clamp((int)((point[axis] - start) / width), 0, count - 1);
    }
}
