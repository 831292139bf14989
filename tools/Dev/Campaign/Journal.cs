namespace ClearToBoard.Dev;

/// <summary>How one day went, and where the player stood after it.</summary>
/// <param name="Index">Within its mission.</param>
public sealed record DayPlayed(Airport Airport, Mission Mission, int Index, eGameOverCondition Outcome)
{
    public const string Heading =
        "mission                    day  outcome           shields  time left  seconds  guesses       XP    bucks";

    public bool IsReplay { get; init; }
    public int Shields { get; init; }

    /// <summary>The share of the timetable that the tightest flight had to spare.</summary>
    public float TimeLeft { get; init; }

    public float Seconds { get; init; }

    /// <inheritdoc cref="DayBot.Guesses"/>
    public int Guesses { get; init; }

    public int XP { get; init; }
    public int Bucks { get; init; }
    public ePlayerRank Rank { get; init; }

    public bool IsLost => Outcome != eGameOverCondition.SUCCESS;

    public override string ToString() =>
        $"{Mission.m_sId,-27}{Index + 1,3}  {Outcome,-18}{Shields,7}{TimeLeft * 100,9:0} %"
        + $"{Seconds,9:0}{Guesses,9}{XP,9}{Bucks,9}";
}

/// <summary>Where a tip first came up.</summary>
/// <param name="Airport">Whose mission had last been chosen.</param>
/// <param name="DaysBefore">How many days had been played by then.</param>
public sealed record TipSeen(Airport? Airport, Mission? Mission, int DaysBefore)
{
    /// <summary>Such a day is set by the smuggler that another player sent, not by the way through the campaign.</summary>
    public bool IsSmugglingDay => Mission?.m_sId == Mission.SmugglingId;
}

/// <summary>What a <see cref="CampaignBot"/> has been through.</summary>
public sealed class Journal
{
    /// <summary>
    /// The tip of the one new thing at each beginners' airport. A hint helps only a player who hesitates, so it may come up on
    /// a later day of the same kind, or never, but not before.
    /// </summary>
    private static readonly (int AirportId, eTutorials Tip, bool IsHint)[] Lessons =
    [
        (10, eTutorials.FIND_PROHIBITED_ITEMS, false),
        (18, eTutorials.LOG_BOOK, false),
        (19, eTutorials.TOGGLE_VIEW, false),
        (0, eTutorials.FIRST_CLASS_PASSENGER, false),
        (23, eTutorials.REQUIRED_POWERUP, false),
        (7, eTutorials.FLIGHT_CREW, false),
        (15, eTutorials.SMUGGLERS_INTRO, false),
        (17, eTutorials.TAP_BAG_NO_BOOK, true),
        (13, eTutorials.EXPLODED_VIEW, false),
        (22, eTutorials.AIR_MARSHAL, false),
        (4, eTutorials.COLOR_GAME, false),
        (12, eTutorials.IMPOSSIBLE_PASSENGERS, false),
        (1, eTutorials.TIMEWARP_TIP, false),
    ];

    public event Action<DayPlayed>? DayAdded;

    public List<DayPlayed> Days { get; } = [];

    public OrderedDictionary<eTutorials, TipSeen> Tips { get; } = [];

    public void AddTip(eTutorials tip, Airport? airport, Mission? mission) =>
        Tips.TryAdd(tip, new TipSeen(airport, mission, Days.Count));

    public void AddDay(DayPlayed day)
    {
        Days.Add(day);
        DayAdded?.Invoke(day);
    }

    /// <summary>Where the way so far was not the one that the campaign is meant to offer.</summary>
    public IEnumerable<string> Faults(Player player)
    {
        var learnt = Lessons.Where(lesson => player.GetAirportStatus(lesson.AirportId) is { m_bCompleted: true });
        foreach (var (id, tip, isHint) in learnt)
        {
            var where = Tips.GetValueOrDefault(tip);
            if (!IsInPlace(where, id, isHint))
                yield return $"{Airport.GetAirport(id).m_sName} is to teach {tip}, which came up {Describe(where)}.";
        }

        foreach (var day in Days.Where(day => day.IsReplay))
            yield return $"The map led back to {day.Mission.m_sId}, which was completed.";
    }

    /// <summary>A smuggler met before the lesson's airport may bring its new thing first.</summary>
    private bool IsInPlace(TipSeen? where, int airportId, bool isHint)
    {
        var lesson = Days.FindIndex(day => day.Airport.m_iId == airportId);
        return where switch
        {
            null => isHint,
            { IsSmugglingDay: true } => where.DaysBefore <= lesson,
            _ => where.Airport?.m_iId == airportId || (isHint && where.DaysBefore > lesson),
        };
    }

    private static string Describe(TipSeen? where) => where switch
    {
        null => "nowhere",
        { IsSmugglingDay: true } => $"on a smuggling day at {where.Airport?.m_sName}",
        _ => $"at {where.Airport?.m_sName ?? "the start"}",
    };
}
