namespace ClearToBoard.Game;

[Flags]
public enum eSmugglerPowerUpModifier
{
    /// <summary>The receiving player has no exploded view.</summary>
    BF_INTERFERENCE = 1,

    /// <summary>The receiving player's shop is nearly sold out.</summary>
    BF_LOW_STOCK = 2,

    /// <summary>The sender keeps the smuggler even if it is caught.</summary>
    BF_ESCAPE = 4,
}

/// <summary>An extra that the sender of a smuggling mission buys to make the receiving player's day harder.</summary>
public sealed class SmugglerPowerUp
{
    /// <summary>The id in a mission that has none.</summary>
    public const int None = 0;

    public static readonly Catalogue<int, SmugglerPowerUp> s_PowerUps = new("smugglerPowerups", powerUp => powerUp.m_iId);

    public readonly int m_iId;

    /// <summary>In coins.</summary>
    public readonly int m_iCost;

    public readonly eSmugglerPowerUpModifier m_bfModifiers;

    private SmugglerPowerUp(Json json)
    {
        m_iId = json.Required("id").AsInt();
        m_iCost = json.Required("cost").AsInt();
        m_bfModifiers = (eSmugglerPowerUpModifier)json["bfModifiers"].AsInt();
    }

    public string m_sName => Str.Get($"SMUGGLER_POWERUP_{m_iId}");
    public string m_sDescription => Str.Get($"SMUGGLER_POWERUP_{m_iId}_DESCRIPTION");

    public static SmugglerPowerUp GetPowerUp(int iId) => s_PowerUps[iId];

    public static void ParseData(string sData) => s_PowerUps.Fill(sData, json => new SmugglerPowerUp(json));

    /// <summary>The page that sells them has a place for each of these.</summary>
    internal static void CheckEssentials() => s_PowerUps.Require(1, 2, 3, 4, 5);
}
