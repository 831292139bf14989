/*
 * Drops small boxes into a bag made of fixed colliders, steps the scene and compares where they
 * end up. NewBag begins a new scene with its own seed and gravity, so it has to come before Drop
 * and Run, which work on that bag and on Scene.Current. Places are mostly compared in the bag's
 * own space, because the bag stands far from the world's origin and one test moves it.
 */
namespace ClearToBoard.Engine.Tests;

public class PhysicsTests
{
    private static readonly Vector3 BagPlace = new(90, 0, 0);

    [Fact]
    public void TwentyBodiesStayInTheBagTheSameWayForTheSameSeed()
    {
        var first = DropTwenty(seed: 7);

        // These bounds are the inner faces of the walls, 0.75 - 0.25 = 0.5 along x and 0.55 - 0.25
        // = 0.3 along z, with the floor at 0.
        Assert.All(first, place => Assert.True(
            place is { X: > -0.5f and < 0.5f, Y: > 0 and < 0.45f, Z: > -0.3f and < 0.3f }, $"{place} is outside"));
        // Places are compared exactly, so any step that depended on chance outside the seed would
        // show.
        Assert.Equal(first, DropTwenty(seed: 7));
        Assert.NotEqual(first, DropTwenty(seed: 8));
    }

    [Fact]
    public void BodiesGoAlongWithTheirHolderAndStopWhenFrozen()
    {
        var bag = NewBag(0);
        var (moving, frozen) = (Drop(bag, new Vector3(-0.2f, 0.3f, 0)), Drop(bag, new Vector3(0.2f, 0.3f, 0)));
        Run(10);
        frozen.Get<RigidBody>().IsKinematic = true;
        var frozenAt = frozen.LocalPosition;

        // The holder jumps while one body is still in motion. That body must land below its own
        // starting place in the bag, with its centre at half its height of 0.04.
        bag.Position += new Vector3(9, 0, 0);
        Run(120);

        Assert.Equal(frozenAt, frozen.LocalPosition);
        Assert.True(Vector3.Distance(new Vector3(-0.2f, 0.02f, 0), moving.LocalPosition) < 0.01f, $"{moving.LocalPosition}");
    }

    [Fact]
    public void AKinematicModelOfAnySizeDisturbsNothing()
    {
        var bag = NewBag(0);
        var body = Drop(bag, new Vector3(0, 0.3f, 0));
        // Scales of 0 and 5000 give a collider without volume and one that swallows the bag. Both
        // clones start where the body is, so if they took part it could not come to rest at 0.02.
        foreach (var scale in new[] { 0, 5000 })
        {
            var shown = body.Clone(bag);
            (shown.LocalScale, shown.Get<RigidBody>().IsKinematic) = (new Vector3(scale), true);
        }

        Run(120);

        Assert.Equal(0.02f, body.LocalPosition.Y, 0.005f);
    }

    [Fact]
    public void ASpringCarriesItsBodyUntilItIsLetGo()
    {
        var bag = NewBag(0);
        var body = Drop(bag, new Vector3(0, 0.02f, 0));
        Run(120);
        var hand = new SceneObject("hand") { LocalPosition = new Vector3(0.2f, 0.6f, 0) };
        // The joint is connected while the hand is outside the scene and begins to pull once
        // SetParent brings it in.
        var spring = hand.Add(new SpringJoint { ConnectedBody = body.Get<RigidBody>() });
        hand.SetParent(bag);

        Run(40);
        Assert.True(Vector3.Distance(hand.Position, body.Position) < 0.02f, $"{body.LocalPosition}");

        spring.ConnectedBody = null;
        // Three seconds are ample for a fall of about 0.6 under a gravity of 2, which takes less
        // than one.
        Run(180);
        Assert.Equal(0.02f, body.LocalPosition.Y, 0.005f);
    }

    [Fact]
    public void ACrowdedPileIsLeftAloneOnceStillAndFallsAgainWhenMoved()
    {
        var bag = NewBag(0);
        var pile = Enumerable.Range(0, 6).Select(i => Drop(bag, new Vector3(0.02f * i, 0.1f + 0.06f * i, 0))).ToList();
        pile.ForEach(body => body.Get<RigidBody>().SpreadsOut = true);
        Run(360);
        var settled = pile.ConvertAll(body => (body.LocalPosition, body.LocalRotation));

        Run(120);
        // Equality is exact, so the settled pile may not even tremble.
        Assert.Equal(settled, pile.ConvertAll(body => (body.LocalPosition, body.LocalRotation)));

        var top = pile.MaxBy(body => body.LocalPosition.Y)!;
        top.LocalPosition += new Vector3(0, 0.3f, 0);
        var lifted = top.LocalPosition.Y;
        // Free fall over these 20 frames would be about 0.11, far more than the 0.01 asked for; a
        // body still treated as resting would hang in the air.
        Run(20);
        Assert.True(top.LocalPosition.Y < lifted - 0.01f, $"{top.LocalPosition}");
    }

    [Theory]
    [InlineData(false, 0.4f, 20, 8f)]
    [InlineData(false, 0.6f, 20, null)]
    [InlineData(false, 0, 7, null)]
    [InlineData(true, 0, 20, 8f)]
    [InlineData(true, 2.1f, 20, null)]
    public void ARayMeetsAColliderThatIsTurnedAndScaled(bool sphere, float x, float reach, float? expected)
    {
        Scene.Begin();
        // The turn lays the stretched x axis along the world's z, so the box reaches 2 along the
        // ray but only 0.5 to the side. From z = -10 that is a hit at 8 for x = 0.4, a miss for
        // 0.6, and out of reach at 7. The sphere is also met at 8, and missed from x = 2.1.
        var holder = new SceneObject("holder") { LocalScale = new Vector3(4, 1, 1), LocalEuler = new Vector3(0, 90, 0) };
        var collider = holder.Add<Collider>(sphere ? new SphereCollider() : new BoxCollider());
        holder.SetParent(Scene.Current.Root);

        var hit = collider.Raycast(new Ray(new Vector3(x, 0, -10), Vector3.UnitZ), reach, out var distance);

        Assert.Equal(expected, hit ? MathF.Round(distance, 3) : null);
    }

    private static List<Vector3> DropTwenty(int seed)
    {
        var bag = NewBag(seed);
        // Every body draws three numbers from Rng, which NewBag has to have seeded before. ToList
        // makes the drops happen now; a lazy query would run them only after the frames.
        var bodies = Enumerable.Range(0, 20)
            .Select(_ => Drop(bag, new Vector3(Rng.Range(-0.4f, 0.4f), Rng.Range(0.2f, 0.4f), Rng.Range(-0.25f, 0.25f))))
            .ToList();
        Run(180);
        return bodies.ConvertAll(body => body.LocalPosition);
    }

    private static SceneObject NewBag(int seed)
    {
        Scene.Begin(seed: seed).Physics.Gravity = new Vector3(0, -2, 0);
        var bag = new SceneObject("bag") { LocalPosition = BagPlace };
        // The floor's top lies at y = 0, so a flat body rests with its centre at 0.02.
        bag.Add(new BoxCollider { Center = new Vector3(0, -0.25f, 0), Size = new Vector3(2, 0.5f, 2) });
        foreach (var side in new[] { -1, 1 })
        {
            bag.Add(new BoxCollider { Center = new Vector3(side * 0.75f, 0.3f, 0), Size = new Vector3(0.5f, 1, 2) });
            bag.Add(new BoxCollider { Center = new Vector3(0, 0.3f, side * 0.55f), Size = new Vector3(2, 1, 0.5f) });
        }

        bag.SetParent(Scene.Current.Root);
        return bag;
    }

    private static SceneObject Drop(SceneObject bag, Vector3 place)
    {
        var shape = new SceneObject("shape").With(new BoxCollider { Size = new Vector3(0.3f, 0.04f, 0.12f) });
        // The collider sits on a child and the RigidBody on its parent. What enters the scene and
        // is returned is the clone, not the object built here.
        return new SceneObject("body", shape) { LocalPosition = place }.With(new RigidBody()).Clone(bag);
    }

    private static void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Scene.Current.Step();
    }
}
