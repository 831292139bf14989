namespace ClearToBoard.Engine;

/// <summary>How a value travels to a key from the one before.</summary>
public enum Ease
{
    Smooth,
    Linear,
    In,
    Out,

    /// <summary>Draws back a little before it sets off.</summary>
    Anticipate,

    /// <summary>Runs past the key and comes back.</summary>
    Overshoot,

    Bounce,

    /// <summary>Keeps the earlier value until the key's time.</summary>
    Step,
}

public static class Easing
{
    private const float Back = 1.70158f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t),
        Ease.Anticipate => t * t * ((Back + 1) * t - Back),
        Ease.Overshoot => 1 - Ease.Anticipate.Apply(1 - t),
        Ease.Bounce => Bounce(t * 2.75f),
        Ease.Step => t < 1 ? 0 : 1,
        _ => t,
    };

    private static float Bounce(float x)
    {
        var (centre, floor) = x < 1 ? (0, 0) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return (x - centre) * (x - centre) + floor;
    }
}

/// <summary>A value at a time in seconds, written as <c>(time, value)</c> or <c>(time, value, ease)</c>.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
