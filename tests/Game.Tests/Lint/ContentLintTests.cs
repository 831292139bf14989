/*
 * Tests the content rules from both sides: the shipped catalogues must give no problem, and data
 * broken on purpose must give the expected one. A catalogue case loads everything, changes one
 * value in one file's JSON, parses that file again and asks for the problems of what is now
 * loaded. The text rules get small dictionaries and source snippets instead, and their reports are
 * compared as whole lists, so a missing, extra or reordered message fails too.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ContentLintTests
{
    [Fact]
    public void TheShippedCataloguesKeepEveryRule() => Assert.Empty(new CatalogueCheck().Problems());

    /// <summary>Each case replaces one value of one shipped record; a mission's is that of its first day.</summary>
    [Theory]
    [InlineData("items", "30", "bAllowed", "true", "items.json: 30: an air marshal's gun")]
    [InlineData("collectables", "12", "itemId", "3", "collectables.json: 12: needs a legal COLLECTABLE")]
    [InlineData("collections", "302", "visibleIf", "{}", "collections.json: 302: a level must wait")]
    [InlineData("collections", "101", "visibleIf", "null", "collections.json: 101: a reward without a price")]
    [InlineData("airports", "47", "xpCost", "900000", "airports.json: 47: cannot be reached")]
    [InlineData("airports", "18", "bucksCost", "5000", "airports.json: 18: must be the one airport")]
    [InlineData("missions", "\"Lisbon.FirstDay\"", "nSecurityStars", "5", "Lisbon.FirstDay, day 0: the stars")]
    [InlineData("missions", "\"Lisbon.FirstDay\"", "aPassengerList", "[\"I\"]", "day 0: difficulty 3 needs")]
    [InlineData("missions", "\"London.NewToy\"", "aIncludedPowerUpIds", "[0]", "SUPER_SCANNER is not on offer")]
    [InlineData("missions", "\"Rome.Fruit\"", "aProhibitedItemIds", "[2, 4, 5, 6]", "a fourth prohibited item")]
    [InlineData("missions", "\"Rome.Fruit\"", "fNoPerkWeight", "0", "the perk weights need a positive sum")]
    public void ABrokenRecordIsNamed(string file, string id, string key, string value, string expected)
    {
        // Loads all the catalogues first, because a rule may compare records of different files,
        // while the case parses only one file again.
        Assert.Null(CatalogueCheck.LoadShipped());
        var records = Json.Parse(Assets.ReadText($"data/{file}.json"));
        // Ids are compared as JSON text, which is why the mission ids in the cases carry their own
        // quotes. Single fails the test if an id matches no record or several.
        var record = records.Items.Single(each => each[each.Has("iId") ? "iId" : "id"].ToString() == id);
        (record.Has("aDays") ? record["aDays"][0] : record)[key] = Json.Parse(value);
        Action<string> parse = file switch
        {
            "items" => Item.ParseData,
            "collectables" => Collectable.ParseData,
            "collections" => Collection.ParseData,
            "airports" => Airport.ParseAirportData,
            _ => Mission.ParseData,
        };
        parse(records.ToString());

        // Looks for one matching problem only, since a single broken value may upset other rules
        // as well.
        Assert.Contains(CatalogueCheck.OfLoaded(), problem => problem.Contains(expected));
    }

    [Fact]
    public void EnglishIsHeldAgainstTheCode()
    {
        // The interpolated tag must match TIP_07_BODY, so that text counts as used. RESULTS_DONE
        // is passed to IsTag and is not a text, so it must not be reported as missing.
        const string setUp = """
            partial class Page { void SetUp() {
                m_sScore = Str.Upper("SCORE_FORMAT");
                Show(Str.Get($"TIP_{n:D2}_BODY"), Str.Get("GONE_TITLE"), animator.IsTag("RESULTS_DONE"));
            } }
            """;
        // The format is fetched into m_sScore in one snippet and filled in here, so the check has
        // to follow the field across both. DAY_FORMAT passes through a helper with one argument,
        // which fits its single placeholder.
        const string draw = """
            partial class Page { void Draw() {
                Show(string.Format(m_sScore, score));
                Show(Upper("DAY_FORMAT", Str.Get("BROKEN_TEXT")));
            } string Upper(string tag, params object[] arguments) => ""; }
            """;
        var english = new Dictionary<string, string>
        {
            ["SCORE_FORMAT"] = "{0} of {1}",
            ["DAY_FORMAT"] = "Day {0:N0}",
            ["TIP_07_BODY"] = "Click it",
            ["BROKEN_TEXT"] = "Day {0",
            ["SPARE_TEXT"] = "Nobody asks",
        };

        // The line numbers count within each snippet, starting at 1.
        Assert.Equal(
            [
                "a.cs:3: the text GONE_TITLE is not in en_US.json",
                "b.cs:2: the text SCORE_FORMAT takes 2 arguments and is given 1",
                "en_US.json: BROKEN_TEXT: the format is malformed",
                "en_US.json: SPARE_TEXT: no code or catalogue uses this text",
            ],
            TextRules.OfEnglish(english, SourceTags.Find([("a.cs", setUp), ("b.cs", draw)])));
    }

    [Fact]
    public void ATranslationIsHeldAgainstEnglish()
    {
        // SWAPPED is fine in German, as order and number format may differ; DROPPED loses {0},
        // which is a fault.
        var english = new Dictionary<string, string> { ["SWAPPED"] = "{0} of {1:N0}", ["DROPPED"] = "{0} {1}", ["LOST"] = "Go" };
        var german = new Dictionary<string, string> { ["SWAPPED"] = "{1}: {0}", ["DROPPED"] = "{1}", ["STRAY"] = "Los" };
        // Has no English counterpart either, yet unlike STRAY it must not be reported.
        german["NAME_Lisbon"] = "Lissabon";

        Assert.Equal(
            [
                "de: STRAY: English has no such text",
                "de: DROPPED: the placeholders differ from the English ones",
                "de: LOST: the text is missing",
            ],
            TextRules.OfTranslation("de", german, english));
    }
}
