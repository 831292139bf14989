/*
 * Carries the part of an account that other players may see, taken from a loaded account, a query
 * or a set of ids.
 */
namespace ClearToBoard.Server;

/// <summary>What other players may know of an account.</summary>
internal sealed record Profile(int Id, string Name, string? FriendId, int Build, int AvatarId, string AirportIds)
{
    public static Profile Of(Account account) =>
        new(account.Id, account.Name, account.FriendId, account.Build, account.AvatarId, account.AirportIds);

    /// <summary>
    /// The projection becomes part of the SQL, so large columns such as Save are not fetched.
    /// </summary>
    public static Task<List<Profile>> ListAsync(IQueryable<Account> accounts) => accounts
        .Select(account => new Profile(
            account.Id, account.Name, account.FriendId, account.Build, account.AvatarId, account.AirportIds))
        .ToListAsync();

    /// <summary>The players with these ids, and the computer.</summary>
    public static async Task<Dictionary<int, Profile>> LoadAsync(GameDb db, IEnumerable<int> ids)
    {
        // The computer's profile is appended below, and ToDictionary throws on a repeated id.
        var wanted = ids.Where(id => id != ComputerOpponent.Id).Distinct().ToList();
        var players = wanted.Count == 0 ? [] : await ListAsync(db.Accounts.Where(account => wanted.Contains(account.Id)));
        return players.Append(ComputerOpponent.Profile).ToDictionary(profile => profile.Id);
    }

    /// <summary>
    /// An empty text gives no airports, and "1,,5" gives 1 and 5.
    /// </summary>
    public IEnumerable<int> UnlockedAirports() => AirportIds.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
}
