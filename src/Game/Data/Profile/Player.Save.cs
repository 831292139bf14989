namespace ClearToBoard.Game;

public sealed partial class Player
{
    private const string BuildNumberKey = "buildNumber";

    private readonly SaveFile _file = new();

    /// <summary>Where the save that couldn't be read at start-up lies now, if there was one.</summary>
    public (string Path, bool IsMoved)? UnreadableSave => _file.Unreadable;

    /// <summary>Whether what a server handed over may take the place of the local save.</summary>
    public static bool isSave(Json data) => data["aAirports"].IsArray;

    /// <summary>Writes the profile to disk, and returns what was written, for the server.</summary>
    public Json Save()
    {
        var save = ToJSON();
        _file.Write(save);
        m_bHeldInSave = m_iHeldCoins != 0 || m_iHeldBucks != 0;
        return save;
    }

    /// <summary>Reads the save, if there is a readable one.</summary>
    public void Load()
    {
        if (_file.Read() is { } save)
            Adopt(save);
        else if (_file.WasUnreadable)
            Settings.ForgetLastSync();
    }

    /// <summary>Puts an account's save from the server in place of this profile. Without one, the profile carries on.</summary>
    /// <returns>False when it isn't a save; the profile and its file are then untouched.</returns>
    public bool ReplaceWith(Json saveData)
    {
        if (!saveData.IsNull && !isSave(saveData))
        {
            Log.Warning("The server sent a save that can't be read. The local one is kept.");
            return false;
        }

        // The local save may be all the player has of a game that the server never held, so it goes nowhere uncopied.
        if (!saveData.IsNull)
            _file.KeepCopy();
        var save = saveData.IsNull ? ToJSON() : saveData;
        _file.Write(save);
        Adopt(save);
        return true;
    }

    public Json ToJSON() => new()
    {
        [BuildNumberKey] = BundleVersion.s_iBuildNumber,
        ["xp"] = m_iXP,
        ["coins"] = Sum(m_iCoins, m_iHeldCoins),
        ["bucks"] = Sum(m_iBucks, m_iHeldBucks),
        ["iGrade"] = m_iGrade,
        ["bNewRank"] = m_bNewRank,
        ["currentAirport"] = m_CurrentAirport.m_iId,
        ["nCaughtSmugglers"] = m_nCaughtSmugglers,
        ["nSmugglingMissionsCreated"] = m_nSmugglingMissionsCreated,
        ["iCurrentScannerId"] = m_CurrentScanner.m_iId,
        ["iCurrentUniformsId"] = m_CurrentUniforms.m_iId,
        ["iAvatarId"] = m_CurrentAvatar.m_iAvatarId,
        ["aAirports"] = Json.Array(AvailableAirports, status => status.ToJSON()),
        ["aSmugglers"] = Json.Array(m_lSmugglers, smuggler => smuggler.ToJSON()),
        ["aCollectables"] = Json.Array(m_Collectables.Values, entry => entry.ToJSON()),
        ["aSmugglingMissionsCompleted"] = Json.Array(
            m_SmugglingMissionsCompleted, result => new Json { ["iMissionId"] = result.Key, ["bSuccess"] = result.Value }),
        ["aSmugglingMissionsReported"] = Json.Array(m_lSmugglingMissionReported),
        ["aLogBook"] = Json.Array(m_lLogBookItems, item => item.m_iId),
        ["aShownTutorials"] = Json.Array(Enumerable.Range(0, m_aShownTutorials.Length).Where(i => m_aShownTutorials[i])),
        ["aUnlockedPowerUps"] = Json.Array(m_lUnlockedPowerUps, id => (int)id),
        ["aCollectedCompletionRewardIds"] = Json.Array(m_lCollectedCompletionRewards, each => each.m_iId),
        ["aCollectedAvatarIds"] = Json.Array(m_lCollectedAvatars, each => each.m_iAvatarId),
        ["aCollectedUpgradeBuffIds"] = Json.Array(m_lCollectedUpgradeBuffs, each => each.m_iId),
        ["aCollectedAgentUniformIds"] = Json.Array(m_lCollectedAgentUniforms, each => each.m_iId),
        ["aCollectedScannerIds"] = Json.Array(m_lCollectedScanners, each => each.m_iId),
    };

    /// <summary>Becomes the saved profile. If saving it again would change anything, the file is backed up first.</summary>
    private void Adopt(Json save)
    {
        Reset();
        _isLoading = true;
        ParseLoadFile(save);
        Migrate(save[BuildNumberKey].AsInt());
        _isLoading = false;

        var adopted = ToJSON();
        if (save.Members.Any(member => member.Key != BuildNumberKey && member.Value.ToString() != adopted[member.Key].ToString()))
            _file.KeepCopy();
    }
}
