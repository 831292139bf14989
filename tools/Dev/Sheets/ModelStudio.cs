/*
 * Stages item models for the item and bag sheets. Begin starts a fresh current scene with weak
 * gravity and a camera on a dolly, and Place adds a model to whatever scene is current, so Begin
 * must come first. XRay and Menu do both themselves and return a bitmap that the caller has to
 * dispose of or hand to a ContactSheet.
 */
using System.Text.RegularExpressions;
using ClearToBoard.Desktop;
using ClearToBoard.Stage;
using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>An empty scene with one camera, for photographing models.</summary>
internal static class ModelStudio
{
    private const float Distance = 12;

    /// <summary>
    /// Sorted, because the order in which the directory lists its files isn't guaranteed. An empty
    /// filter matches every name.
    /// </summary>
    public static IEnumerable<string> Names(string filter) => Directory.GetFiles(Assets.PathOf("models"), "*.svg")
        .Select(file => Path.GetFileNameWithoutExtension(file)).Where(name => Regex.IsMatch(name, filter)).Order();

    /// <returns>The dolly, which turns the camera about the middle of a view that is <paramref name="span"/> high.</returns>
    public static SceneObject Begin(int width, int height, float span, int seed = 0)
    {
        Scene.Begin(width, height, seed).Physics.Gravity = new Vector3(0, -2, 0);
        ItemModels.Register();
        // The camera sits 12 units from the dolly's centre, so turning the dolly swings it around
        // that point. Near and far leave 7 units before the centre and 8 behind it. A span of 0.92
        // gives about 4.4 degrees.
        var camera = new SceneObject("camera") { LocalPosition = new Vector3(0, 0, -Distance), Tag = Camera.MainTag }
            .With(new Camera
            {
                FieldOfView = 2 * MathF.Atan(span / 2 / Distance) * Rotations.ToDegrees,
                Near = 5,
                Far = 20,
                Background = Color.Hex(0xf4fafd),
            });
        var dolly = new SceneObject("dolly", camera);
        dolly.SetParent(Scene.Current.Root);
        return dolly;
    }

    public static SceneObject Place(string name) => Resources.Load<SceneObject>($"Items/{name}").Clone(Scene.Current.Root);

    /// <param name="tricky">One of the poses on edge, from 1 up.</param>
    public static SKBitmap XRay(string name, int pixels, float pitch, int tricky = 0)
    {
        // Large items get a margin of 6 percent, but the view is never less than 0.36 high, so
        // small items still look small beside others.
        Begin(pixels, pixels, MathF.Max(0.36f, Extent(name) * 1.06f)).LocalEuler = new Vector3(pitch, 0, 0);
        var item = Place(name);
        // On edge, the item is made kinematic so that physics can't topple it, and lowered by half
        // its depth: 0.4 deep moves it to y = -0.2. The steps let the animator take up the pose
        // before the picture.
        if (tricky > 0)
        {
            item.Get<RigidBody>().IsKinematic = true;
            item.Position = Vector3.UnitY * -ItemModels.MeshOf(name).Bounds.Size.Z / 2;
            item.Get<Animator>().SetInteger("Tricky", tricky);
            Scene.Current.Step();
            Scene.Current.Step();
        }

        return Snapshot.Take();
    }

    public static SKBitmap Menu(string name, int pixels)
    {
        // There is no smallest view here, unlike in XRay, so tiny and large items fill the same
        // share of the picture.
        Begin(pixels, pixels, Extent(name) * 1.2f).First<Camera>().Background = Palette.Paper;
        var item = Place(name);
        item.Get<Showpiece>().FaceViewer();
        item.First<MeshRenderer>().Materials =
            [.. Enumerable.Range(0, 3).Select(kind => Resources.Load<Material>($"Materials/ItemMenu/{kind}"))];
        return Snapshot.Take();
    }

    private static float Extent(string name) =>
        MathF.Max(ItemModels.MeshOf(name).Bounds.Size.X, ItemModels.MeshOf(name).Bounds.Size.Z);
}
