namespace ClearToBoard.Stage;

internal static class IngameLayout
{
    public static SceneObject Build() => Page<IngameMenu>("Ingame Menu", page =>
    [
        Picture("Console", Place.Fill.Rows(0, 0.492f), "white", Palette.Navy),
        Box("ScannerScreen", Place.Fill.Share(0.083f, 0.917f).Rows(0.137f, 0.43f)).With(new RawImage { Texture = XRaySetLayout.Picture }),
        Box("Scanner", Place.Fill).With(
            Box("PointAward", Place.Fill).Animated(new AnimatorController().Fleeting("Trigger").State("idle")).With(Text("Amount", Place.Center(200, 60), TextStyle.Banner))),
        .. Enumerable.Range(0, 8).Select(i => Box($"TapEffect{i}", Place.Center(80, 80)).Animated(new AnimatorController().Fleeting("Trigger").State("idle"))),
    ]);
}
