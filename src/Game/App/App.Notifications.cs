/*
 * Ties the notification service to the game through three event handlers. They hear only what is
 * raised after SubscribeToNotifications, so that has to run before the service is initialised.
 */
namespace ClearToBoard.Game;

public sealed partial class App
{
    /// <summary>
    /// Meant for a single call: a second would add the handlers again and send each registration
    /// twice.
    /// </summary>
    private void SubscribeToNotifications()
    {
        Services.Notifications.Initialized += OnInitialized;
        Services.Notifications.RegistrationIdReady += SendRegistrationId;
        Services.Notifications.RegistrationFailed += OnPushRegistrationFailed;
    }

    private static void OnInitialized()
    {
        Services.Notifications.SetBadge(0);
        Collectable.InitializeNotifications();
    }

    private void SendRegistrationId(string sProviderName, string sRegistrationId)
    {
        Services.Notifications.SubscribeToTopic("all");
        DoServerCommand(eServerApiCommand.REGISTER_NOTIFICATION_RECEIVER, this, new Json
        {
            ["sNotificationReceiverDeviceUDID"] = Services.Notifications.DeviceId,
            ["sNotificationReceiverProviderName"] = sProviderName,
            ["sNotificationReceiverRegistrationId"] = sRegistrationId,
        });
    }

    /// <summary>
    /// A failure is only logged; the player sees no message.
    /// </summary>
    private static void OnPushRegistrationFailed(string error) => Log.Warning(error);
}
