namespace ClearToBoard.Stage;

public static partial class Ui
{
    /// <summary>The height of a dialog's buttons.</summary>
    public const float ButtonHeight = 84;

    /// <summary>A button's face, clear of its outline and lip.</summary>
    public static readonly Place Face = Place.Inset(14, 7, 14, 17);

    /// <summary>A chunky button with nothing on it. The handler is null where the page binds one itself.</summary>
    /// <param name="color">green, red, blue, gold, orange, purple, grey or empty.</param>
    public static SceneObject BareButton(string name, Place place, string color, Action? onClick) =>
        Picture(name, place, $"button_{color}").Clickable(onClick);

    /// <summary>A button with a label named "Text".</summary>
    public static SceneObject TextButton(string name, Place place, string color, Action? onClick, float size = 30) =>
        BareButton(name, place, color, onClick).With(Text("Text", Face, TextStyle.Button.Sized(size)));

    /// <summary>A button with a picture named "Icon".</summary>
    public static SceneObject IconButton(string name, Place place, string color, string icon, Action? onClick) =>
        BareButton(name, place, color, onClick).With(Icon("Icon", Place.Inset(13, 10, 13, 19), icon));

    /// <summary>The red cross on the top right corner of its parent.</summary>
    public static SceneObject CloseButton(Action onClick, string name = "Close Button") =>
        IconButton(name, Place.Top(-20, 70).Right(-14, 66), "red", "icon_close", onClick);

    /// <summary>Makes any widget a button, with the usual sounds.</summary>
    public static SceneObject Clickable(this SceneObject widget, Action? onClick, bool sinks = true)
    {
        var button = widget.Solid().Add(new Button { Sinks = sinks });
        button.Pressed += () => App.s_Instance.PlaySoundFx(eSounds.PUSH_BUTTON);
        button.Clicked += () => App.s_Instance.PlaySoundFx(eSounds.RELEASE_BUTTON);
        button.Clicked += onClick;
        return widget;
    }

    /// <summary>
    /// A button's child "Shine", which already has the shine controller: bool "ShineInLoop", trigger "ShineOnce".
    /// </summary>
    /// <param name="always">Shines in a loop without being told to: for the button that a player should press next.</param>
    public static SceneObject Shine(bool always = false) =>
        Picture("Shine", Place.Fill, "buttonshine_00").Animated(Tweens.ButtonShine)
            .Set<Animator>(animator => animator.SetBool("ShineInLoop", always));
}
