using System.Text.RegularExpressions;

namespace ClearToBoard.Dev;

/// <summary>
/// Faults that can be seen on a screen. A missing text or sprite is logged as an error, which the driver catches.
/// </summary>
public static partial class ScreenChecks
{
    /// <summary>Pixels that a widget may reach over the screen's edge.</summary>
    private const float Slack = 2;

    public static IEnumerable<string> Problems(GameDriver game)
    {
        var page = game.Menus.TopPage!;
        var buttons = page.Owner.All<Button>().Where(button => page.InputEnabled && IsVisible(button));
        return TextProblems(game).Concat(buttons.Select(button => ButtonProblem(game, button.Owner)).OfType<string>())
            .Concat(ShadeProblems(page)).Concat(XRayProblems(game));
    }

    /// <summary>
    /// An item of the bag on the X-ray that the player can't judge: one under a control, or one cut by the picture's top or
    /// bottom edge while the bag is wholly in sight across it. Sliding in and out at the sides is how a bag comes and goes.
    /// </summary>
    private static IEnumerable<string> XRayProblems(GameDriver game)
    {
        var scanner = game.GameMaster.m_Scanner;
        if (game.Menus.TopPage is not IngameMenu hud || scanner.ScannedBag is not { } bag
            || hud.Owner.TryFind("ScannerScreen") is not { } screen)
            yield break;
        var picture = scanner.ScreenArea;
        var seen = bag.m_lBagItems.Where(item => item.m_SceneObject is { ActiveInHierarchy: true })
            .Select(item => (item, area: SeenArea(scanner, item))).Where(pair => pair.area.Width > 0).ToList();
        if (seen.Count > 0 && seen.Min(pair => pair.area.Min.X) >= picture.Min.X - Slack
            && seen.Max(pair => pair.area.Max.X) <= picture.Max.X + Slack)
        {
            foreach (var (item, area) in seen)
            {
                var cut = MathF.Max(picture.Min.Y - area.Min.Y, area.Max.Y - picture.Max.Y);
                if (cut > Slack)
                    yield return $"the item \"{item.m_Item.m_sName}\" is cut {cut:0} pixels by the edge of the X-ray's picture";
            }
        }

        var controls = screen.Find("buttons").Children.SelectMany(column => column.Children)
            .Concat(screen.All<Button>().Select(button => button.Owner)).Distinct()
            .Where(control => control.ActiveInHierarchy && IsOpaque(control));
        foreach (var control in controls)
        {
            var area = control.Rect.OnScreen(Camera.Main);
            foreach (var (item, seenArea) in seen)
            {
                var covered = seenArea.Intersect(picture).Intersect(area);
                if (covered.Width > Slack && covered.Height > Slack)
                    yield return $"\"{control.Path}\" lies over the item \"{item.m_Item.m_sName}\" in the X-ray";
            }
        }
    }

    /// <summary>Where an item's models are seen on the screen, from the points of their meshes as they are turned.</summary>
    private static Rect SeenArea(Scanner scanner, BagItem item)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in item.Renderers.Where(renderer => renderer.IsLive && renderer.Mesh != null))
        {
            var world = renderer.Owner.WorldMatrix;
            foreach (var point in renderer.Mesh!.Positions)
            {
                var pixel = scanner.GetScreenPos(Vector3.Transform(point, world));
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        }

        return min.X > max.X ? default : Rect.Between(min, max);
    }

    /// <summary>A page's shade over the one below, which must reach every edge of the screen.</summary>
    private static IEnumerable<string> ShadeProblems(MenuPage page)
    {
        if (page.Owner.TryFind("FadePlate") is not { } plate || !plate.ActiveInHierarchy)
            yield break;
        var (area, screen) = (plate.Rect.OnScreen(Camera.Main), Camera.Main.PixelRect);
        if (area.Min.X > screen.Min.X + Slack || area.Min.Y > screen.Min.Y + Slack || area.Max.X < screen.Max.X - Slack
            || area.Max.Y < screen.Max.Y - Slack)
            yield return $"the shade leaves an edge of the screen bright: it covers {area.Min} to {area.Max} of {screen.Size}";
    }

    public static IEnumerable<string> TextProblems(GameDriver game) =>
        game.Scene.Root.All<Label>().Where(IsVisible).Select(LabelProblem).OfType<string>();

    private static string? LabelProblem(Label label)
    {
        var problem = label.MissingGlyphs is { Length: > 0 } glyphs ? $"has no glyph for \"{glyphs}\""
            : label.Overflows ? "leaves its box"
            : UnfilledPlace().IsMatch(label.Text) ? "is a format that was never filled"
            : null;
        return problem == null ? null : $"the text \"{label.Text}\" of \"{label.Owner.Path}\" {problem}";
    }

    private static string? ButtonProblem(GameDriver game, SceneObject button)
    {
        var (area, screen) = (button.Rect.OnScreen(Camera.Main), Camera.Main.PixelRect);

        // What is scrolled out of its window is meant to be out of reach, and a backdrop to lie behind the page's card.
        if (IsScrolledAway(button, area.Center) || area.Width * area.Height > screen.Width * screen.Height / 2)
            return null;
        var cutOff = area.Size - area.Intersect(screen).Size;
        var problem = button.Above<Mask>() == null && MathF.Max(cutOff.X, cutOff.Y) > Slack
            ? "it leaves the screen"
            : game.Obstacle(button);
        return problem == null ? null : $"the button \"{button.Path}\" is out of reach: {problem}";
    }

    private static bool IsScrolledAway(SceneObject? node, Vector2 position) =>
        node?.Above<Mask>() is { Owner: var window }
        && (!window.Rect.OnScreen(Camera.Main).Contains(position) || IsScrolledAway(window.Parent, position));

    private static bool IsVisible(Component widget) => widget.IsLive && widget.Owner.WorldScale.X != 0 && IsOpaque(widget.Owner);

    private static bool IsOpaque(SceneObject? node) => node == null || (node.Opacity > 0 && IsOpaque(node.Parent));

    [GeneratedRegex(@"\{\d[^{}]*\}")]
    private static partial Regex UnfilledPlace();
}
