namespace ClearToBoard.Engine;

/// <summary>Moves its content along one axis by drag, flick and wheel. The content's parent is the window onto it.</summary>
public sealed class ScrollView(UiRect content, bool horizontal) : Component, ITicking, IDragListener
{
    /// <summary>The share of a flick's speed that is left after one second.</summary>
    private const float SpeedKept = 0.135f;

    private const float SpringRate = 14;
    private const float PullBeyondEnd = 0.35f;

    private float _dragged;
    private float _wheelLeft;

    public UiRect Content { get; } = content;
    public bool Horizontal { get; } = horizontal;
    public bool IsDragging { get; private set; }

    /// <summary>Still on its way to where the wheel sent it.</summary>
    public bool IsWheeling => MathF.Abs(_wheelLeft) > 0.5f;

    /// <summary>Pixels a second that the content moves to the right, or up.</summary>
    public float Velocity { get; set; }

    /// <summary>Pixels for each notch of the wheel.</summary>
    public float WheelStep { get; set; } = 110;

    /// <summary>0 shows the content's left or top end and 1 the other. It leaves that range while pulled beyond an end.</summary>
    public float Position
    {
        get => Range > 0 ? Scrolled / Range : 0;
        set => Scroll(value * Range - Scrolled);
    }

    /// <summary>How many pixels of the content don't fit the window.</summary>
    public float Range => MathF.Max(0, Along(Content.Size - Window.Size));

    public TickStage Stage => TickStage.Layout;

    private Rect Window => Content.Owner.Parent!.Rect.Local;

    /// <summary>Content moves left as it is scrolled, or up.</summary>
    private float Forward => Horizontal ? -1 : 1;

    private float Scrolled
    {
        get
        {
            var origin = Content.Owner.LocalPosition;
            return Horizontal ? Window.X - origin.X - Content.Local.X : origin.Y + Content.Local.Max.Y - Window.Max.Y;
        }
    }

    private float Overshoot => Scrolled - Math.Clamp(Scrolled, 0, Range);

    public void StopMovement() => Velocity = _wheelLeft = 0;

    public void Update(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        var settle = 1 - MathF.Exp(-SpringRate * deltaTime);
        if (IsDragging)
        {
            Velocity = float.Lerp(Velocity, _dragged / deltaTime, MathF.Min(1, 25 * deltaTime));
            _dragged = 0;
        }
        else if (IsWheeling)
        {
            var step = _wheelLeft * settle;
            Scroll(step);
            _wheelLeft -= step;
            Velocity = IsWheeling ? Forward * step / deltaTime : 0;
        }
        else
        {
            Scroll(Forward * Velocity * deltaTime);
            var overshoot = Overshoot;
            var kept = overshoot == 0 ? MathF.Pow(SpeedKept, deltaTime) : (1 - settle) * (1 - settle);
            Velocity *= MathF.Abs(Velocity) < 2 ? 0 : kept;
            Scroll(MathF.Abs(overshoot) < 0.25f ? -overshoot : -overshoot * settle);
        }
    }

    public void OnBeginDrag(DragEvent drag)
    {
        StopMovement();
        IsDragging = true;
    }

    public void OnDrag(DragEvent drag)
    {
        var travel = Along(drag.Delta) * (Overshoot == 0 ? 1 : PullBeyondEnd);
        Scroll(Forward * travel);
        _dragged += travel;
    }

    public void OnEndDrag(DragEvent drag) => (IsDragging, _dragged) = (false, 0);

    internal void OnWheel(float notches) =>
        _wheelLeft = Math.Clamp(Scrolled + _wheelLeft - notches * WheelStep, 0, Range) - Scrolled;

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private float Along(Vector2 v) => Horizontal ? v.X : v.Y;

    private void Scroll(float pixels)
    {
        if (MathF.Abs(pixels) > 1e-3f)
            Content.Owner.LocalPosition += Horizontal ? new Vector3(-pixels, 0, 0) : new Vector3(0, pixels, 0);
    }
}
