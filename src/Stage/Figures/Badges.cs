using static ClearToBoard.Stage.Puppet;

namespace ClearToBoard.Stage;

/// <summary>The signs over passengers with a perk, a shielded bag, or both. A pin points each at its owner.</summary>
internal static class Badges
{
    private const float GaugeHalfWidth = 21 / Atlas.Units;
    private const float GaugeHalfHeight = 3.5f / Atlas.Units;

    /// <summary>
    /// How far the badge hangs below the point it is pinned at, in the drawing's units: low enough that its pin rests on the
    /// owner's head rather than over the face of whoever stands behind.
    /// </summary>
    private const float Drop = 14;

    /// <summary>By perk; the same again follow for passengers with a shielded bag.</summary>
    private static readonly string?[] Signs = [null, "crew", "firstclass", "red", "green", "blue"];

    /// <summary>Full at a blend weight of 0, empty at 100.</summary>
    private static readonly Mesh StepsLeft = Gauge();

    /// <returns>Null for a passenger who needs no badge.</returns>
    public static SceneObject? Template(int index)
    {
        if (index <= 0 || index >= Signs.Length * 2)
            return null;
        var (perk, shielded) = (Signs[index % Signs.Length], index >= Signs.Length);
        var counts = perk is "crew" or "firstclass";
        var sign = Joint("sign", 0, Drop + (counts ? -26 : -13)).Turned().With(
            Prop("badgepin", 0, 4, 28).Scaled(0.92f, 0.92f),
            Prop(perk ?? "impossible", 0, perk == "red" ? -3 : 0, 30).Scaled(0.88f, 0.88f));
        if (shielded && perk != null)
            sign.With(Prop("impossible", 24, -13, 29).Scaled(0.62f, 0.62f));
        var badge = new SceneObject("Badge", sign).With(new Animator(AnimatorController.Playing(Hover())));
        return !counts ? badge : badge.With(
            Prop("gauge", y: Drop, layer: -31).Turned(),
            Joint("passengerbadges:placecounter", y: Drop, layer: -32).Turned().Showing(StepsLeft),
            Prop("notches", y: Drop, layer: -33).Turned());
    }

    private static Clip Hover() => new Clip(1.2f, loops: true).Y("sign", (0, 0), (0.6f, 0.1f), (1.2f, 0));

    private static Mesh Gauge()
    {
        var bar = Mesh.Quad(new Rect(-GaugeHalfWidth, -GaugeHalfHeight, 2 * GaugeHalfWidth, 2 * GaugeHalfHeight));
        return new Mesh
        {
            Name = "steps left",
            Positions = bar.Positions,
            Parts = bar.Parts,
            Colors = [.. bar.Positions.Select(_ => Color.Hex(0x7be0a3))],
            BlendShape = [.. bar.Positions.Select(corner => corner with { X = -GaugeHalfWidth })],
        };
    }
}
