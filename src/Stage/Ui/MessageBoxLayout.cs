/*
 * Builds a message box with two sets of buttons in one place, a single Ok or a pair of Cancel and
 * Action, which overlap if both are shown. Ok and Cancel call the same handler.
 */
namespace ClearToBoard.Stage;

internal static class MessageBoxLayout
{
    public static SceneObject Build() => Page<MessageBoxMenu>("Message Box Menu", page => Dialog(440, "lightblue",
    [
        Text("Message", Place.Inset(40, 20, 40, 132), TextStyle.Body.Sized(27)),
        Box("Message Buttons", Place.Bottom(Gutter, ButtonHeight)).With(
            TextButton("Ok Button", Place.Fill.Wide(280), "green", page.OnClose)),
        Row("Confirm Buttons", Place.Bottom(Gutter, ButtonHeight, Gutter), spacing: 20, evenly: true).With(
            TextButton("Cancel Button", Place.Fill, "red", page.OnClose),
            TextButton("Action Button", Place.Fill, "green", page.OnAction)),
    ]));
}
