/*
 * Builds the Facebook login dialog: the friends picture above a text whose wording is not set
 * here, and at the foot two buttons that take 48% of the width each, red for page.OnClose and
 * green for page.OnFacebookLogin.
 */
namespace ClearToBoard.Stage;

internal static class FacebookLoginLayout
{
    public static SceneObject Build() => Page<FacebookLoginMenu>("FacebookLogin Menu", page => Dialog(640, "purple",
    [
        Box("Contents", Place.Inset(Gutter)).With(
            Section("Picture", Place.Top(0, 210), Palette.Smuggling).With(AccountKit.Friends(Place.Fill, 160)),
            Text("Text", Place.Top(226, 160, sides: 8), TextStyle.Body),
            Box("Cancel", Place.Bottom(0, ButtonHeight).Share(0, 0.48f))
                .With(TextButton("Button", Place.Fill, "red", page.OnClose)),
            Box("Login", Place.Bottom(0, ButtonHeight).Share(0.52f, 1))
                .With(TextButton("Button", Place.Fill, "green", page.OnFacebookLogin).With(Shine(always: true)))),
    ]));
}
