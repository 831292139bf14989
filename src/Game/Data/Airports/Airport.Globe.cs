namespace ClearToBoard.Game;

// The airport's dot and its two buttons on the globe: one for the day map and one for the smugglers' night map.
public sealed partial class Airport
{
    private const float ButtonHeightShare = 0.12f;

    /// <summary>A smaller button shows no more than its plate.</summary>
    private const float SmallestDetailedScale = 0.5f;

    // The globe page sets these when it is initialised.
    public SceneObject m_GlobeDot = null!;
    public Button m_GlobeButton = null!;
    public Button m_StatusButton = null!;
    public float m_fMaxScale = 1;

    private SceneObject? _anchor;
    private Label _nameLabel = null!;
    private Label _xpLabel = null!;
    private SceneObject _missionMarkers = null!;
    private Image _icon = null!;

    /// <summary>The airport's anchor on the globe.</summary>
    public SceneObject m_GlobePos => _anchor ??= Scene.Find(AnchorPath);

    /// <summary>The globe's turn and the camera's altitude, in radians, that bring the airport to the front.</summary>
    public Vector2 m_vGlobeRot
    {
        get
        {
            var at = m_GlobePos.LocalPosition;
            return new Vector2(MathF.Atan2(at.X, -at.Z), -MathF.Atan2(at.Y, float.Hypot(at.X, at.Z)));
        }
    }

    private string AnchorPath => $"globe/airports/Airport_{m_iId:D2}";

    public void SetGlobeButton(Button globeButton)
    {
        m_GlobeButton = globeButton;
        _nameLabel = GlobePart("Contents/Text").Get<Label>();
        _xpLabel = GlobePart("Contents/xp").Get<Label>();
        _missionMarkers = GlobePart("Contents/missions");
        _icon = GlobePart("Contents/Image").Get<Image>();
        _nameLabel.Text = m_sName;
    }

    public void SetStatusButton(Button button)
    {
        m_StatusButton = button;
        StatusPart("Contents/Name").Get<Label>().Text = m_sName;
    }

    /// <summary>Called every frame, for every airport.</summary>
    public void UpdateGlobeButton(Vector3 vPos, float fScale, bool bNearSide)
    {
        var anchorMax = m_GlobeButton.Owner.Rect.AnchorMax with { Y = (bNearSide ? fScale : 0) * m_fMaxScale * ButtonHeightShare };
        m_GlobeButton.Owner.Rect.AnchorMax = m_StatusButton.Owner.Rect.AnchorMax = anchorMax;
        m_GlobeButton.Owner.LocalPosition = m_StatusButton.Owner.LocalPosition = vPos;
        _nameLabel.Enabled = _xpLabel.Enabled = _icon.Enabled = _missionMarkers.Active = fScale > SmallestDetailedScale;
    }

    public void SetGlobeButtonSprites(Texture airplane, Texture bigBg)
    {
        _icon.Sprite = airplane;
        GlobePart("Contents").Get<Image>().Sprite = bigBg;
    }

    public void SetNextMissionHintText(string sText) => GlobePart("AutoTravelHint").First<Label>().Text = sText;

    public void SetNextMissionHint(bool bOnOff) => GlobePart("AutoTravelHint").Active = bOnOff;

    /// <param name="iType">-1 shines once, 1 keeps shining and 0 stops.</param>
    public void SetGlobeButtonShine(int iType)
    {
        var shine = GlobePart("Contents/Shine").Get<Animator>();
        if (iType == -1)
            shine.SetTrigger("ShineOnce");
        else
            shine.SetBool("ShineInLoop", iType == 1);
    }

    public void SetGlobeButtonNotification(bool bOnOff)
    {
        GlobePart("Notification Marker").Active = bOnOff;
        if (bOnOff)
            SetGlobeButtonShine(1);
    }

    /// <summary>Only takes the icon away. The map brings it on through the button's animator.</summary>
    public void SetCoinRewardIcon(bool bOnOff)
    {
        if (bOnOff)
            return;
        GlobePart("Coin Reward").Active = false;
        if (m_GlobeButton.Owner.ActiveInHierarchy)
            m_GlobeButton.Owner.Get<Animator>().SetBool("CoinReward", false);
    }

    public void SetCompletionRewardNotification(bool bOnOff) => GlobePart("Award").Active = bOnOff;

    public void SetNumOutstandingSmugglingMissions(int nMissions)
    {
        var badge = StatusPart("Contents/Number Badge");
        badge.First<Label>().Text = nMissions.ToString();
        badge.Active = nMissions > 1;
    }

    public void SetStatusButtonNotification(bool bOnOff)
    {
        StatusPart("Contents/Notification Marker").Active = bOnOff;
        StatusPart("Contents/Shine").Get<Animator>().SetBool("ShineInLoop", bOnOff);
    }

    private SceneObject GlobePart(string path) => m_GlobeButton.Owner.Find(path);

    private SceneObject StatusPart(string path) => m_StatusButton.Owner.Find(path);
}
