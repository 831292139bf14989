/*
 * Checks that the exploded view lays out a bag's items where they can be seen and clicked, and
 * that the bag carries on from the middle afterwards. Seen turns each visible item into a screen
 * rectangle by projecting the corners of its meshes. AssertApart compares those rectangles in
 * pairs, and AssertSpread also checks that their centres can be clicked. The first test applies
 * these at rest, during a turn by hand and after it.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ExplodedViewTests
{
    /// <summary>How much of the smaller of two items another may cover.</summary>
    private const float MostCovered = 0.1f;

    [Theory]
    [InlineData(1, "V0")]
    [InlineData(2, "V3")]
    [InlineData(3, "VH2")]
    [InlineData(4, "VT1")]
    [InlineData(5, "V2")]
    [InlineData(6, "VH3")]
    public void Spread_items_cover_one_another_little_even_while_turned_by_hand_and_lie_where_a_click_reaches_them(
        int seed, string perks)
    {
        using var game = new GameDriver(new GameSetup { Seed = seed, Profile = DayStart.KnowAllTips });
        game.StartDay($$"""{ "aPassengerList": ["{{perks}}"], "fPassengerTime": 60 }""");
        var (bag, hud, scanner) = (game.WaitForBag(), game.Page<IngameMenu>(), game.GameMaster.m_Scanner);
        game.Tap(hud.GetExplodedViewButton()!);
        game.Run(2.5f);
        Assert.Equal(eExplodedViewState.PRESENT, hud.m_eExplodedViewState);
        // With fewer than three items the checks on overlap would prove little.
        Assert.True(Seen(bag, scanner).Count >= 3, $"{Seen(bag, scanner).Count} items");
        AssertSpread(bag, hud, scanner);

        // A quarter of a turn one way and back in two seconds, checked in every frame.
        var from = scanner.ScreenArea.Center;
        game.Press(from);
        for (var frame = 1; frame <= 120; frame++)
        {
            // The sine takes the pointer 200 pixels right at frame 30, back to the start at 60,
            // 200 left at 90 and home at 120, so the release is where the press was.
            game.Move(from + new Vector2(200 * MathF.Sin(frame * MathF.PI / 60), 0));
            AssertApart(Seen(bag, scanner), $"frame {frame} of the turn");
        }

        game.Release(from);
        // Letting go after a turn must not close the view.
        Assert.Equal(eExplodedViewState.PRESENT, hud.m_eExplodedViewState);
        AssertSpread(bag, hud, scanner);
    }

    /// <summary>
    /// The middle is at X = 100, so one row opens the view shortly before it and the other just
    /// after.
    /// </summary>
    [Theory]
    [InlineData(99.3f)]
    [InlineData(100.5f)]
    public void After_the_view_the_bag_goes_on_from_the_middle_of_the_screen_wherever_it_was(float startX)
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        game.StartDay("""{ "aPassengerList": ["V0"], "fPassengerTime": 60 }""");
        var (hud, scanner) = (game.Page<IngameMenu>(), game.GameMaster.m_Scanner);
        var holder = game.GameMaster.m_GameSceneRoot.FindAnywhere("scanner_contents");
        game.RunUntil(() => scanner.isScanning() && holder.LocalPosition.X >= startX, 60);

        game.Tap(hud.GetExplodedViewButton()!);
        game.RunUntil(() => hud.m_eExplodedViewState == eExplodedViewState.PRESENT);
        game.Tap(hud.GetExplodedViewButton()!);
        game.RunUntil(() => hud.m_eExplodedViewState == eExplodedViewState.OFF);

        Assert.Equal(0, holder.LocalPosition.Y);
        Assert.InRange(holder.LocalPosition.X, 100, 100.01f);
    }

    /// <summary>
    /// An item's centre must lie in the scanner area and not under one of its buttons, which would
    /// take the click.
    /// </summary>
    private static void AssertSpread(Bag bag, IngameMenu hud, Scanner scanner)
    {
        var seen = Seen(bag, scanner);
        foreach (var (name, rect) in seen)
            Assert.True(scanner.ScreenArea.Contains(rect.Center) && !hud.TouchScannerButtons(rect.Center), name);
        AssertApart(seen, "at rest");
    }

    private static void AssertApart(List<(string Name, Rect Rect)> seen, string when)
    {
        foreach (var (name, rect) in seen)
        {
            foreach (var (other, otherRect) in seen.Where(each => each.Rect != rect))
            {
                var overlap = rect.Intersect(otherRect);
                // Measured against the smaller item, so a small one hidden by a large one counts
                // in full. An overlap of 5 by 2 on items of 10 by 10 and 20 by 20 gives 10 / 100 =
                // 0.1, which just passes.
                var fCovered = overlap.Width * overlap.Height / MathF.Min(Area(rect), Area(otherRect));
                Assert.True(fCovered <= MostCovered, $"{name} covers {fCovered:P0} of {other} or it of {name}, {when}");
            }
        }
    }

    /// <summary>
    /// Items whose scene object is missing or inactive are left out, as nobody can see them.
    /// </summary>
    private static List<(string Name, Rect Rect)> Seen(Bag bag, Scanner scanner) =>
    [
        .. bag.m_lBagItems.Where(item => item.m_SceneObject is { ActiveInHierarchy: true })
            .Select(item => (item.m_Item.m_sName, OnScreen(scanner, item))),
    ];

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static Rect OnScreen(Scanner scanner, BagItem item)
    {
        var corners = item.Renderers.SelectMany(renderer => Enumerable.Range(0, 8).Select(corner =>
        {
            var box = renderer.Mesh!.Bounds;
            // The three bits of the corner number choose Min or Max on X, Y and Z: corner 5,
            // binary 101, takes the far X, the near Y and the far Z.
            var vLocal = box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            return scanner.GetScreenPos(Vector3.Transform(vLocal, renderer.Owner.WorldMatrix));
        })).ToList();
        // The smallest rectangle around all projected corners. Aggregate without a seed throws on
        // an empty list, so an item needs at least one renderer.
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
