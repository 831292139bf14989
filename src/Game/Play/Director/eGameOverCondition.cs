namespace ClearToBoard.Game;

/// <summary>How a day ended. The number is reported in the day's statistics.</summary>
public enum eGameOverCondition
{
    SUCCESS,
    SECURITY_BREACH,
    OUT_OF_TIME,

    /// <summary>Reserved: no day ends this way.</summary>
    FALSE_POSITIVE,
    USER_ABORT,
    SMUGGLER_ESCAPED,
}
