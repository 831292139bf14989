namespace ClearToBoard.Server;

/// <summary>
/// A ceiling on the score of a day of free play, from the game's rules and its catalogues, above which a day doesn't
/// count toward the ranking. A day scores in four ways: the swipe score of each bag and the points of its search, each
/// at most 50 times the streak multiplier times the scanner's reward factor; 1000 for each first-class passenger that
/// reaches the fast lane; and 20 points for each second of flight time left when an aircraft takes off. The ceiling
/// gives every passenger all of them at once, with the best scanner, uniform and boosters of the catalogues, so no day
/// that was played can reach it. Free play carries its streak from day to day, so the ceiling rises with the day.
/// </summary>
internal sealed class FreePlayLimit(Catalogue catalogue)
{
    private const string FreePlayMissionId = "FreePlay";
    private const int BonusBoosterId = 5;

    /// <summary>The X-ray shop fills four slots, each tapped once. The colour game wins a power-up for each four
    /// passengers of one colour in a row, and a booster is among its prizes.</summary>
    private const int BoughtPowerUps = 4;
    private const int PassengersPerPrize = 4;

    /// <summary>The ordinary run of perfect scans that raises the streak multiplier by one.</summary>
    private const int PerfectScansPerStep = 10;

    /// <summary>A forced item and a smuggler's collectable, on top of what a bag draws.</summary>
    private const int ItemsBeyondTheDraw = 2;

    /// <summary>What a bag draws when its difficulty doesn't say, and the prohibited items that it holds at most.</summary>
    private const int DefaultAllowedItems = 10;
    private const int DefaultFillerItems = 5;
    private const int MostProhibitedItems = 3;

    private const int BagPointsPerStreak = 50;
    private const int FirstClassPoints = 1000;
    private const int PointsPerSecondLeft = 20;

    /// <summary>An aircraft's flight time, in passengers: its own, twice each fast-tracked crew member, and once
    /// the five that a second chance after a time-out gives.</summary>
    private const int SecondChancePassengers = 5;
    private const int FastTrackPassengers = 2;

    private const double DefaultPassengerTime = 10;
    private static readonly int[] s_DefaultAircraft = [12];

    private List<Rules>? _editions;

    public bool Allows(int day, int score) => day >= 0 && score <= Greatest(day);

    /// <summary>Players may still hold the shipped catalogues while the host offers newer ones.</summary>
    public double Greatest(int day) => (_editions ??= catalogue.EditionsOf("missions")
            .SelectMany(missions => catalogue.EditionsOf("collections").SelectMany(collections =>
                catalogue.EditionsOf("passengerDifficulty").Select(difficulties =>
                    new Rules(missions, collections, difficulties))))
            .ToList())
        .Max(rules => rules.Greatest(day));

    /// <param name="LegalRuleItems">A day's rule items, which bags may carry on top of what they draw.</param>
    private sealed record Day(int[] Aircraft, double PassengerTime, int LegalRuleItems, int ProhibitedRuleItems)
    {
        public int Passengers => Aircraft.Sum();

        public int RuleItems => LegalRuleItems + ProhibitedRuleItems;
    }

    /// <summary>What one edition of the catalogues allows.</summary>
    private sealed class Rules
    {
        private readonly List<Day> _days;
        private readonly double _rewardFactor;
        private readonly int _perfectScansPerStep;
        private readonly int _boost;
        private readonly double _flightTimeFactor;
        private readonly int _bagItems;

        public Rules(List<Fields> missions, List<Fields> collections, List<Fields> difficulties)
        {
            _days = DaysOf(missions, FreePlayMissionId);
            var effects = collections.Select(entry => entry.Find("effect")).OfType<Fields>().ToList();
            double Most(string key) => effects.Select(effect => effect.Find(key)?.Number(-1e9, 1e9) ?? 1).Append(1).Max();
            _rewardFactor = Most("fScannerBuckRewardsModifier");
            _flightTimeFactor = Most("fPassengerTimeModifier");
            _perfectScansPerStep = Math.Max(1, PerfectScansPerStep + effects
                .Select(effect => effect.Find("iSuperScannerStreakModifier")?.Int() ?? 0).Append(0).Min());
            // One tap of a booster raises the multiplier by one, and by one more for each upgrade of it that a player owns.
            _boost = 1 + collections.Where(entry => entry.Find("iPowerupId")?.Int() == BonusBoosterId)
                .Sum(entry => Math.Max(0, entry.Find("effect")?.Find("iBonusMultiplierModifier")?.Int() ?? 0));
            _bagItems = ItemsBeyondTheDraw + difficulties.Select(level =>
                    (level.Find("nMaxAllowedItems")?.Int(0, 1000) ?? DefaultAllowedItems)
                    + (level.Find("nMaxFillerItems")?.Int(0, 1000) ?? DefaultFillerItems)
                    + Math.Max(MostProhibitedItems, level.Find("nMaxProhibitedItems")?.Int(0, 1000) ?? 0))
                .DefaultIfEmpty(DefaultAllowedItems + DefaultFillerItems + MostProhibitedItems).Max();
        }

        public double Greatest(int index)
        {
            if (_days.Count == 0)
                return 0;

            // After its last day, free play plays that day again and again.
            var last = _days.Count - 1;
            var day = _days[Math.Min(index, last)];
            double SoFar(Func<Day, double> perDay) => _days.Take(Math.Min(index, last) + 1).Sum(perDay)
                + Math.Max(0, (double)index - last) * perDay(_days[last]);
            var boosters = SoFar(played => BoughtPowerUps + played.Passengers / PassengersPerPrize);
            var streak = 1 + Math.Floor(SoFar(played => played.Passengers) / _perfectScansPerStep) + _boost * boosters;

            var perBag = Math.Floor(_rewardFactor * streak * BagPointsPerStreak) * (1 + _bagItems + day.RuleItems);
            var onTime = day.Aircraft.Sum(passengers => PointsPerSecondLeft * day.PassengerTime * _flightTimeFactor
                * (Math.Max(passengers, SecondChancePassengers) + FastTrackPassengers * passengers));
            return day.Passengers * (perBag + FirstClassPoints) + onTime;
        }

        /// <summary>A day leaves out what it shares with the day before, or with the day that it names as its template.</summary>
        private static List<Day> DaysOf(List<Fields> missions, string id, int depth = 0)
        {
            var at = missions.FindIndex(candidate => candidate.Find("id")?.Text() == id);
            if (at < 0 || depth > missions.Count)
                return [];

            var found = missions[at];
            var timeModifier = found.Find("fPassengerTimeModifier")?.Number(-1e9, 1e9) ?? 0;
            var days = new List<Day>();
            foreach (var element in found.ItemsOf("aDays"))
            {
                var template = element.Find("template")?.Items();
                var templateDays = template is [var otherId, _] ? DaysOf(missions, otherId.Text(), depth + 1) : [];
                var templateIndex = template is [_, var index] ? index.Int() : -1;
                var previous = templateIndex >= 0 && templateIndex < templateDays.Count
                    ? templateDays[templateIndex]
                    : days.LastOrDefault();

                var passengerTime = element.Find("fPassengerTime")?.Number(-1e9, 1e9)
                    ?? (previous == null ? DefaultPassengerTime : previous.PassengerTime + timeModifier);
                var aircraft = element.Find("aAircrafts")?.Items().Select(passengers => passengers.Int(0, 1000)).ToArray()
                    ?? previous?.Aircraft ?? s_DefaultAircraft;
                days.Add(new Day(
                    aircraft, Math.Max(0, passengerTime),
                    element.Find("aAllowedItemIds")?.Items().Count ?? previous?.LegalRuleItems ?? 0,
                    element.Find("aProhibitedItemIds")?.Items().Count ?? previous?.ProhibitedRuleItems ?? 0));
            }

            return days;
        }
    }
}
