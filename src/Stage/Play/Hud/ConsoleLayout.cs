using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>
/// The scanner's desk, which the player's skin dresses: its frame, the power-up slots and the item log's button.
/// </summary>
internal static class ConsoleLayout
{
    private const float FrameTop = 10, FrameBottom = 110;

    // From the frame's outline to the screen's edge, and from there to the picture.
    private const float EdgeSides = 32, EdgeTop = 36, EdgeBottom = 28;
    private const float EdgeThickness = 11;

    private const float SlotWidth = 96, SlotHeight = 80, LogWidth = 184;

    /// <summary>Where the X-ray picture shows, in pixels from the screen's bottom left.</summary>
    public static Rect Glass => Rect.Between(
        new Vector2(FrameSides + EdgeSides + EdgeThickness, FrameBottom + EdgeBottom + EdgeThickness),
        new Vector2(Screen.X - FrameSides - EdgeSides - EdgeThickness, ConsoleHeight - FrameTop - EdgeTop - EdgeThickness));

    private static bool IsNarrow => Screen.X < 700;
    private static float FrameSides => IsNarrow ? 2 : 24;

    public static SceneObject Build(IngameMenu page) => Box("Scanner", Place.Bottom(0, ConsoleHeight)).With(
        Picture("ScannerBase", Place.Fill, "scanner_00_base"),
        Picture("ScannerFrame", Place.Inset(FrameSides, FrameTop, FrameSides, FrameBottom), "scanner_00_frame")
            .With(Picture("ScannerScreenEdge", Place.Inset(EdgeSides, EdgeTop, EdgeSides, EdgeBottom), "scanner_00_screenedge")),
        Buttons(page),
        PointAward(Place.Top(-34, 70).Right(24, 170), size: 48, seconds: 1));

    private static SceneObject Buttons(IngameMenu page)
    {
        var pitch = SlotWidth + (IsNarrow ? 8 : 16);
        return Box("ScannerButtons", Place.Bottom(16, SlotHeight).Wide(IngameMenu.BonusSlot * pitch + LogWidth + 12)).With(
        [
            .. Enumerable.Range(0, IngameMenu.BonusSlot).Select(slot =>
                Picture($"powerupslot{slot + 1}", Place.Fill.Left(slot * pitch, SlotWidth), "scanner_00_powerupslot")
                    .Clickable(() => page.OnPowerUp(slot))),
            BareButton("Item Log Button", Place.Fill.Right(0, LogWidth), "green", page.OnItemLog).With(
                Icon("Icon", Face.Left(8, 46), "icon_itemlog"),
                Text("Text", Face.Between(54, 14), TextStyle.Button.Sized(22)),
                Shine(),
                Icon("Notification", Place.Top(-12, 38).Right(-10, 38), "notification_badge").Playing(Tweens.Pulse(0.18f, 0.9f))
                    .Hidden()),
        ]);
    }
}
