namespace ClearToBoard.Server;

internal sealed class Account
{
    public const int NoAvatar = -1;

    public int Id { get; set; }

    /// <summary>Rises with every change, so that of two requests that read the same account only one commits.</summary>
    public long Version { get; set; }

    public required string Name { get; set; }
    public DateTime LastActiveAt { get; set; }

    /// <summary>In lower case.</summary>
    public string? Email { get; set; }
    public string? PasswordHash { get; set; }
    public string? ResetHash { get; set; }
    public DateTime? ResetExpiresAt { get; set; }

    /// <summary>The connected identity on the friends network.</summary>
    public string? FriendId { get; set; }
    public string? NotificationProvider { get; set; }
    public string? NotificationAddress { get; set; }

    public string Save { get; set; } = "{}";
    public int SyncCounter { get; set; }
    public DateTime SavedAt { get; set; }

    // What the request that wrote the save said about itself.
    public string WriterSessionHash { get; set; } = "";
    public string WriterDevice { get; set; } = "";
    public DateTime WriterClock { get; set; }
    public int WriterCounter { get; set; }
    public int Build { get; set; }

    // Copied out of the save, so that no other player's request has to read it.
    public int Xp { get; set; }
    public int Coins { get; set; }
    public int AvatarId { get; set; } = NoAvatar;

    /// <summary>The unlocked airports, separated by commas.</summary>
    public string AirportIds { get; set; } = "";
    public int FreePlayBest { get; set; }

    /// <summary>Every command that changes the account or its missions calls this before it commits.</summary>
    public void Touch(DateTime now)
    {
        Version++;
        LastActiveAt = now;
    }

    /// <summary>
    /// The account keys that any reply may carry. The sync counter is not among them: a device that learnt it without
    /// holding the save that goes with it would overwrite that save unasked.
    /// </summary>
    public JsonObject Keys() => new()
    {
        ["sUserId"] = Id.ToString(),
        ["sPlayerName"] = Name,
        ["sEmail"] = Email ?? "",
        ["sFBID"] = FriendId ?? "",
    };
}
