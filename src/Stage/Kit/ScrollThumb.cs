namespace ClearToBoard.Stage;

/// <summary>Shows how much of a vertical list there is, and where in it the player is.</summary>
internal sealed class ScrollThumb : Component, ITicking
{
    public TickStage Stage => TickStage.Layout;

    public void Update(float deltaTime)
    {
        var view = Owner.Parent!.Get<ScrollView>();
        var length = MathF.Max(0.1f, view.Owner.Rect.Height / (view.Owner.Rect.Height + view.Range));
        var top = 1 - Math.Clamp(view.Position, 0, 1) * (1 - length);
        Owner.Rect.SetAnchorsY(top - length, top);
        Owner.Opacity = view.Range > 1 ? 1 : 0;
    }
}
