using System.Globalization;

namespace ClearToBoard.Game;

public enum eSmugglingMissionStatus { PENDING, COMPLETED }

/// <summary>The smuggler's result: SUCCESSFULL means that it got through.</summary>
public enum eSmugglingMissionCompletionStatus { FAILED, SUCCESSFULL, TIMEOUT }

/// <summary>One smuggler's trip to an airport of the player (incoming) or of someone else, as the server lists it.</summary>
public sealed class SmugglingMission
{
    public readonly int m_iMissionId;
    public readonly int m_iOpponentId;
    public readonly int m_iAirportId;
    public readonly int m_iCollectableId;
    public readonly int m_iSmugglerPowerUpId;

    /// <summary>A UTC date and time, as the server wrote it.</summary>
    public readonly string m_sCreationDate;

    public readonly eSmugglingMissionStatus m_eStatus;
    public readonly Smuggler m_Smuggler;
    public readonly Opponent m_Opponent;

    /// <summary>The packed bag of an incoming mission, unchecked; <see cref="Json.Null"/> for an outgoing one.</summary>
    public readonly Json m_aItems;

    public readonly bool m_bIncoming;
    public readonly bool m_bEscape;

    public eSmugglingMissionCompletionStatus m_eCompletionStatus;

    /// <summary>Its smuggler has joined the current day's queue.</summary>
    public bool m_bSpawned;

    private SmugglingMission(Json json, Smuggler? ownSmuggler)
    {
        m_iMissionId = json["iMissionId"].AsInt();
        m_iOpponentId = json["iOpponentId"].AsInt();
        m_iAirportId = json["iAirportId"].AsInt();
        m_iCollectableId = json["iCollectableId"].AsInt();
        m_iSmugglerPowerUpId = json["iPowerUpId"].AsInt();
        m_sCreationDate = json["sCreationDate"].AsString();
        m_eStatus = json["iStatus"].AsEnum<eSmugglingMissionStatus>();
        m_eCompletionStatus = json["iCompletionStatus"].AsEnum<eSmugglingMissionCompletionStatus>();
        m_Opponent = new Opponent(json["opponent"], bLoadProfilePicture: true);
        m_bIncoming = ownSmuggler == null;
        m_aItems = m_bIncoming ? json["aItems"] : Json.Null;
        m_bEscape = HasPowerUp(eSmugglerPowerUpModifier.BF_ESCAPE);
        m_Smuggler = ownSmuggler ?? new Smuggler(json["smuggler"], this);
        ownSmuggler?.SetMission(this);
    }

    /// <summary>Like <see cref="isWin"/>, it means nothing until the mission has a result.</summary>
    public bool WasCaught => m_eCompletionStatus == eSmugglingMissionCompletionStatus.FAILED;

    /// <summary>For this player, on whichever side.</summary>
    public bool isWin => WasCaught == m_bIncoming;

    /// <summary>Reading an outgoing mission puts the player's smuggler on it.</summary>
    /// <returns>
    /// Null for an outgoing mission whose smuggler the player no longer has, and (with a warning) for one that names
    /// something that the catalogues lack.
    /// </returns>
    public static SmugglingMission? TryRead(Json json)
    {
        if (FindFault(json) is { } fault)
        {
            Log.Warning($"Skipped smuggling mission {json["iMissionId"].AsInt()}: {fault}.");
            return null;
        }

        if (json["bIncoming"].AsBool())
            return new SmugglingMission(json, ownSmuggler: null);
        var smuggler = App.s_Instance.m_Player.GetSmuggler(json["smuggler"]["iId"].AsInt(Smuggler.NotRecruited));
        return smuggler == null ? null : new SmugglingMission(json, smuggler);
    }

    /// <summary>Whether the sender bought a power-up with this effect.</summary>
    public bool HasPowerUp(eSmugglerPowerUpModifier effect) =>
        m_iSmugglerPowerUpId != SmugglerPowerUp.None
        && (SmugglerPowerUp.GetPowerUp(m_iSmugglerPowerUpId).m_bfModifiers & effect) != 0;

    /// <summary>The time since it was sent: none when the date is unreadable or ahead of this machine's clock.</summary>
    public TimeSpan GetAge()
    {
        const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var now = Clock.UtcNow;
        return DateTime.TryParse(m_sCreationDate, CultureInfo.InvariantCulture, Utc, out var sent) && sent < now
            ? now - sent
            : TimeSpan.Zero;
    }

    public void SetCompletionStatus(bool bSuccess) =>
        m_eCompletionStatus = bSuccess ? eSmugglingMissionCompletionStatus.SUCCESSFULL : eSmugglingMissionCompletionStatus.FAILED;

    private static string? FindFault(Json json)
    {
        if (!json.IsObject)
            return "it is not an object";
        if (!Airport.s_Airports.Contains(json["iAirportId"].AsInt()))
            return "unknown airport";
        if (!Collectable.s_Collectables.Contains(json["iCollectableId"].AsInt()))
            return "unknown collectable";
        var powerUpId = json["iPowerUpId"].AsInt();
        return powerUpId == SmugglerPowerUp.None || SmugglerPowerUp.s_PowerUps.Contains(powerUpId) ? null : "unknown power-up";
    }
}
