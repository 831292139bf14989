namespace ClearToBoard.Engine;

/// <summary>One thing about an object that a clip can change. Values of every kind travel as four numbers.</summary>
/// <param name="read">The value to go back to in states that don't animate the channel.</param>
/// <param name="blends">False for switches, which change at once in a cross-fade.</param>
public sealed class Channel(Func<SceneObject, Vector4> read, Action<SceneObject, Vector4> write, bool blends = true)
{
    public static readonly Channel X = Number(0, (o, v) => o.Pose = o.Pose with { Offset = o.Pose.Offset with { X = v } });
    public static readonly Channel Y = Number(0, (o, v) => o.Pose = o.Pose with { Offset = o.Pose.Offset with { Y = v } });
    public static readonly Channel Z = Number(0, (o, v) => o.Pose = o.Pose with { Offset = o.Pose.Offset with { Z = v } });
    public static readonly Channel Pitch = Number(0, (o, v) => o.Pose = o.Pose with { Euler = o.Pose.Euler with { X = v } });
    public static readonly Channel Yaw = Number(0, (o, v) => o.Pose = o.Pose with { Euler = o.Pose.Euler with { Y = v } });
    public static readonly Channel Roll = Number(0, (o, v) => o.Pose = o.Pose with { Euler = o.Pose.Euler with { Z = v } });
    public static readonly Channel ScaleX = Number(1, (o, v) => o.Pose = o.Pose with { Scale = o.Pose.Scale with { X = v } });
    public static readonly Channel ScaleY = Number(1, (o, v) => o.Pose = o.Pose with { Scale = o.Pose.Scale with { Y = v } });
    public static readonly Channel ScaleZ = Number(1, (o, v) => o.Pose = o.Pose with { Scale = o.Pose.Scale with { Z = v } });
    public static readonly Channel Opacity = new(o => new Vector4(o.Opacity), (o, v) => o.Opacity = Math.Clamp(v.X, 0, 1));
    public static readonly Channel Active =
        new(o => new Vector4(o.Active ? 1 : 0), (o, v) => o.Active = v.X > 0.5f, blends: false);

    /// <summary>Of a widget, or of a mesh's own material.</summary>
    public static readonly Channel Tint = new(
        o => (o.TryGet<Graphic>()?.Color ?? o.Get<MeshRenderer>().Materials[0].Color).ToVector(),
        (o, v) =>
        {
            if (o.TryGet<Graphic>() is { } graphic)
                graphic.Color = Color.FromVector(v);
            else
                o.Get<MeshRenderer>().OwnMaterial.Color = Color.FromVector(v);
        });

    internal Func<SceneObject, Vector4> Read { get; } = read;
    internal Action<SceneObject, Vector4> Write { get; } = write;
    internal bool Blends { get; } = blends;

    /// <summary>A channel of your own. Use the same instance in every clip of a controller.</summary>
    public static Channel Number(float rest, Action<SceneObject, float> write) =>
        new(_ => new Vector4(rest), (o, v) => write(o, v.X));

    /// <summary>An image's sprite, by its index among the frames. It rests on the first.</summary>
    public static Channel Frames(IReadOnlyList<Texture> frames) =>
        new(
            _ => Vector4.Zero,
            (o, v) => o.Get<Image>().Sprite = frames[Math.Clamp((int)v.X, 0, frames.Count - 1)],
            blends: false);
}
