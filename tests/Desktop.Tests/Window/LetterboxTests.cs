/*
 * Checks how a 768 by 1024 screen is fitted into windows of other shapes, and that pointer
 * positions convert both ways.
 */
namespace ClearToBoard.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// In the first row the height limits the scale to 512 / 1024 = 0.5. The screen is then 384
    /// wide, leaving (1000 - 384) / 2 = 308 on either side.
    /// </summary>
    [Theory]
    [InlineData(1000, 512, 1, 308, 0, 692, 512)]
    [InlineData(1000, 512, 2, 308, 0, 692, 512)]
    [InlineData(384, 1000, 1.5f, 0, 244, 384, 756)]
    [InlineData(1536, 2048, 1, 0, 0, 1536, 2048)]
    public void ThePointerMapsToTheScreenAndBack(int width, int height, float density, int left, int top, int right, int bottom)
    {
        var window = new Vector2(width, height);
        var box = new Letterbox(new Vector2(768, 1024), window, window * density);

        // Place is measured in window size times density, while pointer positions stay in window
        // units.
        Assert.Equal(new Vector2(right - left, bottom - top) * density, box.Place.Size);
        // Window y grows downwards and screen y upwards, so the window's bottom maps to zero.
        AssertNear(Vector2.Zero, box.ToScreen(new Vector2(left, bottom)));
        AssertNear(new Vector2(768, 1024), box.ToScreen(new Vector2(right, top)));
        AssertNear(new Vector2(384, 512), box.ShareToScreen(new Vector2(0.5f)));
        AssertNear(new Vector2(100, 900), box.ToScreen(box.ToWindow(new Vector2(100, 900))));
        Assert.False(box.IsOnScreen(box.ToScreen(new Vector2(left - 1, top + 1))));
        Assert.True(box.IsOnScreen(box.ToScreen(new Vector2(left + 1, top + 1))));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Found {actual}.");
}
