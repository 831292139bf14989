/*
 * Builds the email login dialog as one column: three entries, three submit buttons and a Facebook
 * section. Build hands the page's handlers to the helpers, which only place and style the parts;
 * labels and messages get no wording here.
 */
namespace ClearToBoard.Stage;

internal static class LoginLayout
{
    public static SceneObject Build() => Page<LoginMenu>("Login Menu", page => Dialog(916, "lightblue",
    [
        Column("Contents", Place.Inset(Gutter, 14, Gutter, 20), spacing: 2, alignment: 0.5f).With(
            Entry("Email", password: false),
            Entry("Password", password: true),
            Entry("Repeat Password", password: true),
            Submit("Login", "green", page.OnEmailLogin, 30),
            Submit("Create Account", "green", page.OnEmailSignup, 30),
            Submit("Forgot Password", "blue", page.OnForgottenPassword, 22),
            Box("Facebook Section", Place.Top(0, 246)).With(FriendsSection(page))),
    ], page.OnClose));

    /// <summary>
    /// The 146 units are used up from the top: label 0 to 30, input 32 to 94, message 96 to 144.
    /// The message has its own room, so showing one does not shift the column.
    /// </summary>
    private static SceneObject Entry(string name, bool password) => Box(name, Place.Top(0, 146)).With(
        Text("Label", Place.Top(0, 30, sides: 6), TextStyle.Caption.Left),
        Field("Input", Place.Top(32, 62), password),
        Text("Message", Place.Top(96, 48, sides: 6), AccountKit.Note.Left.Top.In(Palette.Stop)));

    /// <summary>
    /// The text size also picks the button's height: below 30 it is 68, so "Forgot Password" at 22
    /// is lower than the two buttons at 30, which get ButtonHeight. The outer box stays 96, which
    /// keeps the column's steps even.
    /// </summary>
    private static SceneObject Submit(string name, string color, Action onClick, float size) => Box(name, Place.Top(0, 96)).With(
        Box("Button Container", Place.Top(0, size < 30 ? 68 : ButtonHeight).Wide(380))
            .With(TextButton("Button", Place.Fill, color, onClick, size)));

    private static SceneObject FriendsSection(LoginMenu page) => Section("Contents", Place.Top(6, 240), Palette.Smuggling).With(
        AccountKit.Friends(Place.Top(20, 80).Left(20, 190), 76),
        Text("Label", Place.Top(10, 34).Between(222, 16), TextStyle.Caption.Sized(22).Left.In(Palette.Smuggling)),
        Text("Message", Place.Top(44, 100).Between(222, 16), AccountKit.Note.Left.Top),
        TextButton("Button", Place.Bottom(14, 76).Wide(420), "purple", page.OnFacebookLogin, 24));
}
