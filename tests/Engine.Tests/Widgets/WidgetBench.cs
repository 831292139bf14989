/*
 * Sets up a scene with one camera and one canvas on which widget tests place boxes and buttons by
 * plain coordinates. Click and Drag pass pointer input to the scene and step it themselves, while
 * input sent directly needs a call to Step. Buttons made here add their name to Clicks, which
 * tests read afterwards.
 */
namespace ClearToBoard.Engine.Tests;

/// <summary>A canvas that fills the screen one unit to the pixel, turned to face the camera as the game's is.</summary>
internal sealed class WidgetBench
{
    public WidgetBench()
    {
        Scene = Scene.Begin();
        Camera = new Camera { FieldOfView = 90, Far = 2000 };
        // At distance 512 a field of view of 90 degrees sees 512 × tan 45° = 512 units up and
        // down, which matches the canvas offsets of -512 and 512.
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag, LocalPosition = new(0, 0, 512), LocalEuler = new(0, 180, 0) };
        Canvas = new SceneObject("Canvas") { LocalEuler = new(0, 180, 0) }
            .With(new UiRect { OffsetMin = new(-384, -512), OffsetMax = new(384, 512) })
            .With(new Canvas());
        Scene.Root.With(eye.With(Camera), Canvas);
    }

    public Scene Scene { get; }
    public Camera Camera { get; }
    public SceneObject Canvas { get; }
    public List<string> Clicks { get; } = [];

    /// <summary>
    /// With the anchor at zero the offsets act as positions in the parent: x = 100 and width = 50
    /// span 100 to 150.
    /// </summary>
    public static SceneObject Box(string name, float x, float y, float width, float height) => new SceneObject(name)
        .With(new UiRect { AnchorMax = Vector2.Zero, OffsetMin = new(x, y), OffsetMax = new(x + width, y + height) });

    public SceneObject Button(string name, float x, float y, float width, float height)
    {
        var button = Box(name, x, y, width, height).With(new Image { CatchesPointer = true });
        button.Add(new Button()).Clicked += () => Clicks.Add(name);
        return button;
    }

    /// <summary>Down and up within one frame, as a quick mouse does it.</summary>
    public void Click(float x, float y)
    {
        Scene.Input.Press(0, new(x, y));
        Scene.Input.Release(0, new(x, y));
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Scene.Input.Press(0, from);
        // Eleven moves, one a frame: the first repeats the start and the last lands on the end.
        for (var i = 0; i <= 10; i++)
        {
            Scene.Input.Move(0, Vector2.Lerp(from, to, i / 10f));
            Step(1);
        }

        Scene.Input.Release(0, to);
        Step(1);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Scene.Step();
    }
}
