namespace ClearToBoard.Dev;

/// <summary>What a sitting has seen, and the last things that happened in it.</summary>
internal sealed class Diary
{
    private const int LinesKept = 40;

    /// <summary>So that a long standstill doesn't push out what led to it.</summary>
    private const int LinesKeptOfOneStack = 10;

    private readonly List<string> _lines = [];
    private readonly List<MenuPage> _stack = [];
    private int _linesOfStack;
    private float _dayTime;

    public int Frames { get; private set; }
    public int Days { get; private set; }
    public HashSet<eMenuPages> Visited { get; } = [];

    /// <summary>Counted in frames, whatever their length.</summary>
    public float Seconds => Frames * Clock.FrameTime;

    public float StackChangedAt { get; private set; }

    /// <summary>Most races lie in these moments.</summary>
    public bool PagesAreMoving =>
        Seconds - StackChangedAt < 0.3f || _stack.Exists(page => page.m_eState != eMenuPageState.ACTIVE);

    public void Note(string what)
    {
        if (++_linesOfStack > LinesKeptOfOneStack)
            _lines.RemoveAt(_lines.Count - LinesKeptOfOneStack / 2);
        else if (_lines.Count == LinesKept)
            _lines.RemoveAt(0);
        _lines.Add($"  frame {Frames}: {what}");
    }

    public void CountFrame(GameDriver game)
    {
        Frames++;
        Days += _dayTime == 0 && game.GameMaster.m_fGameTime > 0 ? 1 : 0;
        _dayTime = game.GameMaster.m_fGameTime;
        if (_stack.SequenceEqual(game.Menus.ActivePages))
            return;
        _stack.Clear();
        _stack.AddRange(game.Menus.ActivePages);
        (StackChangedAt, _linesOfStack) = (Seconds, 0);
        Visited.UnionWith(game.Stack);
        Note($"[{string.Join(", ", game.Stack)}]");
    }

    public override string ToString() => string.Join('\n', _lines);
}
