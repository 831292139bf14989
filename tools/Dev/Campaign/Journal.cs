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
        $"{Mission.m_sId,-27}{Index + 1,3}  {Outcome,-18}{Shields,7}{TimeLeft * 100,9:0} %{Seconds,9:0}{Guesses,9}{XP,9}{Bucks,9}";
}

/// <summary>What a <see cref="CampaignBot"/> has been through.</summary>
public sealed class Journal
{
    /// <summary>The tip of the one new thing at each beginners' airport.</summary>
    private static readonly (int AirportId, eTutorials Tip)[] Lessons =
    [
        (10, eTutorials.FIND_PROHIBITED_ITEMS),
        (18, eTutorials.LOG_BOOK),
        (19, eTutorials.TOGGLE_VIEW),
        (0, eTutorials.FIRST_CLASS_PASSENGER),
        (23, eTutorials.REQUIRED_POWERUP),
        (7, eTutorials.FLIGHT_CREW),
        (15, eTutorials.SMUGGLERS_INTRO),
        (17, eTutorials.TAP_BAG_NO_BOOK),
        (13, eTutorials.EXPLODED_VIEW),
        (22, eTutorials.AIR_MARSHAL),
        (4, eTutorials.COLOR_GAME),
        (12, eTutorials.IMPOSSIBLE_PASSENGERS),
        (1, eTutorials.TIMEWARP_TIP),
    ];

    public event Action<DayPlayed>? DayAdded;

    public List<DayPlayed> Days { get; } = [];

    /// <summary>Each tip with the airport whose mission had last been chosen when it first came up.</summary>
    public OrderedDictionary<eTutorials, Airport?> Tips { get; } = [];

    public void AddTip(eTutorials tip, Airport? airport) => Tips.TryAdd(tip, airport);

    public void AddDay(DayPlayed day)
    {
        Days.Add(day);
        DayAdded?.Invoke(day);
    }

    /// <summary>Where the way so far was not the one that the campaign is meant to offer.</summary>
    public IEnumerable<string> Faults(Player player)
    {
        foreach (var (id, tip) in Lessons.Where(lesson => player.GetAirportStatus(lesson.AirportId) is { m_bCompleted: true }))
        {
            if (Tips.GetValueOrDefault(tip) is var where && where?.m_iId != id)
                yield return $"{Airport.GetAirport(id).m_sName} is to teach {tip}, which came up {(where == null ? "nowhere" : $"at {where.m_sName}")}.";
        }

        foreach (var day in Days.Where(day => day.IsReplay))
            yield return $"The map led back to {day.Mission.m_sId}, which was completed.";
    }
}
