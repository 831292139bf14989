/*
 * Builds the options dialog: sound switches, a language selector, an account area, and scrolling
 * small print. The account area is three sections built on the same spot, one for signing in, one
 * for email and one for Facebook. Account makes the frame they share, and Build adds to each what
 * sets it apart.
 */
namespace ClearToBoard.Stage;

internal static class OptionsLayout
{
    private const int Languages = 8;

    /// <summary>
    /// Shared by the three account sections, which therefore cover one another and are meant to be
    /// seen one at a time. It ends at 212 + 260 = 472, 16 above the small print at 488.
    /// </summary>
    private static readonly Place AccountPlace = Place.Top(212, 260);

    public static SceneObject Build() => Page<OptionsMenu>("Options Menu", page => Dialog(820, "darkblue",
    [
        Box("Contents", Place.Inset(Gutter)).With(
            Row("Audio Section", Place.Top(0, 92), spacing: 16, evenly: true).With(
                Switch("Music Button", "icon_music", page.OnToggleMusic),
                Switch("Sound Button", "icon_sound", page.OnToggleSound)),
            Icon("Language", Place.Top(104, 92).Left(0, 140), "language_globe"),
            Choice("Language Selector", Place.Top(110, 80).Between(150, 0), Languages),
            Account("Sign In Section", Palette.Tip, Icon("Icon", Place.Fill, "selectgame_icon_cloud"), page).With(
                Text("Info", Beside, AccountKit.Note.Left.Top),
                TextButton("Sign In Button", Place.Bottom(16, 76).Share(0.5f, 1, sides: 14), "green", page.OnSignupLogin, 24)),
            Account("Email Section", Palette.Go, Icon("Icon", Place.Fill, "icon_mail"), page).With(
                Tile("Email Account", Place.Top(66, 60).Between(156, 18))
                    .With(Text("Text", Place.Inset(10), TextStyle.Caption.Sized(24)))),
            Account("Facebook Section", Palette.Smuggling, AccountKit.Friends(Place.Fill, 56), page).With(
                Text("Facebook Disclaimer", Beside, AccountKit.Note.Left.Top),
                TextButton(
                    "Invite Friends Button", Place.Bottom(16, 76).Share(0.5f, 1, sides: 14), "purple", page.OnInviteFriends, 24)),
            Tile("Small Print", Place.Inset(0, 488, 0, 0)),
            About(Place.Inset(6, 496, 6, 8))),
    ], page.OnClose));

    /// <summary>
    /// The space right of the picture and under the title. It ends at 56 + 104 = 160, while the
    /// buttons start at 260 - 16 - 76 = 168, so a taller text would run into them.
    /// </summary>
    private static Place Beside => Place.Top(56, 104).Between(156, 18);

    /// <summary>
    /// The "Off" cross is a child of the icon, so it moves with the icon and can be shown or hidden
    /// without touching it.
    /// </summary>
    private static SceneObject Switch(string name, string icon, Action onClick) =>
        BareButton(name, Place.Fill, "green", onClick).With(
            Icon("Icon", Face.Left(14, 54), icon).With(Icon("Off", Place.Center(36, 36, 14, -12), "icon_close", Palette.Stop)),
            Text("Text", Face.Between(74, 12), TextStyle.Button.Sized(24)));

    /// <summary>
    /// The logout button takes only the left half of the foot. The right half is left free for the
    /// button that a caller may add, as the sign-in and Facebook sections do.
    /// </summary>
    private static SceneObject Account(string name, Color color, SceneObject picture, OptionsMenu page) =>
        Section(name, AccountPlace, color).With(
        Box("Picture", Place.Top(26, 110).Left(22, 116)).With(picture),
        Text("Title", Place.Top(16, 36).Between(156, 18), TextStyle.Caption.Sized(24).Left),
        TextButton("Logout Button", Place.Bottom(16, 76).Share(0, 0.5f, sides: 14), "red", page.OnLogout, 24));

    /// <summary>
    /// The content goes to Scroll as the thing to move, and is then hung under "Viewport", so both
    /// calls must get the same object.
    /// </summary>
    private static SceneObject About(Place place)
    {
        var content = Box("Content", Place.Top(0, 360))
            .With(Text("About Text", Place.Inset(16, 6, 20, 6), AccountKit.Note.Sized(18).Left.Top));
        var view = Scroll("Scroll View", place, content);
        view.With(Box("Viewport", Place.Fill).With(content));
        return view;
    }
}
