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
            1 => Player(random, MapStart.Path[..random.Next(1, MapStart.Path.Length)], xpPerAirport: 350, mostSmugglers: 1),
            2 or 3 => Player(random, MapStart.Path, xpPerAirport: 500, mostSmugglers: 4),
            _ => Player(random, null, xpPerAirport: 5000, mostSmugglers: Game.Player.MAX_SMUGGLERS),
        };
        return setup with { Seed = random.Next(), Width = width, Height = height, Now = setup.Now.AddDays(random.Next(365)) };
    }

    /// <param name="completed">Null is nearly every airport.</param>
    private static GameSetup Player(Random random, int[]? completed, int xpPerAirport, int mostSmugglers) => new()
    {
        Profile = player =>
        {
            completed ??= [.. MapStart.Path.Union(Airport.s_Airports.Select(airport => airport.m_iId).Where(_ => random.Percent(85)))];
            foreach (var id in completed)
                MapStart.Complete(player, Airport.GetAirport(id));
            player.m_iXP = completed.Length * xpPerAirport;
            player.m_iBucks = random.OneOf(0, 400, 20_000, 5_000_000);
            player.m_iCoins = random.OneOf(0, 3, 500);
            var percentKnown = random.OneOf(50, 90, 100);
            for (eTutorials tip = 0; tip < eTutorials.NUM_TUTORIALS; tip++)
            {
                if (random.Percent(percentKnown))
                    player.SetTutorialShown(tip);
            }

            for (var left = random.OneOf(mostSmugglers, random.Next(mostSmugglers + 1)); left > 0; left--)
            {
                player.AddSmuggler(new Smuggler(random.Next(24)) { m_fPackingSkill = random.NextSingle(), m_fSneakSkill = random.NextSingle() });
                for (var i = 0; i < 5; i++)
                    player.AddCollectable(random.OneOf([.. Collectable.s_Collectables]));
            }
        },
    };
}
