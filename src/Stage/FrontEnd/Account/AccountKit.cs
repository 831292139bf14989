namespace ClearToBoard.Stage;

/// <summary>What the account pages have in common.</summary>
internal static class AccountKit
{
    public static readonly TextStyle Note = TextStyle.Body.Sized(20);

    /// <summary>A round picture with an ink rim. The picture is "Mask/<paramref name="picture"/>".</summary>
    public static SceneObject Portrait(string name, Place place, string picture, string sprite = "opponent_photo") =>
        Picture(name, place, "disc", Palette.Ink)
            .With(Box("Mask", Place.Inset(4)).Masked(cornerRadius: 999).With(Picture(picture, Place.Fill, sprite)));

    /// <summary>Three faces that bob in turn: the friends network.</summary>
    public static SceneObject Friends(Place place, float size) => Box("Friends", place).With(
        Bobbing("avatar003", -0.72f * size, 0.8f * size, 0.5f),
        Bobbing("avatar008", 0.72f * size, 0.8f * size, 1),
        Bobbing("avatar013", 0, size, 0));

    private static SceneObject Bobbing(string avatar, float x, float size, float delay) =>
        Portrait(avatar, Place.Center(size, size, x), "Picture", avatar)
            .Playing(new Clip(2, loops: true).Y("", (delay, 0), (delay + 0.3f, size * 0.08f), (delay + 0.6f, 0)));
}
