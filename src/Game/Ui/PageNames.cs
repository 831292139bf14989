/*
 * Maps a page's enum value to the name of its scene object by using the value as an index into an
 * array.
 */
namespace ClearToBoard.Game;

public static class PageNames
{
    /// <summary>
    /// The order is the contract: a name's position must equal the number of its eMenuPages member.
    /// "Message Box Menu" stands at index 19, so the value 19 yields it. Inserting a name in the
    /// middle shifts the later ones, and a value past the end throws IndexOutOfRangeException.
    /// </summary>
    private static readonly string[] Names =
    [
        "Main Menu", "Options Menu", "Item Log Menu", "Smuggling Menu", "Mission Select Menu", "Unlock Airport Menu",
        "XRay Shop Menu", "Earn XRay Bucks Menu", "Mission Complete Menu", "Second Chance Menu", "Store Menu",
        "Collectables Menu", "Collectable Info Menu", "Smuggling Results Menu", "Smuggler Powerup Menu",
        "Smuggler Select Menu", "Smuggler Details Menu", "Smuggler Status Menu", "New Smuggler Menu", "Message Box Menu",
        "Pack The Bag Menu", "Ingame Menu", "Pause Menu", "Select Game Menu", "Friend Select Menu", "Mission Intro Menu",
        "Tutorials Menu", "Front End Menu", "Welcome Menu", "Wipe", "Smuggler Powerup Warning", "Smuggler Recruit Menu",
        "Player Profile Menu", "Avatar Menu", "Login Menu", "Language Select Menu", "Loading Screen", "Collection Menu",
        "Scanner Menu", "Agent Uniforms Menu", "Upgrade Menu", "Award Menu", "Smuggling Missions Menu", "Courtroom Menu",
        "SpecialOffer", "PremiumContentOffer", "FacebookLogin Menu", "PVPNotificationMenu",
    ];

    /// <summary>The name of the page's object under the menu canvas.</summary>
    public static string SceneName(this eMenuPages ePage) => Names[(int)ePage];
}
