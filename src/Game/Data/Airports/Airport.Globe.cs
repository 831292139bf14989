namespace ClearToBoard.Game;

// The airport's dot and its two buttons on the globe: one for the day map and one for the smugglers' night map.
public sealed partial class Airport
{
    // However far the camera is, a button stays large enough to click.
    private const float SmallestGlobeButton = 0.38f;
    private const float SmallestStatusButton = 0.7f;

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

    public string m_sName => Str.Name(m_sEnglishName);

    private string AnchorPath => $"globe/airports/Airport_{m_iId:D2}";

    public void SetGlobeButton(Button globeButton)
    {
        m_GlobeButton = globeButton;
        _nameLabel = GlobePart("Contents/Text").Get<Label>();
        _xpLabel = GlobePart("Contents/xp").Get<Label>();
        _missionMarkers = GlobePart("Contents/missions");
        _icon = GlobePart("Contents/Image").Get<Image>();
    }

    public void SetStatusButton(Button button) => m_StatusButton = button;

    public void ShowNameOnButtons() => _nameLabel.Text = StatusPart("Contents/Name").Get<Label>().Text = m_sName;

    /// <summary>Called every frame, for every airport.</summary>
    /// <param name="fScale">1 when the camera is near.</param>
    /// <param name="fPresence">0 beyond the horizon, and 1 well before it.</param>
    public void UpdateGlobeButton(Vector3 vPos, float fScale, float fPresence)
    {
        m_GlobeButton.Owner.LocalPosition = m_StatusButton.Owner.LocalPosition = vPos;
        m_GlobeButton.Owner.LocalScale = new Vector3(MathF.Max(fScale * m_fMaxScale, SmallestGlobeButton) * fPresence);
        m_StatusButton.Owner.LocalScale = new Vector3(MathF.Max(fScale, SmallestStatusButton) * fPresence);
        _nameLabel.Enabled = _xpLabel.Enabled = _icon.Enabled = _missionMarkers.Active = fScale > SmallestDetailedScale;

        // A finished airport's plate is smaller, but its words must stay readable.
        _nameLabel.Owner.LocalScale = _xpLabel.Owner.LocalScale = new Vector3(1 / m_fMaxScale);
    }

    public void SetGlobeButtonSprites(Texture airplane, Texture bigBg)
    {
        _icon.Sprite = airplane;
        GlobePart("Contents").Get<Image>().Sprite = bigBg;
    }

    public void SetNextMissionHintText(string sText) => GlobePart("AutoTravelHint").First<Label>().Text = sText;

    public void SetNextMissionHint(bool bOnOff) => GlobePart("AutoTravelHint").Active = bOnOff;

    public void SetGlobeButtonShine(bool bOnOff) => GlobePart("Contents/Shine").Get<Animator>().SetBool("ShineInLoop", bOnOff);

    public void SetGlobeButtonNotification(bool bOnOff)
    {
        GlobePart("Notification Marker").Active = bOnOff;
        if (bOnOff)
            SetGlobeButtonShine(true);
    }

    /// <summary>The map brings the icon on again through the button's animator.</summary>
    public void ClearCoinRewardIcon() => m_GlobeButton.Owner.Get<Animator>().SetBool("CoinReward", false);

    public void SetCompletionRewardNotification(bool bOnOff)
    {
        GlobePart("Award").Active = bOnOff;
        if (bOnOff)
            GlobePart("Award").Get<Image>().Sprite = Parcels.Of(m_CompletionReward);
    }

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
