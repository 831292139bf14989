/*
 * Runs the chosen legs one after another on a single Tour, which gathers their pictures,
 * photographed pages and problems. A bad --screen or --only throws a UsageException before any
 * game boots, while a leg that fails only adds a problem. Problems go to the error stream and the
 * counts to standard output, and the exit code is 0 only when there are no problems.
 */
namespace ClearToBoard.Dev;

public sealed class TourVerb : IVerb
{
    public string Name => "tour";

    public string Usage =>
        "--out DIR [--lang CODE] [--screen WxH] [--only LEG]  plays through the pages, photographs and checks each";

    public int Run(Options options)
    {
        var (width, height) = ParseScreen(options.Text("screen") ?? "768x1024");
        using var tour = new Tour(options.Required("out"), options.Text("lang") ?? "en_US", width, height);
        foreach (var leg in ChooseLegs(options.Text("only")))
        {
            try
            {
                leg.Run(tour);
            }
            catch (Exception failure)
            {
                // The other legs boot games of their own, and can still be judged.
                tour.Problems.Add($"leg {leg.Name} broke off: {failure}");
            }
        }

        // Pages count over all legs together, so a run cut down by --only is bound to leave gaps
        // and doesn't report them.
        var unseen = Enum.GetValues<eMenuPages>().Where(page => page != eMenuPages.NUM_PAGES).Except(tour.Photographed).ToList();
        if (unseen.Count > 0 && options.Text("only") == null)
            tour.Problems.Add($"never photographed: {string.Join(", ", unseen)}");
        tour.Problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{tour.Pictures} pictures of {tour.Photographed.Count} pages, {tour.Problems.Count} problems");
        return tour.Problems.Count == 0 ? 0 : 1;
    }

    private static List<ITourLeg> ChooseLegs(string? only)
    {
        var legs = Discovery.All<ITourLeg>();
        // Without --only each leg is compared with its own name, so all are chosen.
        return legs.FindAll(leg => leg.Name == (only ?? leg.Name)) is { Count: > 0 } chosen
            ? chosen
            : throw new UsageException($"--only takes one of: {string.Join(", ", legs.Select(leg => leg.Name))}");
    }

    /// <summary>
    /// "768x1024" gives 768 and 1024; "768", "1x2x3" and "0x1024" are refused.
    /// </summary>
    private static (int Width, int Height) ParseScreen(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
        && width > 0 && height > 0
            ? (width, height)
            : throw new UsageException($"--screen takes WxH, not \"{text}\"");
}
