namespace ClearToBoard.Game;

public enum eScannerPowerUp
{
    TIME_WARP,
    SUPER_SCANNER,
    WARNING_LIGHT,
    TURBO_SCANNER,
    ULTRA_SCANNER,
    BONUS_BOOSTER,
    BATTERY_PACK,
    HOLDING_PEN,
    EMP,
    IRRADIATOR,
}

/// <summary>The effects that are on while a power-up runs.</summary>
[Flags]
public enum eScannerPowerUpModifier
{
    BF_TIME_WARP = 1,
    BF_SUPER_SCANNER = 2,
    BF_WARNING_LIGHT = 4,
    BF_TURBO_SCANNER = 8,
    BF_ULTRA_SCANNER = 16,
    BF_BONUS_BOOSTER = 32,
    BF_BATTERY_PACK = 64,
    BF_HOLDNG_PEN = 128,
    BF_EMP = 256,
    BF_IRRADIATOR = 512,

    /// <summary>No power-up has it: the HUD sets it while the exploded view is shown.</summary>
    BF_EXPLODED_VIEW = 65536,
}

/// <summary>A boost that the player takes into a day.</summary>
public sealed partial class ScannerPowerUp
{
    public static readonly Catalogue<eScannerPowerUp, ScannerPowerUp> s_PowerUps =
        new("scannerPowerups", powerUp => powerUp.m_eId);

    /// <summary>Those sold for bucks, the cheapest first.</summary>
    public static IReadOnlyList<ScannerPowerUp> s_lPowerUps = [];

    /// <summary>Those sold for coins, the cheapest first.</summary>
    public static IReadOnlyList<ScannerPowerUp> s_lPremiumPowerUps = [];

    public readonly eScannerPowerUp m_eId;
    public readonly int m_iCoinCost;
    public readonly int m_iBucksCost;
    public readonly eScannerPowerUpModifier m_bfModifiers;

    /// <summary>Seconds of one usage, before upgrades.</summary>
    public readonly float m_fRunningTime;

    public readonly int m_nUsages;
    public readonly eSounds m_eSfx;

    /// <summary>The price in bucks that the shop last worked out for the player.</summary>
    public int m_iRealBucksCost;

    private ScannerPowerUp(Json json)
    {
        m_eId = json.Required("id").AsDefined<eScannerPowerUp>();
        m_iCoinCost = json.Required("coinCost").AsInt();
        m_iBucksCost = json.Required("bucksCost").AsInt();
        m_bfModifiers = (eScannerPowerUpModifier)json.Required("bfModifiers").AsInt();
        m_fRunningTime = json.Required("fRunningTime").AsFloat();
        m_nUsages = json["nUsages"].AsInt(1);
        m_eSfx = json["iSfx"].AsEnum(eSounds.MARK_BAG);
    }

    public string m_sName => Str.Get($"SCANNER_POWERUP_{(int)m_eId}");
    public string m_sDescription => Str.Get($"SCANNER_POWERUP_{(int)m_eId}_DESCRIPTION");

    /// <summary>The template of its button in the HUD.</summary>
    public SceneObject m_PreFab => App.s_Instance.GetScannerPowerUpPreFab((int)m_eId);

    public static ScannerPowerUp GetPowerUp(eScannerPowerUp eId) => s_PowerUps[eId];

    public static void ParseData(string sData)
    {
        s_PowerUps.Fill(sData, json => new ScannerPowerUp(json));

        // Of two with one price, the later in the file comes first.
        var lastFirst = s_PowerUps.Reverse().ToList();
        s_lPowerUps = [.. lastFirst.Where(powerUp => powerUp.m_iCoinCost <= 0).OrderBy(powerUp => powerUp.m_iBucksCost)];
        s_lPremiumPowerUps = [.. lastFirst.Where(powerUp => powerUp.m_iCoinCost > 0).OrderBy(powerUp => powerUp.m_iCoinCost)];
    }

    internal static void CheckEssentials() => s_PowerUps.Require(Enum.GetValues<eScannerPowerUp>());

    internal static ScannerPowerUp FromId(Json id) => GetPowerUp((eScannerPowerUp)id.AsInt());
}
