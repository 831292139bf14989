using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>
/// The X-ray picture and what sits on its glass. The controls stand in a column at either side of the picture, on glass of
/// its colour, so that a bag slides under none of them and no item can lie hidden beneath one. The picture is placed by
/// anchors alone, which the exploded view pulls apart; the columns go with its sides, and the buttons hang from its bottom
/// edge, which hardly moves, so that they stay under the player's hand.
/// </summary>
internal static class ScannerScreenLayout
{
    private const float Margin = 8;
    private const float ButtonWidth = 70, ButtonTall = 74;
    private const float BarsHeight = 44;

    /// <summary>The glass at either side of the picture that holds the controls.</summary>
    public const float Column = Margin + ButtonWidth + Margin;

    /// <summary>A faint line where the picture meets a column, so that the bag is seen to slide in under the glass.</summary>
    private const float EdgeWidth = 2;

    private static readonly Color Edge = Palette.Steel.WithAlpha(0.55f);

    public static SceneObject Build(IngameMenu page)
    {
        var glass = ConsoleLayout.Glass;
        var picture = Rect.Between(glass.Min + new Vector2(Column, 0), glass.Max - new Vector2(Column, 0));
        var place = new Place(picture.Min / Screen, picture.Max / Screen, Vector2.Zero, Vector2.Zero);
        return Box("ScannerScreen", place).With(new RawImage { Texture = XRaySetLayout.Picture }).Solid().With(
            Box("Sides", Place.Fill).With(
                Picture("Left", Place.Fill.Left(-Column, Column), "white"),
                Picture("Right", Place.Fill.Right(-Column, Column), "white")),
            Picture("Left Edge", Place.Fill.Left(-EdgeWidth, EdgeWidth), "white", Edge),
            Picture("Right Edge", Place.Fill.Right(-EdgeWidth, EdgeWidth), "white", Edge),
            Standby(picture),
            Picture("Glass", Glass(3), "scanner_glass"),
            TagMarker(page),
            Label("ItemRuleNotifications", Place.Bottom(-34, 32).Right(-Column, 230), Palette.Tip).Playing(Tweens.Pulse(0.04f, 1.6f))
                .Hidden(),
            Box("buttons", Place.Bottom(0, glass.Height - Margin)).With(
                Box("left", Place.Fill.Left(-Column + Margin, ButtonWidth)).With(CameraButton(page)),
                Box("right", Place.Fill.Right(-Column + Margin, ButtonWidth)).With(ExplodeButton(page), Energy(), Interference())));
    }

    /// <summary>The whole glass, the columns with the picture, and as far beyond it as is asked.</summary>
    private static Place Glass(float beyond) => Place.Inset(-Column - beyond, -beyond, -Column - beyond, -beyond);

    /// <summary>A beam sweeps the screen while there is no bag on it.</summary>
    private static SceneObject Standby(Rect picture)
    {
        const float BeamWidth = 90, Seconds = 1.8f;
        var sweep = new Clip(Seconds, loops: true).X("", (0, -BeamWidth), (Seconds, picture.Width, Ease.Linear));
        return Box("Standby", Place.Fill).Masked().Playing(new Clip(0.5f).Opacity("", (0.15f, 0), (0.5f, 1))).With(
            Icon("Reticle", Place.Center(200, 200), "scanner_reticle"),
            Picture("Beam", Place.Fill.Left(0, BeamWidth), "scanner_beam").Playing(sweep));
    }

    /// <summary>A small sign on the frame, below the picture.</summary>
    private static SceneObject Label(string name, Place place, Color color) =>
        Picture(name, place, "itemstatus_bg", color).With(Text("Text", Place.Inset(10, 0, 10, 2), TextStyle.Button.Sized(18)));

    private static SceneObject TagMarker(IngameMenu page)
    {
        var arrive = new Clip(0.3f).Scale("Clear Button", (0, 0), (0.3f, 1, Ease.Overshoot))
            .Scale("Tag", (0, 0), (0.3f, 1, Ease.Overshoot));
        var throb = new Clip(0.9f, loops: true).Opacity("", (0, 1), (0.45f, 0.45f), (0.9f, 1));
        return Box("TagMarker", Place.Fill).Playing(arrive).Hidden().With(
            Picture("Alert", Glass(0), "scanner_alert").Playing(throb),
            Label("Tag", Place.Bottom(-34, 32).Left(-Column, 270), Palette.Stop),
            IconButton("Clear Button", Place.Bottom(Margin, ButtonTall).Left(-Column + Margin, ButtonWidth), "red", "undo_icon",
                page.OnClearSuspected));
    }

    /// <summary>
    /// The camera swings round the bag, from above it to beside it. It is mirrored there, and so stands upright. The bag sits
    /// off the middle by as much as the camera in both views, so that neither picture crowds an edge of the button.
    /// </summary>
    private static SceneObject CameraButton(IngameMenu page)
    {
        var camera = Icon("camera", Place.Center(26, 26, y: 22), "scanner_icon_camera").Turned(-90);
        camera.LocalScale = new Vector3(1, -1, 1);
        return BareButton("CameraButton", Place.Top(0, ButtonTall), "blue", page.OnToggleCameraView).With(
            Box("icon", Place.Center(30, 24, x: 6, y: -5))
                .With(Icon("bag", Place.Fill, "scanner_icon_bag"), Box("horizontal", Place.Fill).With(camera)));
    }

    private static SceneObject ExplodeButton(IngameMenu page) =>
        IconButton("3DButton", Place.Top(0, ButtonTall), "blue", "scanner_icon_3D", page.OnToggle3DView)
            .With(Text("Text", Place.Bottom(6, 28).Right(4, 36), TextStyle.Button.Sized(19), "3D"));

    private static SceneObject Energy() => Box("energybar_container", Place.Top(ButtonTall + 4, BarsHeight)).With(
        Row("energybars", Place.Fill, spacing: 2, evenly: true).With(
        [
            .. Enumerable.Range(0, EnergyCharges.Count).Select(i => Box($"energybar{i}", Place.Fill).With(
                Picture("energybar_empty", Place.Fill, "scanner_energybar_empty"),
                Picture("energybar_image", Place.Fill, "scanner_energybar"))),
        ]));

    private static SceneObject Interference() =>
        Icon("SmugglerPowerup", Place.Top(0, ButtonTall), "smugglerpowerup_icon1").Hidden()
            .Playing(new Clip(1.6f, loops: true).X("", Shake(0, 0.4f, 3)));
}
