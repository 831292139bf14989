/*
 * Lists the store offers that have not yet ended. The folder is read again on each call, so offers
 * can be added or withdrawn while the server runs. An offer that cannot be read is logged and
 * skipped without hiding the others.
 */
using System.Globalization;

namespace ClearToBoard.Server;

/// <summary>The offers in the data folder: offers/NAME.json, with its picture in NAME.png or NAME.jpg.</summary>
internal sealed class SpecialOffers(ServerSettings settings, ILogger<SpecialOffers> log)
{
    public JsonObject List(DateTime now)
    {
        var folder = Path.Combine(settings.DataDirectory, "offers");
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        var offers = paths.Order().Select(path => HostFiles.TryRead(path, log, text => Read(path, text))).OfType<Offer>();
        var current = offers.Where(offer => offer.Ends > now).Select(offer => offer.Record);
        return new JsonObject { ["aStoreSpecialOffers"] = current.ToJsonArray() };
    }

    private static Offer Read(string path, string text)
    {
        var validUntil = Fields.Parse(text)["sValidUntil"].Text();
        // A time without a zone is taken as UTC; one with an offset is converted, so 12:00+02:00
        // becomes 10:00.
        var ends = DateTime.Parse(validUntil, null, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        var png = Path.ChangeExtension(path, "png");
        var picture = File.ReadAllBytes(File.Exists(png) ? png : Path.ChangeExtension(path, "jpg"));
        // The host's other keys reach the game unchanged.
        var record = JsonNode.Parse(text)!;
        record["sValidUntil"] = ends.ToWireText();
        record["sStoreImageData"] = Convert.ToBase64String(picture);
        return new Offer(ends, record);
    }

    private sealed record Offer(DateTime Ends, JsonNode Record);
}
