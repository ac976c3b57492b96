/*
 * Checks how the loader reports faults in catalogue.json and whether a usable set still comes
 * back. Each test writes a catalogue into scratch content, loads it through that content's own
 * loader, then compares the returned set with the loader's collected errors. The broken cases come
 * from one good text by a single replacement, so they mean something only while the fixture test
 * loads that text without an error. The last test covers the levels' side: they still load when
 * the catalogue file is gone.
 */
using Orbin.Engine;

namespace Orbin.Tests.Data;

public class CatalogueFileErrorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one runs on a new host.
    /// </summary>
    public CatalogueFileErrorTests() => _ = new HeadlessHost();

    // A one-kind catalogue whose pictures and sound exist in the scratch content.
    private const string Good = """
        {
          "backGrounds": [ "bg" ],
          "mainObjects": [
            { "id": 10, "ObjectImage": "ball", "privateClip": "pop", "canUseAsShootBubbles": true, "match": "ById" }
          ],
          "overlayObjects": [ { "id": 100000, "ObjectImage": "ball", "canUseAsTarget": true } ]
        }
        """;

    /// <summary>
    /// The pictures and the sound are empty files. Their names are enough for the reference checks
    /// here, since the good catalogue loads from them with no errors.
    /// </summary>
    private static TempContent Content(string catalogue)
    {
        var content = new TempContent(levels: 1);
        content.Write("catalogue.json", catalogue);
        content.Write("sprites/ball.png", "");
        content.Write("sprites/bg.png", "");
        content.Write("sounds/pop.wav", "");
        return content;
    }

    [Fact]
    public void The_fixture_itself_loads_cleanly_and_gets_its_empty_kind()
    {
        using var content = Content(Good);
        var loader = content.Loader();

        var set = loader.LoadCatalogue();

        // The text lists no kind with id 0, yet one is found, so loading adds it. The set's name
        // is the file name without its extension, and a second load on the same loader hands back
        // the same object.
        Assert.Empty(loader.Errors);
        Assert.Equal(0, set!.GetRefObject(0)!.ID);
        Assert.Equal("catalogue", set.Name);
        Assert.Same(set, loader.LoadCatalogue());
    }

    // (case, text to replace, replacement, expected error, whether the catalogue can still be used)
    public static TheoryData<string, string, string, string, bool> Broken => new()
    {
        { "missing picture", "\"ObjectImage\": \"ball\", \"privateClip\"", "\"ObjectImage\": \"bal\", \"privateClip\"", "catalogue.json: mainObjects[0].ObjectImage: picture 'bal' is not in sprites", true },
        { "missing background", "\"bg\"", "\"sky\"", "catalogue.json: backGrounds[0]: picture 'sky' is not in sprites", true },
        { "missing sound", "\"pop\"", "\"plop\"", "catalogue.json: mainObjects[0].privateClip: sound 'plop' is not in sounds", true },
        { "id out of order", "\"id\": 100000", "\"id\": 100003", "catalogue.json: overlayObjects[0].id: 100003 does not follow list order (expected 100000)", true },
        { "no backgrounds", "[ \"bg\" ]", "[]", "catalogue.json: backGrounds: no backgrounds", true },
        { "no shooter kinds", "\"canUseAsShootBubbles\": true", "\"canUseAsShootBubbles\": false", "catalogue.json: mainObjects: no kind has canUseAsShootBubbles", false },
        { "misspelt list", "\"mainObjects\": [", "\"mainObject\": [", "catalogue.json line 3: $.mainObject: unknown field 'mainObject'", false },
        { "unknown match", "\"ById\"", "\"Sometimes\"", "catalogue.json line 4: $.mainObjects[0].match: wrong type of value, expected \"ById\" or \"NotMatch\"", false },
        { "flag as text", "\"canUseAsTarget\": true", "\"canUseAsTarget\": \"yes\"", "catalogue.json line 6: $.overlayObjects[0].canUseAsTarget: wrong type of value, expected true or false", false },
    };

    /// <summary>
    /// A wrong reference or id leaves a usable set: the first overlay is expected at 100000, so
    /// 100003 is reported and the catalogue kept. A misspelt field, a wrongly typed value or the
    /// lack of a shooter kind gives null instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_catalogue_gives_one_clear_error(string _, string find, string replace, string error, bool usable)
    {
        // Replace returns the text unchanged when nothing matches, so without this check an
        // outdated search text would quietly test the good catalogue.
        Assert.Contains(find, Good);
        using var content = Content(Good.Replace(find, replace));
        var loader = content.Loader();

        var set = loader.LoadCatalogue();

        // Joining the errors into the message shows them all on failure, where a bare count would
        // not.
        Assert.True(loader.Errors.Count == 1, string.Join("\n", loader.Errors));
        Assert.StartsWith(error, loader.Errors[0].ToString());
        Assert.Equal(usable, set != null);
    }

    /// <summary>
    /// The text has no kinds and therefore no shooter kind either, but only the first cause may be
    /// reported.
    /// </summary>
    [Fact]
    public void An_empty_kind_list_makes_the_catalogue_unusable()
    {
        using var content = Content("{ \"backGrounds\": [ \"bg\" ], \"mainObjects\": [] }");
        var loader = content.Loader();

        Assert.Null(loader.LoadCatalogue());
        Assert.Equal("catalogue.json: mainObjects: no bubble kinds; the catalogue cannot be used", Assert.Single(loader.Errors).ToString());
    }

    /// <summary>
    /// The levels are loaded first and the catalogue is asked for again afterwards, yet the missing
    /// file is reported once. The cells are kept although there is no catalogue to check their ids
    /// against.
    /// </summary>
    [Fact]
    public void Without_a_catalogue_the_levels_load_with_no_catalogue_for_the_board_to_report()
    {
        using var content = new TempContent();
        content.Delete("catalogue.json");
        var loader = content.Loader();

        var levels = loader.LoadLevels();

        Assert.Null(loader.LoadCatalogue());
        Assert.Equal("catalogue.json: file not found", Assert.Single(loader.Errors).ToString());
        Assert.All(levels!.levelSets!, l => Assert.Null(l!.Matchset));
        Assert.NotEmpty(levels.GetLevelConstructSet(0)!.featuredCells!);
    }
}
