namespace ClearToBoard.Game;

/// <summary>Whole local days on which a collectable has other rarities and another weight.</summary>
public sealed class SpecialRarityOccasion(Json json)
{
    public readonly DateTime m_StartDate = ReadDate(json.Required("sStart"), TimeOnly.MinValue);
    public readonly DateTime m_EndDate = ReadDate(json.Required("sEnd"), new TimeOnly(23, 59, 59));
    public readonly float m_fMinRarity = json.Required("fMinRarity").AsFloat();
    public readonly float m_fMaxRarity = json.Required("fMaxRarity").AsFloat();
    public readonly float m_fProbabilityWeightModifier = json["fProbabilityWeightModifier"].AsFloat(-1);

    /// <summary>The number of the label that announces it, or 0 for no announcement.</summary>
    public readonly int m_iNotificationLabel = json["iNotificationLabel"].AsInt();

    public string LabelTag => $"LIMITED_TIME_COLLECTABLE_LABEL_0{m_iNotificationLabel}";

    public bool isCurrent() => Clock.Now is var now && m_StartDate <= now && now <= m_EndDate;

    /// <summary>A day that has begun counts whole.</summary>
    public int GetDaysLeft(DateTime from) => (int)((m_EndDate - from).TotalDays + 0.999);

    internal void ScheduleNotification()
    {
        if (m_iNotificationLabel == 0 || m_StartDate <= Clock.Now)
            return;
        var text = Str.Format("TIMED_NOTIFICATION_COLLECTABLE_MESSAGE", GetDaysLeft(m_StartDate), Str.Get(LabelTag));
        Services.Notifications.Schedule(
            new Notification(m_iNotificationLabel, m_StartDate, Str.Get("TIMED_NOTIFICATION_COLLECTABLE_TITLE"), text));
    }

    private static DateTime ReadDate(Json day, TimeOnly time) =>
        DateOnly.ParseExact(day.AsString(), "yyyy-MM-dd").ToDateTime(time);
}
