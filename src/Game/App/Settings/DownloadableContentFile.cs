/*
 * Identifies an edition of a content file by name, version and revision. Settings compares the
 * last two with the shipped record to tell whether a file was downloaded.
 */
namespace ClearToBoard.Game;

/// <summary>
/// Saved as numbers, so a new member goes at the end: one put before AIRPORTS would give a saved 1
/// another meaning.
/// </summary>
public enum eDownloadableContentFileType
{
    LANGUAGE,
    AIRPORTS,
    COLLECTABLES,
    ITEMS,
    MISSIONS,
    PASSENGER_DIFFICULTYS,
    PASSENGERS,
    SCANNER_POWERUPS,
    SMUGGLER_POWERUPS,
    XRAYSHOP_BUNDLES,
    XRAYSHOP_DEALS,
    AGENTS,
}

/// <summary>
/// Describes a catalogue or language file. A language's file name is its code, and its description its own name.
/// </summary>
public readonly record struct DownloadableContentFile(
    string m_sFileName, string m_sDescription, int m_iVersion, int m_iRevision, eDownloadableContentFileType m_eType)
{
    public DownloadableContentFile(Json json)
        : this(json["sFileName"].AsString(), json["sDescription"].AsString(), json["iVersion"].AsInt(),
            json["iRevision"].AsInt(), json["iType"].AsEnum<eDownloadableContentFileType>())
    {
    }

    /// <summary>
    /// The short form serves the status list. The settings file needs the full one, from which the
    /// constructor restores each field.
    /// </summary>
    public Json ToJSON(bool bFull)
    {
        var json = new Json { ["sFileName"] = m_sFileName, ["iVersion"] = m_iVersion, ["iRevision"] = m_iRevision };
        if (bFull)
        {
            json["sDescription"] = m_sDescription;
            json["iType"] = (int)m_eType;
        }

        return json;
    }
}
