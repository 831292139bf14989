namespace ClearToBoard.Server;

/// <summary>The smuggler's result: the values of <c>iCompletionStatus</c>.</summary>
internal enum Outcome
{
    Caught = 0,
    GotThrough = 1,
    TimedOut = 2,
}

/// <summary>
/// A mission carries from the start the outcome that it will have if nobody says otherwise, and the time at which that
/// becomes final. So time-outs and the computer's decisions need no timer, and every instance agrees on them.
/// </summary>
internal sealed class Mission
{
    public int Id { get; set; }

    /// <summary>An account, or <see cref="ComputerOpponent.Id"/>. The same goes for the receiver.</summary>
    public int SenderId { get; init; }
    public int ReceiverId { get; init; }
    public bool BetweenFriends { get; init; }
    public int AirportId { get; init; }
    public int CollectableId { get; init; }
    public int PowerUpId { get; init; }
    public int SmugglerId { get; init; }
    public int SmugglerLevel { get; init; }

    /// <summary>The smuggler's record and the packed bag, as JSON.</summary>
    public required string Smuggler { get; init; }
    public required string Items { get; init; }

    /// <summary>In the future for a smuggler that the computer is yet to send.</summary>
    public DateTime SentAt { get; init; }

    /// <summary>When the mission leaves the receiver's list at the latest.</summary>
    public DateTime ExpiresAt { get; init; }
    public DateTime SettlesAt { get; set; }
    public Outcome Outcome { get; set; } = Outcome.TimedOut;
    public bool SenderSawResult { get; set; }
    public bool ReceiverSawResult { get; set; }

    public bool IsSettled(DateTime now) => SettlesAt <= now;

    public int OpponentOf(Account account) => account.Id == SenderId ? ReceiverId : SenderId;

    /// <summary>
    /// A played mission stays on the receiver's list until the result was shown. The game forgets the result of a
    /// mission that is not listed, so a sync in mid-day would otherwise turn a catch into a loss.
    /// </summary>
    public bool IsListedTo(Account account) => !(account.Id == SenderId ? SenderSawResult : ReceiverSawResult);

    /// <summary>Takes from a player's save what that player has a say in.</summary>
    public void Hear(Account account, Upload save, DateTime now)
    {
        var played = save.Results.FindIndex(result => result.MissionId == Id);
        if (played >= 0 && account.Id == ReceiverId && Outcome == Outcome.TimedOut && !IsSettled(now))
        {
            Outcome = save.Results[played].GotThrough ? Outcome.GotThrough : Outcome.Caught;
            SettlesAt = now;
        }

        if (!IsSettled(now) || !save.SeenMissionIds.Contains(Id))
            return;
        if (account.Id == SenderId)
            SenderSawResult = true;
        else
            ReceiverSawResult = true;
    }
}
