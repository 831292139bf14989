namespace ClearToBoard.Game;

/// <summary>Another player, as the server describes them.</summary>
public sealed class Opponent
{
    private const int ComputerId = -1;

    public readonly int m_iId;
    public readonly string m_sName;

    /// <summary>Empty unless the opponent is a friend.</summary>
    public readonly string m_sFBID;

    public readonly bool m_bFriend;

    /// <summary>The airport that the server chose as the target of a new mission, or -1.</summary>
    public readonly int m_iSelectedAirport;

    /// <summary>The build number of the opponent's game, or 0.</summary>
    public readonly int m_iAppVersion;

    public readonly int m_nWins;
    public readonly int m_nLosses;
    public readonly int m_iAvatarId;

    private Texture? m_Photo;
    private Image? m_ImageToUpdate;

    public Opponent(Json json, bool bLoadProfilePicture)
    {
        m_iId = json["iId"].AsInt();
        m_sName = ForeignText.Name(json["sName"].AsString());
        m_bFriend = json["bFriend"].AsBool();
        m_sFBID = m_bFriend ? json["sFBID"].AsString() : "";
        m_iSelectedAirport = Airport.s_Airports.Find(json["iSelectedAirport"].AsInt(-1))?.m_iId ?? -1;
        m_iAppVersion = json["iAppVersion"].AsInt();
        m_nWins = Math.Max(0, json["nWins"].AsInt());
        m_nLosses = Math.Max(0, json["nLosses"].AsInt());
        m_iAvatarId = Collection.GetAvatar(json["iAvatarId"].AsInt(Collection.None))?.m_iAvatarId ?? Collection.None;
        if (bLoadProfilePicture && m_sFBID.Length > 0)
            Services.Social.Get(PicturePath(m_sFBID), OnPicture);
    }

    public string ShownName => m_iId == ComputerId ? Str.Name(m_sName) : Str.PlayerName(m_sName);

    /// <summary>Reads someone to send a smuggler to.</summary>
    /// <returns>Null when the server named no airport that this game knows.</returns>
    public static Opponent? TryReadTarget(Json json) =>
        new Opponent(json, bLoadProfilePicture: true) is { m_iSelectedAirport: >= 0 } opponent ? opponent : null;

    /// <summary>A friend's picture, or a placeholder until it has come; for a stranger, their avatar.</summary>
    public Texture GetPhoto() => m_Photo ?? App.s_Instance.GetAvatar(m_bFriend ? Collection.None : m_iAvatarId);

    /// <summary>Shows the photo in the image, now and again when a friend's picture comes. Only the last image is kept.</summary>
    public void SetImageToUpdateOnPhotoLoad(Image image)
    {
        m_ImageToUpdate = image;
        image.Sprite = GetPhoto();
    }

    /// <summary>The image has gone on to show someone else.</summary>
    public void StopUpdating(Image image)
    {
        if (m_ImageToUpdate == image)
            m_ImageToUpdate = null;
    }

    // Dots are escaped as well, since ".." would climb the path.
    private static string PicturePath(string id) =>
        $"/{Uri.EscapeDataString(id).Replace(".", "%2E")}/picture?type=square&height=128&width=128";

    private void OnPicture(GraphResult result)
    {
        if (result is not { Error: null, Picture: { } picture })
            return;
        m_Photo = picture;
        m_ImageToUpdate?.Sprite = picture;
    }
}
