/*
 * Checks which things DrawList picks for a camera and in what order, and how Label fits text into
 * a box. Each test gets its own WidgetBench, which supplies the scene, the camera and the canvas.
 * Textures carry the names of their objects, so a built list can be read as a row of names, while
 * the label tests compare measured sizes.
 */
using static ClearToBoard.Engine.Tests.WidgetBench;

namespace ClearToBoard.Engine.Tests;

public class DrawingTests
{
    private readonly WidgetBench _bench = new();

    [Fact]
    public void Meshes_and_canvases_are_drawn_by_order_then_depth_and_a_model_on_a_page_keeps_its_place()
    {
        static Texture Named(string name) => new RenderTexture(name, 1, 1);
        static SceneObject Cutout(string name, float z, int order = 0) => new SceneObject(name) { LocalPosition = new(0, 0, z) }
            .With(new MeshRenderer(Mesh.Quad(Rect.Unit, Named(name)), new Material("")) { SortingOrder = order });
        static SceneObject Widget(string name) => Box(name, 0, 0, 10, 10).With(new Image(Named(name)));
        _bench.Scene.Root.With(
            Cutout("above the page", -50, order: 1),
            Cutout("near", 5),
            Cutout("body", 1).With(new DrawGroup()).With(Cutout("arm", 9)),
            Cutout("far", -5));
        _bench.Canvas.With(
            Widget("plate").With(new Canvas { SortingOrder = -1 }), Widget("card"), Cutout("model", 0, order: 9),
            Widget("badge"));

        var drawn = new DrawList().Build(_bench.Camera).ToArray().Select(item => item.Texture?.Name);

        // Sorting order decides first, so plate at -1 leads and "above the page" at 1 ends the
        // list despite its depth. In between, meshes go from low z to high, and the arm stays with
        // the body through its DrawGroup although it lies nearer than near. On the canvas the
        // tree's order holds, and the model's own order of 9 has no effect.
        Assert.Equal(["plate", "far", "body", "arm", "near", "card", "model", "badge", "above the page"], drawn);
    }

    [Fact]
    public void A_camera_finds_what_comes_into_its_layer_however_it_got_there()
    {
        const int XRay = 5;
        var (hall, scanner) = (Cutout("crate", 1), new SceneObject("scanner") { Layer = XRay });
        var (bag, tray) = (new SceneObject("bag"), new SceneObject("tray"));
        _bench.Scene.Root.With(new SceneObject("hall").With(hall), scanner.With(new SceneObject("belt").With(bag), tray));

        // Each step changes the picture in another way: a renderer added late, an object moved
        // under another parent, a layer cleared so that the default applies, and a layer set
        // halfway down the tree. Objects without a layer take that of the nearest ancestor that
        // has one.
        Assert.Equal("crate | ", Seen());
        bag.Add(new MeshRenderer(Mesh.Quad(Rect.Unit, new RenderTexture("bag", 1, 1)), new Material("")));
        Assert.Equal("crate | bag", Seen());
        hall.SetParent(tray);
        Assert.Equal(" | bag crate", Seen());
        scanner.Layer = null;
        Assert.Equal("bag crate | ", Seen());
        tray.Layer = XRay;
        Assert.Equal("bag | crate", Seen());

        // What the hall's camera sees, and what the scanner's sees.
        string Seen() => $"{SeenIn(1)} | {SeenIn(1 << XRay)}";

        string SeenIn(int layers)
        {
            _bench.Camera.LayerMask = layers;
            // Names are sorted, so only what is seen is compared and not the order of drawing.
            return string.Join(' ', new DrawList().Build(_bench.Camera).ToArray().Select(item => item.Texture?.Name).Order());
        }

        static SceneObject Cutout(string name, float z) => new SceneObject(name) { LocalPosition = new(0, 0, z) }
            .With(new MeshRenderer(Mesh.Quad(Rect.Unit, new RenderTexture(name, 1, 1)), new Material("")));
    }

    [Theory]
    [InlineData("OK", false)]
    [InlineData("Sicherheitskontrolle am Flughafen", false)]
    [InlineData("请把所有行李放在传送带上，然后通过安检门。", false)]
    [InlineData("РУ́ССКИЙ <b>ЯЗЫ́К</b>\u202f!", false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitän", true)]
    public void Text_wraps_and_shrinks_into_its_box_or_says_that_it_cannot(string text, bool overflows)
    {
        var label = new Label(text) { FontSize = 40 };
        _bench.Canvas.With(Box("label", 0, 0, 220, 60).With(label));

        Assert.Equal(overflows, label.Overflows);
        // A box 220 wide gets one unit of tolerance. Only the long single word, which has no space
        // to break at, still sticks out after shrinking.
        Assert.Equal(overflows, label.TextArea.Width > 221);
        Assert.Empty(label.MissingGlyphs);
    }

    [Theory]
    [InlineData("飞机不等人，请快一点。", "飞机不等人，\n请快一点。")]
    [InlineData("行李都放在传送带上。", "行李都放在传送\n带上。")]
    public void Lines_end_with_a_clause_and_leave_no_scrap_behind(string text, string broken)
    {
        // The expected label has its line break written out, so equal text areas mean that the
        // other label broke at the same place.
        var (wrapped, expected) = (new Label(text), new Label(broken));
        // Eight full-width characters fit on a line. Filling it would split the first sentence
        // after its eighth character, not at the comma after six, and would leave the second with
        // a last line of only two, so it breaks after seven.
        var width = 8.5f * wrapped.FontSize;
        _bench.Canvas.With(Box("wrapped", 0, 0, width, 200).With(wrapped), Box("expected", 0, 0, width, 200).With(expected));

        Assert.Equal(expected.TextArea.Size, wrapped.TextArea.Size);
    }
}
