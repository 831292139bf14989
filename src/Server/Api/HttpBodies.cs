using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Http.Features;

namespace ClearToBoard.Server;

internal static class HttpBodies
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static async Task<IFormCollection> ReadFormAsync(this HttpContext http, int maxBytes)
    {
        RefusalException.Require(http.Request.HasFormContentType, "the body must be a form");
        // Left unread, the body is drained after the reply, so the sender sees the refusal rather than a broken connection.
        RefusalException.Require(!(http.Request.ContentLength > maxBytes), "the body is too large");
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBytes;
        try
        {
            return await http.Request.ReadFormAsync(new FormOptions { ValueLengthLimit = maxBytes });
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or NotSupportedException)
        {
            throw new RefusalException(Status.BadRequest, "the form cannot be read");
        }
    }

    public static async Task WriteJsonAsync(this HttpContext http, JsonObject body)
    {
        http.Response.ContentType = "application/json; charset=utf-8";
        // Never embedded in a page, so texts can travel as they are.
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        await using var writer = new Utf8JsonWriter(http.Response.BodyWriter, options);
        body.WriteTo(writer);
    }

    public static JsonArray ToJsonArray(this IEnumerable<JsonNode?> nodes) => [.. nodes];

    /// <summary>Without a zone mark, which would make the game's parser convert it to local time.</summary>
    public static string ToWireText(this DateTime utc) => utc.ToString(TimeFormat);
}
