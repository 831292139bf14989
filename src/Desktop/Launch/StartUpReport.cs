namespace ClearToBoard.Desktop;

/// <summary>Logs one line when the first page takes input, by which the start can be timed from outside.</summary>
public sealed class StartUpReport
{
    public const string Ready = "Ready for input.";

    private bool _given;

    internal void AfterFrame()
    {
        if (_given || App.s_Instance.m_MM.TopPage is not { m_eState: eMenuPageState.ACTIVE })
            return;
        _given = true;
        Log.Info(Ready);
    }
}
