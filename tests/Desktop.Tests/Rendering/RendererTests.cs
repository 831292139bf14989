/*
 * Checks the renderer by the pixels it leaves and the work it reports. A test starts with Begin,
 * adds widgets, models or cameras, takes a picture with Photograph and compares chosen pixels;
 * where single frames matter it calls Snapshot.Draw itself. Snapshot.Stats tells of the latest
 * frame, so some tests draw once beforehand to keep the first painting out of the count. The scene
 * and Snapshot are shared by the process, so tests can't run side by side.
 */
using SkiaSharp;
using static ClearToBoard.Desktop.Tests.TestScene;

namespace ClearToBoard.Desktop.Tests;

public class RendererTests
{
    private static readonly Rect Whole = new(0, 0, Side, Side);

    [Fact]
    public void WidgetsBlendInOrderWithinTheirCamerasViewport()
    {
        Begin(Blue).Viewport = new Rect(0, 0, 0.8f, 1);
        var glow = new Material("glow", Shading.Additive);
        AddCanvas(
            Widget(new Rect(0, 0, Side, 60), new Image { Color = Red.WithAlpha(0.5f) }),
            Widget(new Rect(0, 40, Side, 40), new Image { Color = Green.WithAlpha(0.5f), Material = glow }));
        using var picture = Photograph();
        // Half red over blue gives (0.5, 0, 0.5). The additive green then adds half a unit of
        // green without dimming what is there, so the overlap is (0.5, 0.5, 0.5) and green over
        // bare blue is (0, 0.5, 1). Column 81 is outside the viewport and stays black.
        picture.Expect(
            (40, 20, new Color(0.5f, 0, 0.5f)), (40, 50, new Color(0.5f, 0.5f, 0.5f)), (40, 70, new Color(0, 0.5f, 1)),
            (40, 90, Blue), (81, 20, Color.Black));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.3f)]
    [InlineData(3f)]
    public void APictureOffTheGridIsUprightAndHasNoBlurredPixelAtAnyScale(float scale)
    {
        Begin(Color.White);
        AddCanvas(Widget(new Rect(30.4f, 30.5f, 40, 40), new Image(Flag(40))));
        using var picture = Photograph(scale);
        var (near, far) = ((int)(40 * scale), (int)(60 * scale));
        picture.Expect((near, far, Red), (far, far, Green), (near, near, Blue));
        Assert.False(HasBlurredPixels(picture));
    }

    [Fact]
    public void APictureLeavesTheGridWhileItDriftsAndIsPaintedAnewWhereItRestsMagnified()
    {
        Begin(Color.White);
        var flag = Widget(new Rect(40, 40, 20, 20), new Image(Flag(20)));
        AddCanvas(flag);
        Assert.False(IsBlurredAfter(frames: 2));

        // A shift of 0.4 pixels is drawn where it falls while the flag moves, which blurs it; one
        // more frame in the same place is enough to count as rest and bring it back onto the grid.
        flag.LocalPosition += new Vector3(0.4f, 0, 0);
        Assert.True(IsBlurredAfter(frames: 1));
        Assert.False(IsBlurredAfter(frames: 1));

        flag.LocalScale = new Vector3(2);
        using var magnified = Photograph();
        Assert.False(HasBlurredPixels(magnified));

        static bool IsBlurredAfter(int frames)
        {
            for (var i = 0; i < frames; i++)
                Snapshot.Draw();
            using var picture = Snapshot.LastPicture();
            return HasBlurredPixels(picture);
        }
    }

    [Fact]
    public void MasksCutWidgetsAndModelsAlike()
    {
        Begin(Color.White);
        AddCanvas(
            Widget(new Rect(0, 0, 40, 40), new Mask()).With(Widget(Whole, new Image { Color = Red })),
            Widget(new Rect(50, 50, 40, 40), new Mask { CornerRadius = 20 })
                .With(Model(
                    Mesh.Quad(new Rect(-90, -90, 180, 180)), new Material("solid", Shading.Toon) { Color = Color.Black })));
        using var picture = Photograph(2);
        // At scale 2 the first mask ends between pixels 79 and 80. The second covers 100 to 180,
        // and its corner radius of 20 makes it a circle of radius 40 pixels about 140. Pixel (106,
        // 106) lies in its square but about 48 from the centre, so the rounding cuts it off.
        picture.Expect(
            (79, 79, Red), (80, 79, Color.White), (140, 178, Color.Black), (140, 181, Color.White), (106, 106, Color.White));
    }

    [Fact]
    public void AMeshFollowsItsBlendShapeAndItsTexturesScaleAndOffset()
    {
        Begin(Color.White);
        var quad = Mesh.Quad(new Rect(0, 0, 40, 40));
        var moved = Array.ConvertAll(quad.Positions, position => position + 80 * Vector3.UnitX);
        var mesh = new Mesh { Positions = quad.Positions, Uvs = quad.Uvs, Parts = quad.Parts, BlendShape = moved };
        var material =
            new Material("belt") { Texture = Flag(20, repeats: true), TextureScale = new(2, 1), TextureOffset = new(0.5f, 0) };
        // A weight of 50 is half of the way to the blend shape, so the quad moves by 40 and covers
        // 40 to 80.
        Add(Model(mesh, material)).Get<MeshRenderer>().BlendWeight = 50;
        using var picture = Photograph();
        // Texture coordinates run from 0.5 to 0.5 + 2 = 2.5 across the quad's 40 units, which
        // makes a tile 20 wide. The quad begins with the right half of a flag, so its upper part
        // goes green, red, green in steps of 10; (75, 10) is the blue lower left of the last tile.
        picture.Expect((35, 30, Color.White), (45, 30, Green), (55, 30, Red), (65, 30, Green), (75, 10, Blue));
    }

    [Fact]
    public void ASolidHasThreeTonesAndASmoothInkLineAndHidesOnlyWhatIsBehindIt()
    {
        Begin(Color.White);
        var inked = new Material("solid", Shading.Toon) { Color = Red, OutlineWidth = 3, OutlineColor = Blue };
        Add(Model(Ball(new Vector2(50), 30), inked));
        // The camera looks along positive z, so the bar at 40 is behind the ball and the one at
        // -40 in front; a radius of 30 keeps the ball clear of both.
        Add(Model(Mesh.Quad(new Rect(0, 48, Side, 4)), new Material("behind") { Color = Green }, z: 40));
        Add(Model(Mesh.Quad(new Rect(48, 0, 4, 40)), new Material("in front") { Color = Color.Black }, z: -40));
        using var picture = Photograph();
        picture.Expect((55, 50, Red), (81, 50, Blue), (50, 81, Blue), (85, 50, Green), (5, 50, Green), (50, 30, Color.Black));
        Assert.True(picture.At(38, 68).G > 0.2f, "The highlight is towards the light.");
        Assert.True(picture.At(68, 34).R < 0.8f, "The shade is away from it.");
        Assert.Contains(picture.Pixels, pixel => pixel is { Blue: 255, Red: > 50 and < 200 });
    }

    [Fact]
    public void AModelOnAPageLiesOverAnEarlierOneWhateverItsDepth()
    {
        Begin(Color.White);
        AddCanvas(
            Model(Ball(new Vector2(40, 50), 25), new Material("near", Shading.Toon) { Color = Red }, z: -60),
            Widget(new Rect(0, 0, Side, 40), new Image { Color = Green }),
            Model(Ball(new Vector2(65, 50), 25), new Material("far", Shading.Toon) { Color = Blue }, z: 60));
        using var picture = Photograph();
        // The balls overlap at (58, 48), where the later one wins although it is deeper. The green
        // widget comes between them and covers the first ball at (35, 35).
        picture.Expect((35, 48, Red), (58, 48, Blue), (35, 35, Green), (95, 5, Green));
    }

    [Fact]
    public void XRaysMultiplyAndDarkenTowardsTheRim()
    {
        Begin(Color.White);
        Add(Model(Ball(new Vector2(35, 50), 30), new Material("metal", Shading.XRay) { Color = Blue }));
        Add(Model(Ball(new Vector2(65, 50), 30), new Material("plastic", Shading.XRay) { Color = Green }));
        using var picture = Photograph();
        // In the overlap the result is the product of the two colours. Pixels 19 and 79 mirror
        // pixel 50 about the centres 35 and 65, so there either ball is seen alone at the same
        // distance from its centre.
        picture.Expect((50, 50, picture.At(19, 50) * picture.At(79, 50)), (50, 95, Color.White));
        Assert.True(picture.At(5, 50).R < picture.At(8, 50).R && picture.At(8, 50).R < picture.At(30, 50).R);
        Assert.Equal(1, picture.At(30, 50).B);
    }

    [Theory]
    [InlineData(Shading.Flat)]
    [InlineData(Shading.Toon)]
    [InlineData(Shading.XRay)]
    public void ATransparentRenderTextureLooksLikeWhatItShows(Shading shading)
    {
        Begin(Color.White);
        var model = Add(
            Model(
                Ball(new Vector2(40, 65), 25), new Material("model", shading) { Color = Red.WithAlpha(0.6f), OutlineWidth = 2 }));
        using var direct = Photograph(2);

        var texture = new RenderTexture("view", Side, Side);
        model.Layer = 1;
        AddCamera(new Camera { Order = -1, LayerMask = 1 << 1, Target = texture, Background = Color.Clear });
        AddCanvas(Widget(Whole, new RawImage { Texture = texture }));
        using var shown = Photograph(2);
        shown.Expect([.. Enumerable.Range(0, 2 * Side).Select(y => (80, y, direct.At(80, y)))]);
        // Pixel (80, 130) is the ball's centre at scale 2; it must not be white, or two empty
        // pictures would pass as equal.
        Assert.False(shown.At(80, 130).IsNear(Color.White));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 3)]
    public void ARenderTextureWithAnOpaqueBackgroundHidesWhatItIsShownOver(float alpha, int drawCalls)
    {
        Begin(Color.White);
        var texture = new RenderTexture("view", Side, Side);
        var camera = AddCamera(new Camera { Order = -1, LayerMask = 1 << 1, Target = texture, Background = Red });
        Add(Model(Ball(new Vector2(50), 20), new Material("model", Shading.Flat) { Color = Green })).Layer = 1;
        AddCanvas(Widget(Whole, new Image { Color = Blue }), Widget(Whole, new RawImage { Texture = texture }));
        Photograph().Dispose();

        // The camera is drawn again only when its background changes, the blue under its picture in every frame that needs it.
        camera.Background = Red.WithAlpha(alpha);
        using var picture = Photograph();
        // With alpha 1 the background is unchanged and only the picture is drawn. With 0.5 there
        // are the ball, the blue widget and the picture, which makes three.
        Assert.Equal(drawCalls, Snapshot.Stats.DrawCalls);
        picture.Expect((50, 50, Green), (5, 5, alpha == 1 ? Red : new Color(0.5f, 0, 0.5f)));
    }

    [Fact]
    public void AFrameLaidOutWhileTheLastIsPaintedShowsItsOwnStep()
    {
        Begin(Color.White);
        var texture = new RenderTexture("view", Side, Side);
        var material = new Material("model", Shading.Flat) { Color = Red };
        Add(Model(Ball(new Vector2(30, 50), 15), material)).Layer = 1;
        AddCamera(new Camera { Order = -1, LayerMask = 1 << 1, Target = texture, Background = Color.White });
        var flag = new Image { Color = Red };
        AddCanvas(Widget(Whole, new RawImage { Texture = texture }), Widget(new Rect(60, 40, 20, 20), flag));

        foreach (var color in new[] { Green, Blue, Red })
        {
            (material.Color, flag.Color) = (color, color);
            Snapshot.DrawOverlapped();
            using var picture = Snapshot.LastPicture();
            picture.Expect((30, 50, color), (70, 50, color), (5, 5, Color.White));
        }
    }

    [Fact]
    public void AStillCameraDrawsItsTargetOnceMoreAndAgainWhenItIsResized()
    {
        Begin(Color.White);
        var texture = new RenderTexture("view", Side, Side);
        var camera = AddCamera(new Camera { Order = -1, LayerMask = 0, Target = texture, Background = Red });
        AddCanvas(Widget(Whole, new RawImage { Texture = texture }));
        Photograph().Dispose();

        (camera.Background, camera.StillSince) = (Green, Scene.Current.FrameCount);
        // Marked still from this frame on, the camera paints green and then stops: the blue set
        // next shows up only when the picture is taken at another scale, which resizes the target.
        Photograph().Dispose();
        camera.Background = Blue;
        using var kept = Photograph();
        using var resized = Photograph(2);

        kept.Expect((50, 50, Green));
        resized.Expect((50, 50, Blue));
    }

    [Fact]
    public void ACameraThatMovesWithAllItSeesKeepsItsPictureUntilSomethingInItChanges()
    {
        Begin(Color.White);
        var texture = new RenderTexture("view", Side, Side);
        var material = new Material("model", Shading.XRay) { Color = Red };
        var model = Add(Model(Ball(new Vector2(40, 65), 25), material));
        model.Layer = 1;
        var camera = AddCamera(new Camera { Order = -1, LayerMask = 1 << 1, Target = texture, Background = Color.White });
        AddCanvas(Widget(Whole, new RawImage { Texture = texture }));
        // Draws says whether a change makes the camera paint again. Moving model and camera by the
        // same 20 keeps the view as it was, so it doesn't; moving the model alone does, and so
        // does a change to its material or to the field of view.
        var steps = new (Action Change, bool Draws)[]
        {
            (() => { }, true),
            (() => { }, false),
            (() => (model.LocalPosition, camera.Owner.LocalPosition) =
                (model.LocalPosition + new Vector3(20, 0, 0), camera.Owner.LocalPosition + new Vector3(20, 0, 0)), false),
            (() => model.LocalPosition += new Vector3(5, 0, 0), true),
            (() => material.Color = Green, true),
            (() => material.OutlineWidth = 3, true),
            (() => camera.FieldOfView *= 2, true),
        };

        foreach (var (change, draws) in steps)
        {
            change();
            using var picture = Photograph();
            // The ball alone has more than 1000 triangles, and showing the texture takes only a
            // few, so the count tells whether the camera painted.
            Assert.Equal(draws, Snapshot.Stats.Triangles > 1000);
            var shown = picture.At(40, 65);
            Assert.True(material.Color == Red ? shown.R > shown.G : shown.G > shown.R, $"Found {shown}.");
        }
    }

    [Fact]
    public void ASolidThatStaysPutIsShownAsItIsNowInEveryFrame()
    {
        Begin(Color.White);
        var material = new Material("solid", Shading.Toon) { Color = Red, OutlineWidth = 2, OutlineColor = Blue };
        var ball = Add(Model(Ball(new Vector2(30, 50), 15), material));
        // The steps without a change let the renderer reuse what it has, so the steps after them
        // test that a new colour or place isn't missed. A move by 40 takes the ball from 30 to 70,
        // and its old place must turn white.
        var steps = new (Action Change, Color AtLeft, Color AtRight)[]
        {
            (() => { }, Red, Color.White),
            (() => { }, Red, Color.White),
            (() => material.Color = Green, Green, Color.White),
            (() => ball.LocalPosition = new Vector3(40, 0, 0), Color.White, Green),
            (() => { }, Color.White, Green),
        };

        foreach (var (change, atLeft, atRight) in steps)
        {
            change();
            using var picture = Photograph();
            // A lit pixel passes when its colour points within about 26 degrees of the expected
            // one, as the dot product has to exceed 0.9.
            var (left, right) = (picture.At(30, 50), picture.At(70, 50));
            Assert.True(IsOfHue(left, atLeft) && IsOfHue(right, atRight), $"Found {left} and {right}.");
        }

        // Lit in three tones, the ball is nowhere quite its own colour.
        static bool IsOfHue(Color found, Color expected) => expected == Color.White
            ? found.IsNear(Color.White)
            : Vector3.Dot(Vector3.Normalize(new Vector3(found.R, found.G, found.B)), new Vector3(expected.R, expected.G, expected.B)) > 0.9f;
    }

    [Fact]
    public void ASolidThatOnlyMovesIsLaidTheNearestWholePixelAwayUntilItChangesOrPartsOfItMoveApart()
    {
        Begin(Color.White);
        // The first frames of a renderer rehearse each kind of drawing, over whatever it holds.
        for (var i = 0; i < 200; i++)
            Frame().Dispose();
        var material = new Material("solid", Shading.Toon) { Color = Red, OutlineWidth = 2, OutlineColor = Blue };
        var ball = Add(Model(Ball(new Vector2(30, 50), 15), material));
        // HeldRight is how many pixels the held picture must be shifted, or null where the ball
        // has to be painted anew. From 0, places 0.3, 1.3 and 2.6 round to 0, 1 and 3. The colour
        // change repaints it at 2.6, so the move to 4 is 1.4 from there and rounds to 1.
        var steps = new (Action Change, int? HeldRight)[]
        {
            (() => ball.LocalPosition = new Vector3(0.3f, 0, 0), 0),
            (() => ball.LocalPosition = new Vector3(1.3f, 0.1f, 0), 1),
            (() => ball.LocalPosition = new Vector3(2.6f, 0, 0), 3),
            (() => material.Color = Green, null),
            (() => ball.LocalPosition = new Vector3(4f, 0, 0), 1),
            (() => material.OutlineColor = Red, null),
        };

        using var first = Frame();
        var held = first.Copy();
        foreach (var (change, heldRight) in steps)
        {
            change();
            using var picture = Frame();
            if (heldRight is { } right)
            {
                Assert.True(IsMoved(held, picture, right));
                continue;
            }

            // After a repaint the frame must equal a photograph, and it becomes the picture
            // against which later shifts are measured. A copy is kept because the frame itself is
            // disposed at the end of the step.
            using var photograph = Photograph();
            Assert.True(IsMoved(photograph, picture, 0));
            held.Dispose();
            held = picture.Copy();
        }

        // A photograph shows the solid exactly where it is.
        ball.LocalPosition = new Vector3(4.6f, 0, 0);
        // The ball was last painted at 4, so 4.6 is 0.6 away and is laid a whole pixel to the
        // right; the exact photograph has to differ.
        using (var laid = Frame())
        using (var photographed = Photograph())
            Assert.False(IsMoved(photographed, laid, 0));

        // Once a part stays where it was, the rest can't be moved with it; nor can what a mask cut off. Either is drawn
        // where it is.
        var still = Add(Model(Ball(new Vector2(80, 50), 10), material));
        var masked = Model(Ball(Vector2.Zero, 15), material, x: 11.5f);
        // First one ball moves and the other stays, then both go, then a masked ball comes and
        // moves by 1.3. Shifting a picture by a whole pixel would be wrong in the first and last
        // cases.
        var moves = new Action[]
        {
            () => ball.LocalPosition = new Vector3(5.5f, 0, 0),
            () => (ball.Active, still.Active) = (false, false),
            () => AddCanvas(Widget(new Rect(0, 0, 37, Side), new Mask()).With(masked)),
            () => masked.LocalPosition = new Vector3(12.8f, 0, 0),
        };
        foreach (var move in moves)
        {
            move();
            using var drawn = Frame();
            using var exact = Photograph();
            Assert.True(IsMoved(exact, drawn, 0));
        }

        held.Dispose();

        static SKBitmap Frame()
        {
            Scene.Current.Step();
            Snapshot.Draw();
            return Snapshot.LastPicture();
        }

        // Whether the second picture is the first one moved to the right, where both are.
        static bool IsMoved(SKBitmap from, SKBitmap to, int right)
        {
            for (var y = 0; y < from.Height; y++)
            {
                // Columns that have no counterpart are left out: a shift of 3 starts at x = 3 and
                // compares it with column 0, and a negative shift ends early instead.
                for (var x = Math.Max(0, right); x < from.Width + Math.Min(0, right); x++)
                {
                    if (to.GetPixel(x, y) != from.GetPixel(x - right, y))
                        return false;
                }
            }

            return true;
        }
    }

    [Fact]
    public void ACutOutThatShowsOnlyItsFrontVanishesFromBehind()
    {
        Begin(Blue);
        var material = new Material("ground") { Color = Red, FrontOnly = true };
        Add(Model(Mesh.Quad(new Rect(0, 0, 50, Side)), material));
        // The negative width turns the quad's corners the other way round, so it shows its back
        // and the blue behind it remains.
        Add(Model(Mesh.Quad(new Rect(Side, 0, -50, Side)), material));
        using var picture = Photograph();
        picture.Expect((25, 50, Red), (75, 50, Blue));
    }

    /// <summary>
    /// One call means that the ball was skipped. A backdrop one unit too narrow, or not quite
    /// opaque, lets something behind it through, so both must be drawn.
    /// </summary>
    [Theory]
    [InlineData(Side, 1, 1)]
    [InlineData(Side - 1, 1, 2)]
    [InlineData(Side, 0.9f, 2)]
    public void OnlyAnOpaqueBackdropOverTheWholeViewSavesDrawingWhatIsBehindIt(float width, float alpha, int drawCalls)
    {
        Begin(Color.White);
        Add(Model(Ball(new Vector2(50), 60), new Material("hall", Shading.Toon)));
        AddCanvas(Widget(new Rect(0, 0, width, Side), new Image(Flag(Side)) { Color = Color.White.WithAlpha(alpha) }));
        Photograph().Dispose();
        Assert.Equal(drawCalls, Snapshot.Stats.DrawCalls);
    }

    [Theory]
    [InlineData("", 80)]
    [InlineData(" data-sharpest=\"2\"", 40)]
    public void ASoftSpriteIsPaintedNoFinerThanItsFileAllowsHoweverLargeItIsSeen(string attribute, int paintedSide)
    {
        Begin(Color.White);
        var glow = SvgTexture.Parse(
            "glow", $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"20\"{attribute}><rect width=\"20\" height=\"20\"/></svg>");
        AddCanvas(Widget(new Rect(10, 10, 80, 80), new Image(glow)));
        Photograph().Dispose();
        // Shown four times as large, the sprite is painted 80 wide, or 40 where the attribute
        // allows only twice its size. At 4 bytes a pixel that is 25600 or 6400 bytes.
        Assert.Equal(paintedSide * paintedSide * 4, Snapshot.Stats.TextureBytes);
    }

    [Fact]
    public void APictureShrunkFarBelowItsPaintingShowsTheAverageOfItsPixels()
    {
        const int side = 64, every = 8;
        Begin(Color.Black);
        var lines = new PaintedTexture("lines", new Vector2(side), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.Clear(SKColors.Black);
            for (var x = 0; x < side; x += every)
                canvas.DrawRect(x, 0, 1, side, paint);
        });
        var widget = Widget(new Rect(0, 0, side, side), new Image(lines));
        AddCanvas(widget);
        Photograph().Dispose();

        // It shrinks about its centre. Sampled without mipmaps, every pixel would fall between two black columns.
        widget.LocalScale = new Vector3(1f / every);
        using var shrunk = Photograph();
        // The widget of 64 shrinks to 8 about its centre at 32, so it covers pixels 28 to 35. One
        // column in eight is white, so each pixel should average 0.125.
        var (first, middle) = ((side - side / every) / 2, side / 2);
        Assert.All(
            Enumerable.Range(first, side / every), x => Assert.Equal(1f / every, shrunk.At(x, middle).R, tolerance: 0.02f));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1 / 3.3f)]
    [InlineData(1 / 7.6f)]
    public void PicturesSideBySideInTheAtlasShowNothingOfEachOtherAtAnySizeAndTakeOneCall(float size)
    {
        const int side = 20, step = 24;
        Begin(Color.White);
        Color[] colors = [Red, Green, Blue, Color.Black];
        var pictures = colors.Select(color => new PaintedTexture("solid", new Vector2(side), canvas => canvas.Clear(
            new SKColor((byte)(255 * color.R), (byte)(255 * color.G), (byte)(255 * color.B))))).ToArray();
        var areas = Enumerable.Range(0, 8).Select(i => new Rect(step * (i % 4) + 2.3f, step * (i / 4) + 2.6f, side, side)).ToArray();
        var widgets = areas.Select((area, i) => Widget(area, new Image(pictures[i % 4]))).ToArray();
        foreach (var widget in widgets)
            widget.LocalScale = new Vector3(size, size, 1);
        AddCanvas(widgets);
        using var picture = Photograph();
        Assert.Equal(1, Snapshot.Stats.DrawCalls);

        // Half the shown size, rounded up, and one more pixel to take in the blended rim: 11 at
        // full size, and 5 at 1 / 3.3.
        var reach = (int)MathF.Ceiling(side * size / 2) + 1;
        for (var i = 0; i < areas.Length; i++)
        {
            var (center, color) = (areas[i].Center, colors[i % 4]);
            for (var x = (int)center.X - reach; x <= center.X + reach; x++)
            {
                for (var y = (int)center.Y - reach; y <= center.Y + reach; y++)
                    Assert.True(IsOver(picture.At(x, y), color), $"Found {picture.At(x, y)} at ({x}, {y}) by {color}.");
            }
        }

        // Its own colour laid over white, in any strength.
        static bool IsOver(Color found, Color color)
        {
            // Each of the four colours has a channel of 0, so over white the smallest channel is 1
            // minus the strength. A trace of another colour breaks the match.
            var strength = 1 - Math.Min(found.R, Math.Min(found.G, found.B));
            return Color.Lerp(Color.White, color, strength).IsNear(found);
        }
    }

    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 18)]
    public void TheClearMiddleOfASlicedFrameIsLeftOutAndOneWithSomethingInItIsNot(bool dotted, int triangles)
    {
        Begin(Blue);
        var ring = new PaintedTexture("ring", new Vector2(64), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red, IsStroke = true, StrokeWidth = 8 };
            canvas.DrawRect(0, 0, 64, 64, paint);
            paint.Color = SKColors.Lime;
            paint.IsStroke = false;
            if (dotted)
                canvas.DrawCircle(32, 32, 6, paint);
        })
        { Slice = new Edges(16, 16, 16, 16) };
        AddCanvas(Widget(Whole, new Image(ring)));
        using var picture = Photograph(1.3f);
        // Nine cells of two triangles make 18, and 16 without the middle one, which is left out
        // when nothing is painted there.
        Assert.Equal(triangles, Snapshot.Stats.Triangles);
        picture.Expect((2, 65, Red), (7, 65, Blue), (65, 65, dotted ? Green : Blue));
    }

    [Theory]
    [InlineData(50, 2)]
    [InlineData(10, 3)]
    public void APictureJoinsAnEarlierCallOfItsOwnOnlyWhereNothingDrawnSinceLiesUnderIt(int x, int drawCalls)
    {
        Begin(Color.White);
        var flag = Flag(20);
        // At 50 the second flag is clear of the black square and joins the first flag's call. At
        // 10 it overlaps the square and has to be drawn after it, which takes a third call.
        AddCanvas(
            Widget(new Rect(0, 0, 20, 20), new Image(flag)),
            Widget(new Rect(0, 0, 20, 20), new Image { Color = Color.Black }),
            Widget(new Rect(x, 0, 20, 20), new Image(flag)));
        using var picture = Photograph();
        Assert.Equal(drawCalls, Snapshot.Stats.DrawCalls);
        picture.Expect((5, 5, Color.Black), (x + 5, 5, Blue));
    }

    [Fact]
    public void ASteadySceneIsBatchedAndCostsNoMemoryAndOldTextsAreForgotten()
    {
        Begin(Color.White);
        var (flag, label) = (Flag(10), new Label("0"));
        AddCanvas(
            [.. Enumerable.Range(0, 9).Select(i => Widget(new Rect(10 * i, 0, 10, 10), new Image(flag))), Widget(Whole, label)]);
        for (var frame = 0; frame < 400; frame++)
        {
            // The text changes for the first 20 frames and stays "20" afterwards, so by the last
            // frame the old texts can be gone and nothing is painted.
            label.Text = $"{Math.Min(frame, 20)}";
            Scene.Current.Step();
            Snapshot.Draw();
        }

        // The flags and the label lie in one atlas, and make one call.
        Assert.Equal((1, 2, 0), (Snapshot.Stats.DrawCalls, Snapshot.Stats.Textures, Snapshot.Stats.TexturesPainted));

        Add(Model(Ball(new Vector2(50), 30), new Material("metal", Shading.XRay)));
        Snapshot.Draw();
        // Measured from the second frame with the model, because the first one may allocate while
        // it takes the model in.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Snapshot.Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Looks for a channel strictly between 2 and 253. That is a sign of blur only when the colours
    /// in the scene have channels of 0 and 1, as white and the flag do.
    /// </summary>
    private static bool HasBlurredPixels(SKBitmap picture) => picture.Pixels.Any(
        pixel => Array.Exists([pixel.Red, pixel.Green, pixel.Blue], channel => channel is > 2 and < 253));
}
