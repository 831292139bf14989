/*
 * Reads the form's data field, checks the game's build, lets the router run the command and writes
 * JSON. Refusals become replies with their own status; other exceptions pass through.
 */
namespace ClearToBoard.Server;

/// <summary>Turns a posted form into a command, and its outcome into the reply.</summary>
internal sealed class ApiEndpoint(ServerSettings settings, CommandRouter router)
{
    private const int UnreadableCommand = -1;

    public async Task HandleAsync(HttpContext http)
    {
        // Stays -1 in the reply when the request is refused before its command number is read.
        var command = UnreadableCommand;
        JsonObject reply;
        try
        {
            var form = await http.ReadFormAsync(settings.MaxRequestBytes);
            var request = Fields.Parse(form["data"].ToString());
            command = request["iCmd"].Int();
            reply = await RunAsync((Command)command, request, new Caller(http));
        }
        catch (RefusalException refusal)
        {
            // The refusal's details become the reply itself, and the status is added to them.
            reply = refusal.Details;
            reply["iStatus"] = (int)refusal.Status;
            if (refusal.Message != "")
                reply["sError"] = refusal.Message;
        }

        reply["iCmd"] = command;
        await http.WriteJsonAsync(reply);
    }

    private async Task<JsonObject> RunAsync(Command command, Fields request, Caller caller)
    {
        var build = request["iAppVer"].Int();
        // With a minimum of 10 and a latest of 12, build 9 is refused, 11 runs with the update
        // flag and 12 runs without it.
        if (build < settings.MinimumBuild)
            throw new RefusalException(Status.IncompatibleVersion);

        var reply = await router.RunAsync(command, request, caller);
        reply["iStatus"] = (int)Status.Ok;
        if (build < settings.LatestBuild)
            reply["bUpdateAvailable"] = true;
        return reply;
    }
}
