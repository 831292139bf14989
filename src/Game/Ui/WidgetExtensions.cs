namespace ClearToBoard.Game;

public static class WidgetExtensions
{
    public static void SetSprite(this Image image, eUISprite eSprite) => image.Sprite = App.s_Instance.GetUISprite(eSprite);

    /// <summary>Lets a button be clicked or not, and gives it the face that says so.</summary>
    public static void SetEnabled(
        this Button button, bool bEnabled, eUISprite eOn = eUISprite.BUTTON_GREEN, eUISprite eOff = eUISprite.BUTTON_EMPTY)
    {
        button.Enabled = bEnabled;
        button.Owner.First<Image>().SetSprite(bEnabled ? eOn : eOff);
    }

    /// <summary>Makes a bar's fill as long as a count out of a total.</summary>
    public static void ShowShare(this SceneObject fill, int nCount, int nTotal) =>
        fill.Rect.SetAnchorsX(0, Math.Min(1, (float)nCount / Math.Max(1, nTotal)));

    /// <summary>Shows an object afresh, so that the clip that it plays starts again.</summary>
    public static void Replay(this SceneObject widget)
    {
        widget.Active = false;
        widget.Active = true;
    }

    /// <summary>The first label on the button or below it.</summary>
    public static Label Caption(this Button button) => button.Owner.First<Label>();
}
