namespace ClearToBoard.Game;

// What every page does with its widgets and its neighbours. Paths start at the page's own object.
public abstract partial class MenuPage
{
    protected static App App => App.s_Instance;
    protected static Player Player => App.m_Player;
    protected static MenuManager Menus => MenuManager.GetInstance();

    protected static T Page<T>() where T : MenuPage => MenuManager.Page<T>();

    protected static Texture Sprite(eUISprite eSprite) => App.GetUISprite(eSprite);

    /// <summary>The text of a tag in the current language.</summary>
    protected static string Text(string sTag) => Str.Get(sTag);

    /// <summary>The text of a tag, used as a format.</summary>
    protected static string Text(string sTag, params ReadOnlySpan<object?> args) => Str.Format(sTag, args);

    protected static string Upper(string sTag) => Str.Upper(sTag);

    protected static string Upper(string sTag, params ReadOnlySpan<object?> args) => Str.ToUpper(Text(sTag, args));

    protected SceneObject Find(string sPath) => Owner.Find(sPath);

    protected T Find<T>(string sPath) where T : class => Owner.Find<T>(sPath);

    /// <summary>The first label at the path or below it, so a button's path gives its caption.</summary>
    protected Label FindLabel(string sPath) => Find(sPath).First<Label>();

    protected void SetText(string sPath, string sTag) => FindLabel(sPath).Text = Text(sTag);

    protected void SetUpper(string sPath, string sTag) => FindLabel(sPath).Text = Upper(sTag);

    /// <summary>Fits an item's model into a widget until the page exits. The page must be at full scale.</summary>
    /// <returns>Null when there is no template.</returns>
    protected SceneObject? ShowModel(SceneObject? template, SceneObject anchor) =>
        Item.Display(template, anchor) is { } model ? DestroyOnPageExit(model) : null;

    /// <summary>
    /// A dialog that a smaller one replaces for good hides its card, which would otherwise show round the edges.
    /// </summary>
    protected void ShowCard(bool bShown) => Find("Card").Opacity = Find("Body").Opacity = Find("Header").Opacity = bShown ? 1 : 0;

    /// <summary>A shown copy of a template, which lasts until the page exits.</summary>
    protected SceneObject CloneForVisit(SceneObject template, SceneObject parent)
    {
        var clone = template.Clone(parent);
        clone.Active = true;
        return DestroyOnPageExit(clone);
    }
}
