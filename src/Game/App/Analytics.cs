namespace ClearToBoard.Game;

/// <summary>Play statistics. They wait in memory and travel with every synchronisation until a reply lists them.</summary>
public sealed partial class Analytics
{
    public static Analytics? s_Instance;

    /// <summary>Since the start of the run or the last coin reward.</summary>
    public int m_nTotalScannedBags;

    private readonly List<Bag> m_lBags = [];
    private readonly List<Json> m_lDays = [];
    private readonly List<Json> m_lIaps = [];
    private ScannerPowerUp?[] m_aBoughtPowerUps = new ScannerPowerUp?[4];
    private int m_nAirCrafts;
    private int m_nSecurityBreaches;
    private int m_nFlightCrew;
    private int m_nFlightCrewDelayed;
    private int m_nFirstClass;
    private int m_nFirstClassDelayed;

    public static Analytics GetInstance() => s_Instance ??= new Analytics();

    public void StartDay()
    {
        m_lBags.Clear();
        m_nAirCrafts = m_nSecurityBreaches = m_nFlightCrew = m_nFlightCrewDelayed = m_nFirstClass = m_nFirstClassDelayed = 0;
    }

    public void AirCraftProcessed() => m_nAirCrafts++;

    public void SecurityBreach() => m_nSecurityBreaches++;

    public void FlightCrew() => m_nFlightCrew++;

    public void FlightCrewDelayed() => m_nFlightCrewDelayed++;

    public void FirstClass() => m_nFirstClass++;

    public void FirstClassDelayed() => m_nFirstClassDelayed++;

    public void AddBag(Bag bag)
    {
        m_lBags.Add(bag);
        m_nTotalScannedBags++;
    }

    public void BoughtPowerUps(IEnumerable<ScannerPowerUp?> aSlots) => m_aBoughtPowerUps = [.. aSlots];

    public void EndDay(eGameOverCondition eCondition) => m_lDays.Add(DayRecord(eCondition));

    /// <summary>Records a watched advert or an exchange of coins for bucks.</summary>
    public void AddIap(string sProductId) =>
        m_lIaps.Add(new Json { ["sProductId"] = sProductId, ["sPurchaseTime"] = App.TimeStamp(Clock.Now) });

    public Json GetAccumulatedDays() => Json.Array(m_lDays);

    public Json GetIapStats() => Json.Array(m_lIaps);

    public void ClearRecordedDays(Json lList) => ClearRecorded(m_lDays, lList, "sMissionId", "sCompletionTime");

    public void ClearRecordedIaps(Json lList) => ClearRecorded(m_lIaps, lList, "sProductId", "sPurchaseTime");

    /// <summary>Each listed entry removes the oldest record that agrees with it on the keys.</summary>
    private static void ClearRecorded(List<Json> lPending, Json lList, params string[] aKeys)
    {
        foreach (var recorded in lList.Items)
        {
            var iMatch = lPending.FindIndex(record => aKeys.All(key => record[key].AsString() == recorded[key].AsString()));
            if (iMatch >= 0)
                lPending.RemoveAt(iMatch);
        }
    }
}
