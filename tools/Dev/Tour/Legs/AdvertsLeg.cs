/*
 * Plays the same interstitial three times in one booted game, closing each before the next; the
 * first is photographed after 1.5 seconds, the others one second past the countdown.
 */
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

public sealed class AdvertsLeg : ITourLeg
{
    public string Name => "adverts";

    public void Run(Tour tour)
    {
        var game = tour.Boot();
        for (var poster = 1; poster <= 3; poster++)
        {
            game.App.PlayAd(eAdType.MAIN_INTERSTITIAL);
            game.Run(poster == 1 ? 1.5f : PosterAdverts.CountdownSeconds + 1);
            tour.PhotographOverlay($"advert-{poster}");
            game.CloseAdvert();
        }
    }
}
