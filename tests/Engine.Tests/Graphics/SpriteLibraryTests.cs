/*
 * Covers the way from a sprite's name to its picture: SpriteFamily fills an SVG template in for
 * one member, and SpriteLibrary answers resource paths once Register has been called.
 */
namespace ClearToBoard.Engine.Tests;

public class SpriteLibraryTests
{
    /// <summary>
    /// Attributes of the family are defaults, which a member replaces by an attribute or a child
    /// element of the same name. A value may hold placeholders itself, as cover does with {lid}. No
    /// default exists for lid, so unfinished cannot be drawn.
    /// </summary>
    private const string Lamps = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4">
          <family face="#0000ff" cover="">
            <member name="plain"/>
            <member name="red" face="#ff0000"/>
            <member name="covered" lid="#00ff00"><cover><rect width="4" height="4" fill="{lid}"/></cover></member>
            <member name="unfinished"><cover><rect width="4" height="4" fill="{lid}"/></cover></member>
          </family>
          <rect width="4" height="4" fill="{face}"/>{cover}
        </svg>
        """;

    [Theory]
    [InlineData("plain", 0xff0000ff)]
    [InlineData("red", 0xffff0000)]
    [InlineData("covered", 0xff00ff00)]
    public void MembersFillTheDrawingInWithTheirOwnValuesOrTheDefaults(string member, uint colour)
    {
        using var bitmap = SvgTexture.Parse(member, new SpriteFamily(Lamps).Draw(member)).Rasterise(1);

        // The cover is painted after the face, so covered shows green and not the default blue.
        Assert.Equal(colour, (uint)bitmap.GetPixel(2, 2));
    }

    [Fact]
    public void AMissingValueNamesTheSpriteAndThePlaceholder()
    {
        var fault = Assert.Throws<InvalidDataException>(() => new SpriteFamily(Lamps).Draw("unfinished"));

        Assert.Matches("unfinished.*lid", fault.Message);
    }

    [Theory]
    [InlineData("Sprites/button_red", "button_red")]
    [InlineData("Sprites/icon_vs ", "icon_vs ")]
    [InlineData("Sprites/Avatars/avatar007_2x", "avatar007")]
    [InlineData("Sprites/Avatars/avatar021_4x", "avatar021")]
    [InlineData("Sprites/Avatars/avatar999_2x", null)]
    public void ResourcePathsLeadToSprites(string path, string? name)
    {
        // Paths resolve only after this call. The cases show that an avatar's size ending is
        // dropped, that a trailing space belongs to the name, and that an unknown avatar gives
        // null.
        SpriteLibrary.Register();

        Assert.Equal(name, Resources.TryLoad<Texture>(path)?.Name);
    }
}
