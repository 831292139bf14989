namespace ClearToBoard.Stage;

/// <summary>Keeps a dialog's card as tall as the column "Body/Contents" needs, and in the middle of the screen.</summary>
/// <param name="below">What the body needs under the column, in the pixels of a layout.</param>
internal sealed class DialogFit(float below) : AutoLayout
{
    public override void Arrange()
    {
        var (card, body, header) = (Owner.Find("Card").Rect, Owner.Find("Body").Rect, Owner.Find("Header").Rect);
        var contents = body.Owner.Find("Contents");
        contents.Get<StackLayout>().Arrange();
        var bodyHeight = below * App.s_Instance.m_fUIScale - contents.Rect.OffsetMin.Y;
        var (middle, height) = ((card.OffsetMin.Y + card.OffsetMax.Y) / 2, bodyHeight + header.Height);
        var bottom = middle - height / 2;
        Span(card, bottom, height);
        Span(body, bottom, bodyHeight);
        Span(header, bottom + bodyHeight, header.Height);
    }

    private static void Span(UiRect rect, float bottom, float height) =>
        (rect.OffsetMin, rect.OffsetMax) = (rect.OffsetMin with { Y = bottom }, rect.OffsetMax with { Y = bottom + height });
}
