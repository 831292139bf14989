/*
 * Turns small SVG fragments into meshes through Parse and judges them by measurement: the volume
 * enclosed, where painted vertices lie and what colour they have. Parse wraps each fragment in an
 * svg element and passes the material names, whose order decides which entry of Parts holds which
 * material. Mesh positions are a hundredth of the drawing's units, so the tests scale by 100 to
 * compare.
 */
namespace ClearToBoard.Engine.Tests;

public class SvgModelTests
{
    private static readonly string[] Materials = ["metal", "cloth"];

    /// <summary>
    /// A gap, a doubled face or one that is inside out all show as a wrong volume, which the X-ray would show too.
    /// </summary>
    [Theory]
    [InlineData("""<rect data-z="10" width="80" height="40"/>""", 32000)]
    [InlineData("""<path data-z="10" d="M0 0H80V40H0ZM10 10V30H30V10ZM50 10H70V30H50Z"/>""", 24000)]
    [InlineData("""<path data-z="10" d="M0 0H80V20H20V60H0Z" transform="rotate(30) scale(-1 1)"/>""", 24000)]
    [InlineData("""<path data-z="10" d="M0 0H80" stroke-width="20" stroke-dasharray="20 10"/>""", 12000)]
    [InlineData("""<circle class="soft" data-z="60" r="30"/>""", 113097)]
    [InlineData("""<rect class="sharp" data-z="30" width="60" height="60"/>""", 39100)]
    [InlineData("""<circle class="turnx" cx="5" cy="40" r="30"/>""", 113097)]
    [InlineData("""<rect class="turny" data-z="20" x="10" width="40" height="50"/>""", 31416)]
    [InlineData("""<path class="turnx" d="M0 0L60-20"/>""", 25133)]
    [InlineData("""<circle class="wire" r="40" stroke-width="20"/>""", 78957)]
    public void AShapeBecomesAClosedSolidOfItsVolume(string shape, float expected)
    {
        var mesh = Parse(shape);
        // Seen from a point that is not special, open sides cannot cancel out.
        var corners = mesh.Parts[0].Select(i => mesh.Positions[i] * 100 + new Vector3(70, 90, -50)).Chunk(3);

        // Each triangle adds the signed volume of the tetrahedron it forms with the origin, so a
        // face that is inside out subtracts. The plate with two holes, for example, has (80 × 40 -
        // 2 × 20 × 20) × 10 = 24000.
        var volume = corners.Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2]))) / 6;

        // Flat facets inscribed in a curve enclose less than it does, and the range leaves more
        // room below than above.
        Assert.InRange(volume / expected, 0.94f, 1.02f);
    }

    [Fact]
    public void PaintLiesOnWhatCameBeforeItInItsOwnMaterialAndColour()
    {
        var mesh = Parse("""
            <circle class="turnx" r="30"/>
            <g class="cloth" transform="translate(0 -15)"><circle r="8" fill="#ff0000"/></g>
            """);

        // Part 1 is cloth, the second material, and holds only the small disc.
        Assert.NotEmpty(mesh.Parts[1]);
        Assert.All(mesh.Parts[1], i =>
        {
            // The ball's radius of 30 is 0.3 here, so the paint must hug its surface and not lie
            // flat in front of it.
            Assert.InRange(mesh.Positions[i].Length(), 0.297f, 0.31f);
            // The disc's -15 is upwards in SVG, where y grows downwards, so it becomes a positive
            // Y in the mesh.
            Assert.True(mesh.Positions[i] is { Y: > 0, Z: > 0 });
            // Alpha is set to 1 on the actual colour, so only red, green and blue are compared.
            Assert.Equal(new Color(1, 0, 0), mesh.Colors![i].WithAlpha(1));
        });
    }

    [Theory]
    [InlineData("""<circle class="wood" r="5"/>""", "wood")]
    [InlineData("""<text>A</text>""", "text")]
    [InlineData("""<circle r="5" transform="skewX(3)"/>""", "skewX")]
    public void WhatTheFormatLacksIsNamed(string shape, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => Parse(shape)).Message);

    private static Mesh Parse(string shapes) => SvgModel.Parse("test", $"<svg>{shapes}</svg>", Materials);
}
