/*
 * Supplies the names of smugglers: a beginner's is drawn from one of two lists according to its
 * passenger's gender, and passes through Str.Name when shown.
 */
namespace ClearToBoard.Game;

public sealed partial class Smuggler
{
    /// <summary>
    /// The save holds the drawn name itself, not its index, so reordering either list renames no
    /// existing smuggler.
    /// </summary>
    private static readonly string[] s_aMaleNames =
    [
        "Todd", "Jimmy", "Burt", "Larry", "Joe", "Jack", "Thomas", "Barney", "Steve", "Ben", "Alex", "Bob", "Chuck", "Donny",
        "Moe", "Doug", "Greg", "Vince", "Gary", "Harry", "Pete", "Willy", "George", "Andy", "Abe", "Sammy", "Lenny", "Mark",
        "Frankie", "Oscar", "Howard", "Ned", "Nick", "Pedro", "Josh",
    ];

    private static readonly string[] s_aFemaleNames =
    [
        "Jane", "Dolly", "Mary", "Suzan", "Dottie", "Lee", "Anne", "Tina", "Polly", "Lucy", "Sara", "Jenny", "Margot", "Felicia",
        "Georgia", "Wilma", "Betty", "Laura", "Vanessa", "Ingrid", "Kathy", "Dana", "Zelda", "Edna", "Hazel", "Svea", "Maggie",
        "Ellen", "Ruby", "Heather", "Nelly", "Karen", "Christine", "Missy", "Sherry", "Glenda", "Brenda", "Valerie", "Elsa",
        "Terry", "Joanna", "Anna", "Carrie", "Wendy", "Beth", "Lisa",
    ];

    public string ShownName => Str.Name(m_sName);

    /// <summary>
    /// Any gender but FEMALE draws from the male list.
    /// </summary>
    private static string RandomName(eGender gender) => Rng.Pick(gender == eGender.FEMALE ? s_aFemaleNames : s_aMaleNames);
}
