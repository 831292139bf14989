/*
 * Runs the page that leads to the five kinds of collection, each described by a Shelf that ties a
 * button's path to a target page, a collection type and a news flag. Callers raise the flags
 * through the New methods; OnPageEnter draws them, and opening a shelf clears its own. The counts
 * and pictures are read afresh from Player on entry and on re-enabling. The flags last as long as
 * this menu object, unless ForgetNews lowers them.
 */
namespace ClearToBoard.Game;

/// <summary>
/// The hub of all that the player collects. It knows, for this run, which kinds hold something not yet looked at.
/// </summary>
public sealed class CollectionMenu : MenuPage
{
    private const string Contents = "Body/Contents";

    private readonly Shelf m_Scanners = new("Button1", eMenuPages.SCANNER_MENU, eCollectionType.SCANNER_SKIN);
    private readonly Shelf m_Uniforms = new("Button2", eMenuPages.AGENT_UNIFORMS, eCollectionType.AGENT_UNIFORM);
    private readonly Shelf m_Upgrades = new("Button3", eMenuPages.UPGRADE_MENU, eCollectionType.UPGRADE_BUFF);
    private readonly Shelf m_Avatars = new("Button4", eMenuPages.AVATAR_MENU, eCollectionType.PLAYER_AVATAR);
    private readonly Shelf m_Collectables = new("Button5", eMenuPages.COLLECTABLES, null);

    /// <summary>
    /// Built on first use, since an initializer can't refer to other instance fields. The array
    /// holds the same Shelf objects as the fields, so a flag raised through one is seen through the
    /// other.
    /// </summary>
    private Shelf[] Shelves => field ??= [m_Scanners, m_Uniforms, m_Upgrades, m_Avatars, m_Collectables];

    public void NewScanner() => m_Scanners.m_bNew = true;

    public void NewUniform() => m_Uniforms.m_bNew = true;

    public void NewUpgradeBuff() => m_Upgrades.m_bNew = true;

    public void NewAvatar() => m_Avatars.m_bNew = true;

    public void NewCollectable() => m_Collectables.m_bNew = true;

    /// <summary>
    /// Only the flags change here; a shine or badge already on screen stays until ShowNews next
    /// runs, on entry or when that shelf is opened.
    /// </summary>
    public void ForgetNews() => Array.ForEach(Shelves, shelf => shelf.m_bNew = false);

    public bool GetIsAnythingNew() => Shelves.Any(shelf => shelf.m_bNew);

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "COLLECTION_MENU_TITLE");
        SetUpper($"{Contents}/EquipmentHeader", "COLLECTION_MENU_EQUIPMENT_HEADER");
        SetUpper($"{Contents}/MyStuffHeader", "COLLECTION_MENU_MY_STUFF_HEADER");
        SetUpper($"{m_Scanners.Path}/Text", "COLLECTION_MENU_SCANNER_BUTTON_LABEL");
        SetUpper($"{m_Uniforms.Path}/Text", "COLLECTION_MENU_UNIFORM_BUTTON_LABEL");
        SetUpper($"{m_Upgrades.Path}/Text", "COLLECTION_MENU_UPGRADE_BUTTON_LABEL");
        SetUpper($"{m_Avatars.Path}/Text", "PLAYER_BADGE_BUTTON_LABEL");
        SetUpper($"{m_Collectables.Path}/Text", "MAIN_MENU_COLLECTABLES_BUTTON");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        Array.ForEach(Shelves, ShowNews);
        UpdateButtonInfo();
    }

    /// <summary>
    /// Refreshes the counts and pictures but not the news marks, which keep the state they were
    /// last drawn in.
    /// </summary>
    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        UpdateButtonInfo();
    }

    public void OnScanners() => Open(m_Scanners);

    public void OnAgentUniforms() => Open(m_Uniforms);

    public void OnUpgrades() => Open(m_Upgrades);

    public void OnPlayerPadges() => Open(m_Avatars);

    public void OnCollectables() => Open(m_Collectables);

    public void OnClose() => Hide();

    private void UpdateButtonInfo()
    {
        foreach (var shelf in Shelves)
        {
            // A null type marks the collectables, whose counts come from lists of their own.
            // Owning 3 of 12 listed items writes 3/12 and hands both numbers to the fill.
            var (nOwned, nListed) = shelf.m_eType is { } eType
                ? (Player.GetCollected(eType).Count, Player.GetListed(eType).Count)
                : (Player.m_Collectables.Count, Collectable.s_Collectables.Count);
            FindLabel($"{shelf.Path}/Subtext").Text = $"{nOwned}/{nListed}";
            Find($"{shelf.Path}/Progress/Fill").ShowShare(nOwned, nListed);
        }

        ScannerSkin.Apply(Player.m_CurrentScanner, Find($"{m_Scanners.Path}/Picture/Scanner"));
        Find<Image>($"{m_Avatars.Path}/Picture/Image/Mask/Image").Sprite = App.GetAvatar(Player.m_CurrentAvatar.m_iAvatarId);
        var uniform = Player.m_CurrentUniforms.GetAgentTexture();
        AtFullScale(() => Find(m_Uniforms.Path).All<AgentStand>().ForEach(stand => stand.Show(uniform)));
    }

    private void Open(Shelf shelf)
    {
        Menus.PushPage(shelf.m_ePage, Find<Button>(shelf.Path));
        // The flag must fall before ShowNews, which reads it: the other way round, the button
        // would go on shining.
        shelf.m_bNew = false;
        ShowNews(shelf);
    }

    private void ShowNews(Shelf shelf)
    {
        Find<Animator>($"{shelf.Path}/Shine").SetBool("ShineInLoop", shelf.m_bNew);
        Find($"{shelf.Path}/New").Active = shelf.m_bNew;
    }

    /// <param name="eType">Null for the collectables, which have a catalogue of their own.</param>
    private sealed class Shelf(string sButton, eMenuPages ePage, eCollectionType? eType)
    {
        public readonly eMenuPages m_ePage = ePage;
        public readonly eCollectionType? m_eType = eType;
        public bool m_bNew;

        public string Path => $"{Contents}/{sButton}";
    }
}
