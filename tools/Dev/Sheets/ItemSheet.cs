using System.Text.RegularExpressions;
using ClearToBoard.Desktop;
using ClearToBoard.Stage;
using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>Every model three times: X-rayed from above and from the side, and as the menus show it.</summary>
public sealed class ItemSheet : ISheet
{
    private const int View = 190;

    public string Name => "items";

    public void Write(string folder, string filter)
    {
        var sheet = new ContactSheet(3 * View, View) { Columns = 3 };
        foreach (var name in ModelStudio.Names(filter))
        {
            var row = new SKBitmap(3 * View, View);
            using var canvas = new SKCanvas(row);
            SKBitmap[] views = [ModelStudio.XRay(name, View, pitch: 90), ModelStudio.XRay(name, View, pitch: 0), ModelStudio.Menu(name, View)];
            for (var i = 0; i < views.Length; i++)
            {
                using var image = SKImage.FromBitmap(views[i]);
                canvas.DrawImage(image, i * View, 0, SKSamplingOptions.Default);
                views[i].Dispose();
            }

            sheet.Add(name, row);
        }

        sheet.Save(folder, Name);
    }
}

/// <summary>The top views alone, numbered in a shuffled order, for naming blind. The answers are in a text file.</summary>
public sealed class BlindItemSheet : ISheet
{
    private const int View = 190;

    public string Name => "items-blind";

    public void Write(string folder, string filter)
    {
        var names = ModelStudio.Names(filter).ToArray();
        new Random(1).Shuffle(names);
        var sheet = new ContactSheet(View, View);
        foreach (var (index, name) in names.Index())
            sheet.Add($"{index + 1}", ModelStudio.XRay(name, View, pitch: 90));
        sheet.Save(folder, Name);
        File.WriteAllLines(Path.Combine(folder, $"{Name}.txt"), names.Select((name, index) => $"{index + 1} {name}"));
    }
}

/// <summary>Bags of items that have really fallen into place: from above, from the side, and open.</summary>
public sealed class BagSheet : ISheet
{
    private const int Width = 580;
    private const int Height = 400;

    public string Name => "bags";

    public void Write(string folder, string filter)
    {
        var names = ModelStudio.Names(filter).ToList();
        var sheet = new ContactSheet(Width, Height) { Columns = 3 };
        for (var seed = 0; seed < 4 && names.Count > 0; seed++)
        {
            var dolly = ModelStudio.Begin(Width, Height, 0.92f, seed);
            var bag = Resources.Load<SceneObject>($"Bags/{seed % 3}").Clone(Scene.Current.Root);
            bag.Get<Animator>().SetTrigger("closebag");
            for (var i = 0; i < 5 + 2 * seed; i++)
                Drop(Rng.Pick(names));
            dolly.Position = new Vector3(0, 0.2f, 0);
            Shoot("top", 90);
            bag.Find("impossible").Active = seed == 3;
            Shoot(seed == 3 ? "side, shielded" : "side", 0);
            bag.Find("impossible").Active = false;
            bag.Get<Animator>().SetTrigger("openbag");
            Shoot("open", 40);

            void Shoot(string view, float pitch)
            {
                dolly.LocalEuler = new Vector3(pitch, 180, 0);
                for (var frame = 0; frame < 60; frame++)
                    Scene.Current.Step();
                sheet.Add($"{bag.Name}, {view}", Snapshot.Take());
            }
        }

        sheet.Save(folder, Name);
    }

    private static void Drop(string name)
    {
        var item = ModelStudio.Place(name);
        item.Position = new Vector3(Rng.Range(-0.4f, 0.4f), Rng.Range(0.2f, 0.4f), Rng.Range(-0.25f, 0.25f));
        item.Get<RigidBody>().SpreadsOut = true;
        item.LocalEuler = new Vector3(0, Rng.Range(0, 360), 0);
    }
}

/// <summary>An empty scene with one camera, for photographing models.</summary>
internal static class ModelStudio
{
    private const float Distance = 12;

    public static IEnumerable<string> Names(string filter) => Directory.GetFiles(Assets.PathOf("models"), "*.svg")
        .Select(file => Path.GetFileNameWithoutExtension(file)).Where(name => Regex.IsMatch(name, filter)).Order();

    /// <returns>The dolly, which turns the camera about the middle of a view that is <paramref name="span"/> high.</returns>
    public static SceneObject Begin(int width, int height, float span, int seed = 0)
    {
        Scene.Begin(width, height, seed).Physics.Gravity = new Vector3(0, -2, 0);
        ItemModels.Register();
        var camera = new SceneObject("camera") { LocalPosition = new Vector3(0, 0, -Distance), Tag = Camera.MainTag }.With(new Camera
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

    public static SKBitmap XRay(string name, int pixels, float pitch)
    {
        Begin(pixels, pixels, MathF.Max(0.36f, Extent(name) * 1.06f)).LocalEuler = new Vector3(pitch, 0, 0);
        Place(name);
        return Snapshot.Take();
    }

    public static SKBitmap Menu(string name, int pixels)
    {
        Begin(pixels, pixels, Extent(name) * 1.2f).First<Camera>().Background = Palette.Paper;
        var item = Place(name);
        item.Get<Showpiece>().FaceViewer();
        item.First<MeshRenderer>().Materials = [.. Enumerable.Range(0, 3).Select(kind => Resources.Load<Material>($"Materials/ItemMenu/{kind}"))];
        return Snapshot.Take();
    }

    private static float Extent(string name) => MathF.Max(ItemModels.MeshOf(name).Bounds.Size.X, ItemModels.MeshOf(name).Bounds.Size.Z);
}
