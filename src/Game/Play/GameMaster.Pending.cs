/*
 * Keeps a day's state in public fields behind one shared instance. Pause and EndDay only set their
 * flags, and StartDay, OnTouch and Tick have empty bodies, so none of them touches score, time or
 * rating.
 */
namespace ClearToBoard.Game;

/// <summary>
/// Values follow declaration order from 0, so inserting a member shifts the numbers after it.
/// </summary>
public enum eGameOverCondition
{
    SUCCESS,
    SECURITY_BREACH,
    OUT_OF_TIME,
    FALSE_POSITIVE,
    USER_ABORT,
    SMUGGLER_ESCAPED,
}

public sealed partial class GameMaster
{
    public static GameMaster? s_Instance;

    public bool m_bRunning;
    public bool m_bPause;
    public Mission m_Mission = null!;
    public Airport m_Airport = null!;
    public int m_iCurrentDay;
    public int m_nTotalSecurityBreaches;
    public int m_nTimeOuts;
    public int m_nSecondChance;
    public int m_iScore;
    public int m_iRating;
    public float m_fGameTime;
    public uint m_bfColorGamesCompleted;
    public Dictionary<int, List<Item>> m_AllowedItems = [];
    public Dictionary<int, List<Item>> m_ProhibitedItems = [];

    /// <summary>
    /// The first call stores the instance it creates, and later calls return that one.
    /// </summary>
    public static GameMaster GetInstance() => s_Instance ??= new GameMaster();

    public void PostInit() { }

    public void StartDay() { }

    public void OnTouch(IReadOnlyList<Touch> aTouches, float fTimeStep) { }

    public void Tick(float fTimeStep) { }

    public void Pause(bool bPause) => m_bPause = bPause;

    public void EndDay() => m_bRunning = false;

    public int GetFrameRate() => 0;

    public MissionDay GetCurrentMissionDay() => null!;
}
