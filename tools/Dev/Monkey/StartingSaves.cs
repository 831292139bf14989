/*
 * Builds the setup that a sitting starts from. Draw picks the kind of player by the turn, so five
 * turns in a row cover every case, and the random source fills in the details. Player only
 * describes a save: its Profile callback completes airports and sets balances, tips and smugglers
 * once it is run on a player.
 */
namespace ClearToBoard.Dev;

/// <summary>A first start, a beginner, and players in the middle and at the end of the campaign.</summary>
internal static class StartingSaves
{
    public static GameSetup Draw(Random random, int turn)
    {
        var (width, height) = random.OneOf((768, 1024), (640, 1136));
        var setup = (turn % 5) switch
        {
            0 => new GameSetup { Language = "", Intro = true },
            1 => Player(random, random.Next(1, MapStart.Path.Length), xpPerAirport: 350, mostSmugglers: 1),
            2 or 3 => Player(random, random.Next(MapStart.Path.Length, 25), xpPerAirport: 500, mostSmugglers: 4),
            _ => Player(random, random.OneOf(40, 1000), xpPerAirport: 5000, mostSmugglers: Game.Player.MAX_SMUGGLERS),
        };
        // Applied to whichever setup was chosen, so the first start gets a seed, a window size and
        // a shifted date too.
        return setup with { Seed = random.Next(), Width = width, Height = height, Now = setup.Now.AddDays(random.Next(365)) };
    }

    /// <summary>
    /// The draws inside Profile happen when it is run, not here, so they come after those that Draw
    /// makes for the window, seed and date.
    /// </summary>
    private static GameSetup Player(Random random, int airports, int xpPerAirport, int mostSmugglers) => new()
    {
        Profile = player =>
        {
            // The number of airports is an upper limit. With 1000 the loop ends as soon as no
            // airport is left to complete.
            for (var i = 0; i < airports && NextAirport(player, i) is { } airport; i++)
            {
                MapStart.Complete(player, airport);
                player.m_iXP += xpPerAirport;
            }

            player.m_iBucks = random.OneOf(0, 2500, 30_000, 5_000_000);
            player.m_iCoins = random.OneOf(0, 3, 500);
            var percentKnown = random.OneOf(50, 90, 100);
            for (eTutorials tip = 0; tip < eTutorials.NUM_TUTORIALS; tip++)
            {
                if (random.Percent(percentKnown))
                    player.SetTutorialShown(tip);
            }

            // The full number is favoured: with 4 it comes up in 60 percent of cases, half from
            // the first choice and a fifth of the other half. Zero is possible too.
            for (var left = random.OneOf(mostSmugglers, random.Next(mostSmugglers + 1)); left > 0; left--)
            {
                player.AddSmuggler(
                    new Smuggler(random.Next(24)) { m_fPackingSkill = random.NextSingle(), m_fSneakSkill = random.NextSingle() });
                for (var i = 0; i < 5; i++)
                    player.AddCollectable(random.OneOf([.. Collectable.s_Collectables]));
            }
        },
    };

    /// <summary>
    /// Follows the fixed path first, then takes the first known airport not yet completed. Past the
    /// path, each step relies on the one before having marked its airport as completed.
    /// </summary>
    private static Airport? NextAirport(Player player, int completed) => completed < MapStart.Path.Length
        ? Airport.GetAirport(MapStart.Path[completed])
        : player.m_KnownAirports.Values.FirstOrDefault(status => !status.m_bCompleted)?.Airport;
}
