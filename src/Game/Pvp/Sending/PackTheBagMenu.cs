/*
 * Runs the packing game from an empty bag to the packed one that goes with the mission.
 * SetMissionParams has to be called before the push; OnPageEnter then sets out the bag, the
 * collectable, the filler, the belt and the clock. The touch half of the class moves items and
 * counts decoys, while Tick runs the belt, the guides and the clock. When the clock has stopped
 * and the collectable is in the bag, CloseBag lets things settle, shuts the bag and offers the
 * button. OnContinue passes the plan and the packed bag on to the power-up page.
 */
namespace ClearToBoard.Game;

/// <summary>Against the clock, the player drags the collectable into the smuggler's bag and buries it under decoys.</summary>
public sealed partial class PackTheBagMenu : MenuPage
{
    private const float SecondsPerItem = 10;
    /// <summary>
    /// How long the guides go on holding the items in the bag after packing is done, before it
    /// closes.
    /// </summary>
    private const float SettlingSeconds = 2.5f;
    private const int HurrySeconds = 5;

    /// <summary>The decoys, in the order in which they were let go.</summary>
    private readonly List<DroppedItem> m_lDroppedItems = [];

    private SceneObject m_PackingScene = null!;
    private SceneObject m_BagAnchor = null!;
    private SceneObject m_FillerAnchor = null!;
    private Animator m_BagAnimator = null!;
    private PackingGuides m_Guides = null!;
    private Button m_ContinueButton = null!;
    private Label m_ItemsLabel = null!;
    private Label m_TimerLabel = null!;
    private SceneObject m_Message = null!;
    private MissionPlan m_Plan = null!;

    /// <summary>A trifle that lies exactly where the collectable does.</summary>
    private Item? m_Filler;

    /// <summary>
    /// Set when the collectable is first let go, and left set if the player picks it up again.
    /// </summary>
    private bool m_bCollectableInBag;
    /// <summary>
    /// Runs only once isPacked holds. At 0 the bag is closing or closed, and TendItems no longer
    /// holds items inside.
    /// </summary>
    private float m_fEndTimer;
    private int m_iShownSeconds;

    public PackingBelt m_Belt { get; private set; } = null!;

    public DroppedItem m_CollectableDroppedItem { get; private set; } = null!;

    /// <summary>How many decoys are still to be packed.</summary>
    public int m_nItems { get; private set; }

    public float m_fTimer { get; private set; }

    private bool isRunning => m_eState == eMenuPageState.ACTIVE && InputEnabled;

    /// <summary>
    /// Running out of time is not enough: without the collectable the game stays open, with the
    /// message up, until it has been dragged in. The test for exactly 0 relies on StopTheClock,
    /// which sets that value.
    /// </summary>
    private bool isPacked => m_bCollectableInBag && m_fTimer == 0;

    public void SetMissionParams(MissionPlan plan) => m_Plan = plan;

    public override void Init()
    {
        m_PackingScene = Scene.Find("PackingMinigame");
        m_BagAnchor = m_PackingScene.Find("bag");
        m_FillerAnchor = m_PackingScene.Find("filler");
        m_XRayCamera = m_PackingScene.Find<Camera>("PackingCamera");
        m_Grabber = m_PackingScene.Find<SpringJoint>("Grabber");
        m_Belt = new PackingBelt(m_PackingScene.Find("items"), m_PackingScene.Find("treads"));
        m_Guides = new PackingGuides(m_BagAnchor);
        // The page's own picture is what the packing camera films, and the touch code converts
        // points between the two.
        Owner.Get<RawImage>().Texture = m_XRayCamera.Target;
        m_ContinueButton = Find<Button>("Continue Button");
        m_ItemsLabel = FindLabel("Items");
        m_TimerLabel = FindLabel("Timer");
        m_Message = Find("Message");
        m_bHaveFadePlate = false;
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Continue Button", "PACK_THE_BAG_MENU_CONTINUE_BUTTON");
        SetUpper("Opponent/Details", "PACK_THE_BAG_MENU_OPPONENT_TITLE");
        SetUpper("Collectable/Details", "PACK_THE_BAG_MENU_COLLECTABLE_TITLE");
        SetText("Message", "PACK_THE_BAG_MENU_DRAG_THE_COLLECTABLE_MESSAG");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        App.m_GM.EndDay();
        Find<OpponentPanel>("Opponent").Show(m_Plan.Opponent);
        FindLabel("Collectable/Name").Text = m_Plan.Collectable.m_sName;
        m_ContinueButton.Owner.Active = m_Message.Active = m_bCollectableInBag = false;
        m_PackingScene.Active = Find("Collectable").Active = true;

        var smuggler = Player.m_CurrentSmuggler!;
        m_BagAnimator = CloneForVisit(App.GetBagPreFab((int)smuggler.m_eBagType), m_BagAnchor).Get<Animator>();
        m_CollectableDroppedItem = new DroppedItem(m_Plan.Collectable, m_PackingScene.Find("collectable"));
        DestroyOnPageExit(m_CollectableDroppedItem.m_ItemObject);
        // Must follow the making of the bag and the collectable only in sight, not in data:
        // TendItems moves the filler to the collectable in every tick.
        ChooseFiller(smuggler.m_fPackingSkill);
        m_Belt.Start(Item.GetSmugglingInterferenceItems(smuggler.m_fPackingSkill));

        // The skill sets the work and the time alike: 0.5 gives (int)2.5 + 2 = 4 decoys and 40
        // seconds, 0 gives 2 decoys and 20 seconds. The -1 for the shown seconds makes ShowTimer
        // write the label the first time.
        m_nItems = (int)(smuggler.m_fPackingSkill * 5) + 2;
        (m_fTimer, m_fEndTimer, m_iShownSeconds) = (m_nItems * SecondsPerItem, SettlingSeconds, -1);
        ShowItemsLeft();
        ShowTimer();
    }

    public override void OnPageReady()
    {
        Menus.PruneStackToActive(this);
        base.OnPageReady();
        TutorialsMenu.Show(eTutorials.BAG_PACKING);
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        if (!isActive())
            return;
        // Comes before the check of isRunning, so the guides go on working while the belt and the
        // clock hold still.
        TendItems(fTimeStep);
        if (!isRunning)
            return;
        m_Belt.Tick(fTimeStep);
        // The subtraction is part of the test, so StopTheClock is called only in the frame in
        // which time runs out.
        if (m_fTimer > 0 && (m_fTimer -= fTimeStep) <= 0)
            StopTheClock();
        ShowTimer();
        if (isPacked)
            CloseBag(fTimeStep);
    }

    /// <summary>
    /// Empties the hand directly and not through LetGo, which would count the item as packed and
    /// play its sound. Clearing the list matters as well, or the next bag would start with the
    /// decoys of this one.
    /// </summary>
    public override void OnPageExit()
    {
        (m_GrabedItem, m_Grabber.ConnectedBody) = (null, null);
        m_Guides.Clear();
        m_Belt.Clear();
        m_lDroppedItems.Clear();
        m_PackingScene.Active = false;
        base.OnPageExit();
    }

    public void OnContinue()
    {
        Page<SmugglerPowerupMenu>().SetMissionParams(m_Plan, MakePackedBag());
        Menus.PushPage(eMenuPages.SMUGGLER_POWERUP, m_ContinueButton);
    }

    /// <summary>The collectable, then the filler with the collectable's poses, then the decoys.</summary>
    private Json MakePackedBag()
    {
        var vAnchor = m_BagAnchor.Position;
        // Both entries take their poses from the collectable's model, and OfType drops the filler
        // when there is none.
        var hidden = new[] { m_Plan.Collectable, m_Filler }.OfType<Item>()
            .Select(item => m_CollectableDroppedItem.MakeItem(item, vAnchor));
        return Json.Array([.. hidden, .. m_lDroppedItems.Select(decoy => decoy.MakeItem(decoy.m_Item, vAnchor))]);
    }

    private void ChooseFiller(float fPackingSkill)
    {
        m_FillerAnchor.Active = false;
        // The added 0.5 rounds to the nearest whole number: a skill of 0.5 asks for 2, and 0.4 for
        // 1. An empty list means no filler.
        m_Filler = Item.GetFillerItems((int)(fPackingSkill * 3 + 0.5f)) is { Count: > 0 } lFillers ? Rng.Pick(lFillers) : null;
        // A filler without a model is not shown here but still goes into the packed bag.
        if (m_Filler?.GetPreFab() is { } template)
            Item.SetupForMenu(CloneForVisit(template, m_FillerAnchor), bXRayMode: true, DroppedItem.BenchTopOrder);
    }

    private void TendItems(float fTimeStep)
    {
        m_Guides.Tick(fTimeStep);
        // The look follows the hand, so an item carried back off the lit window regains its
        // colours.
        m_GrabedItem?.ShowInXRay(isOverLightTable(m_GrabedItem));

        // The filler is shown where the opponent will find it.
        var collectable = m_CollectableDroppedItem.m_ItemObject;
        (m_FillerAnchor.Position, m_FillerAnchor.Rotation) = (collectable.Position, collectable.Rotation);
        m_FillerAnchor.Active = m_CollectableDroppedItem.m_bInXRay;
        if (m_fEndTimer == 0)
            return;
        foreach (var decoy in m_lDroppedItems)
            m_Guides.KeepInside(decoy);
        // Only the collectable can be taken out again, as TryGrab does not look at packed decoys.
        // While it is in hand, the guides must not pull it back.
        if (m_bCollectableInBag && m_GrabedItem != m_CollectableDroppedItem)
            m_Guides.KeepInside(m_CollectableDroppedItem);
    }

    /// <summary>
    /// Called when time is up and also when the last decoy has been let go, whichever comes first.
    /// The message returns if the collectable is still missing.
    /// </summary>
    private void StopTheClock()
    {
        m_fTimer = 0;
        m_Belt.Stop();
        m_Message.Active = !m_bCollectableInBag;
    }

    /// <summary>
    /// Called in each running tick once isPacked holds. It first waits out the settling time, then
    /// starts the closing animation once, and last of all brings up the button when that has
    /// finished.
    /// </summary>
    private void CloseBag(float fTimeStep)
    {
        // What is still in hand goes in too, or the bag would not be sent as it looks.
        LetGo();
        if (m_fEndTimer > 0 && (m_fEndTimer -= fTimeStep) <= 0)
        {
            m_fEndTimer = 0;
            m_Guides.Clear();
            m_BagAnimator.SetTrigger("closebag");
            App.PlaySoundFx(eSounds.CONVEYOR_KLUNK);
        }

        // The button doubles as the mark that the closing is done, so the steps below run once.
        if (m_ContinueButton.Owner.Active || !m_BagAnimator.HasFinished("close"))
            return;
        // Frozen before the button appears, so that the poses MakePackedBag reads are those the
        // player sees.
        foreach (var item in m_lDroppedItems.Append(m_CollectableDroppedItem))
            item.SetKinematic(true);
        (m_ContinueButton.Owner.Active, Find("Collectable").Active) = (true, false);
        App.PlaySoundFx(eSounds.FINDITEM);
    }

    private void ShowItemsLeft() => m_ItemsLabel.Text = Text("PACK_THE_BAG_MENU_ITEMS_FORMAT", m_nItems);

    private void ShowTimer()
    {
        // Rounds up, so that 9.2 shows as 10 and 0 appears only when time is practically gone.
        var iSeconds = (int)(m_fTimer + 0.9999);
        if (iSeconds == m_iShownSeconds)
            return;
        m_iShownSeconds = iSeconds;
        m_TimerLabel.Text = Text("PACK_THE_BAG_MENU_TIMER_FORMAT", iSeconds / 60, iSeconds % 60);
        Find<Animator>("Timer").SetBool("Hurry", iSeconds is > 0 and <= HurrySeconds);
        // Sounds once, because the method returns early while the shown second stays the same.
        if (iSeconds == HurrySeconds)
            App.PlaySoundFx(eSounds.TIME_WARNING);
    }
}
