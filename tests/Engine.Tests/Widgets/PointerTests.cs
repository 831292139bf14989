/*
 * Feeds pointer and key input to a small widget tree and checks which widget answers. The tests
 * place widgets on the bench's canvas, send input through the scene, step frames so that it is
 * handled, then read the recorded clicks, the scroll position or the edited text. xUnit makes a
 * new instance of the class for each case, so no scene or click list carries over.
 */
using static ClearToBoard.Engine.Tests.WidgetBench;

namespace ClearToBoard.Engine.Tests;

public class PointerTests
{
    private readonly WidgetBench _bench = new();

    [Theory]
    [InlineData(20, 20, "under")]
    [InlineData(120, 120, "over")]
    [InlineData(220, 220, "raised")]
    [InlineData(320, 320, "under")]
    [InlineData(420, 420, "")]
    [InlineData(520, 520, "masked")]
    [InlineData(580, 580, "under")]
    public void A_click_reaches_the_top_widget_that_can_be_seen_and_takes_input(float x, float y, string expected)
    {
        var disabled = _bench.Button("disabled", 400, 400, 50, 50);
        disabled.Get<Button>().Enabled = false;
        // The boxes overlap on purpose. Point 220 lies in "under", "over" and "raised", and
        // sorting order 1 wins although "raised" is added first. At 320 the inner canvas does not
        // win back the input its parent refuses. At 420 the disabled button swallows the click.
        // The mask cuts "masked" (500 to 600) off at 550, so 580 falls through.
        _bench.Canvas.With(
            _bench.Button("raised", 200, 200, 50, 50).With(new Canvas { SortingOrder = 1 }),
            _bench.Button("under", 0, 0, 768, 1024),
            _bench.Button("over", 100, 100, 150, 150),
            Box("deaf", 300, 300, 50, 50).With(new Canvas { InputEnabled = false })
                .With(_bench.Button("inner", 0, 0, 50, 50).With(new Canvas())),
            disabled,
            Box("window", 500, 500, 50, 50).With(new Mask()).With(_bench.Button("masked", 0, 0, 100, 100)));

        _bench.Click(x, y);

        Assert.Equal(expected, string.Join(",", _bench.Clicks));
    }

    [Fact]
    public void A_press_that_slides_off_or_is_cancelled_is_no_click()
    {
        var button = _bench.Button("button", 100, 100, 100, 100);
        _bench.Canvas.With(button);

        // The button ends at x = 200, so the release at 400 is outside it. The second gesture
        // stays on the button but is cancelled instead of released.
        _bench.Drag(new(150, 150), new(400, 150));
        _bench.Scene.Input.Press(0, new(150, 150));
        _bench.Step(1);
        _bench.Scene.Input.CancelAll();
        _bench.Step(2);

        Assert.Empty(_bench.Clicks);
        Assert.False(button.Get<Button>().IsHeld);
        Assert.Empty(_bench.Scene.Input.Touches);
    }

    [Fact]
    public void Dragging_a_list_by_its_button_scrolls_coasts_and_stops_at_the_end()
    {
        var content = _bench.Button("row", 0, 0, 900, 200);
        var view = new ScrollView(content.Rect, horizontal: true);
        _bench.Canvas.With(Box("view", 0, 0, 600, 200).With(view).With(content));

        // The content is 900 wide in a 600 view, so it can travel 300. Dragging 150 to the left
        // gives 150 / 300 = 0.5, and the range leaves room for the first coasting.
        _bench.Drag(new(500, 100), new(350, 100));
        Assert.InRange(view.Position, 0.5f, 0.6f);
        _bench.Step(120);
        Assert.Equal(1, view.Position, 0.001f);
        // The release was still over the row, so it is the scrolling that suppresses the click.
        Assert.Empty(_bench.Clicks);

        _bench.Scene.Input.Scroll(1, new(300, 100));
        _bench.Step(1);
        Assert.Equal(0, _bench.Scene.Input.Wheel);
        _bench.Step(60);
        Assert.Equal(300 - view.WheelStep, view.Position * 300, 1f);
    }

    [Fact]
    public void A_password_field_edits_by_whole_characters_and_shows_and_copies_none()
    {
        var (label, cursor, input) = (new Label(), new Image(), _bench.Scene.Input);
        var field = new InputField(label, new SceneObject("hint"), cursor) { IsPassword = true, MaxLength = 8 };
        var (copied, ended) = ("", "");
        field.EditEnded += text => ended = text;
        (input.ReadClipboard, input.WriteClipboard) = (() => "12\n3456789", text => copied = text);
        _bench.Canvas.With(Box("field", 0, 0, 400, 60).With(new Image { CatchesPointer = true }).With(field)
            .With(Box("text", 0, 0, 400, 60).With(label).With(Box("cursor", 0, 0, 2, 30).With(cursor))));

        _bench.Click(200, 30);
        KeyInput[] keys =
        [
            new(Text: "ab😀c"), new(EditKey.Left), new(EditKey.Backspace), new(EditKey.Left, Shift: true), new(EditKey.Copy),
            new(EditKey.Paste), new(Composition: "ni"),
        ];
        // The keys are queued together and handled in order. Left and Backspace remove the whole
        // emoji, leaving "abc"; Shift+Left selects "b", and the paste replaces it. The line break
        // is dropped and six digits fit the limit of 8: "a123456c". The unfinished composition
        // adds nothing.
        Array.ForEach(keys, input.Type);
        _bench.Step(1);
        Assert.NotNull(input.TextInputArea);
        // Clicking outside the field ends the edit, which raises EditEnded and clears the text
        // input area.
        _bench.Click(600, 600);

        Assert.Equal(("a123456c", "••••••••", ""), (ended, label.Text, copied));
        Assert.Null(input.TextInputArea);
    }
}
