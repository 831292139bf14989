namespace ClearToBoard.Dev;

/// <summary>The way through the account pages, by pointer and keyboard.</summary>
public static class AccountSteps
{
    public const string Password = "correct horse";

    /// <summary>From a first start to the title page's buttons.</summary>
    public static void ReachTitle(this GameDriver game)
    {
        game.WaitFor(eMenuPages.FRONT_END);
        game.RunUntil(() => game.Obstacle(game.Find("Options Button")) == null);
    }

    public static void OpenOptions(this GameDriver game)
    {
        game.ReachTitle();
        game.Tap("Options Button");
        game.WaitFor(eMenuPages.OPTIONS);
    }

    /// <summary>Synchronises and waits for the answer. The first time, that makes an anonymous account.</summary>
    public static void SyncNow(this GameDriver game)
    {
        game.App.Sync();
        game.Run(0.5f);
    }

    /// <summary>From the options page: signs up when there is an account, and logs in when there is none.</summary>
    public static void SubmitEmail(this GameDriver game, string email, string password = Password)
    {
        if (game.Top == eMenuPages.OPTIONS)
            game.Tap("Body/Contents/Sign In Section/Sign In Button");
        game.WaitFor(eMenuPages.LOGIN_MENU);
        game.Fill("Body/Contents/Email/Input", email);
        game.Fill("Body/Contents/Password/Input", password);
        if (App.HasAccount)
            game.Fill("Body/Contents/Repeat Password/Input", password);
        game.Tap($"Body/Contents/{(App.HasAccount ? "Create Account" : "Login")}/Button Container/Button");
        game.Run(0.5f);
    }

    /// <summary>Presses the green button of the question on top.</summary>
    public static void Confirm(this GameDriver game)
    {
        game.WaitFor(eMenuPages.MESSAGE_BOX);
        game.Tap("Body/Confirm Buttons/Action Button");
        game.Run(0.6f);
    }

    /// <summary>Closes the notice on top.</summary>
    /// <returns>What it said.</returns>
    public static string Acknowledge(this GameDriver game)
    {
        game.WaitFor(eMenuPages.MESSAGE_BOX);
        var message = game.TextOf("Body/Message");
        game.Tap("Body/Message Buttons/Ok Button");
        game.Run(0.4f);
        return message;
    }
}
