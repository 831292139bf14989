/*
 * Runs the figures' animations in a small studio and checks the states, poses and textures that
 * come out. A test places a figure, sets triggers or flags on its Animator, lets the studio run
 * for some seconds, and then reads the result. Triggers take effect when the studio runs, so
 * setting two before a run tests them in the same frame. The waiting times are tied to the lengths
 * of the animations, and a change to those can call for new times here.
 */
using ClearToBoard.Dev;
using ClearToBoard.Stage;

namespace ClearToBoard.Game.Tests;

public sealed class PuppetTests
{
    private static readonly string[] PassengerTriggers =
        ["Idle", "Walk", "Surprised", "DropBag", "Grabbed", "TakeBag", "ItemNotFound", "ItemFound", "Ungrabbed"];

    private readonly FigureStudio _studio = new(new Rect(-2, 0, 4, 4), 10);

    [Theory]
    [InlineData("DropBag", 0, "Drop Bag")]
    [InlineData("Ungrabbed", 0, "ungrabbed")]
    [InlineData("ItemFound", 0, "THROWN_LEFT")]
    [InlineData("ItemFound", 1, "THROWN_LEFT")]
    [InlineData("ItemFound", 2, "THROWN_LEFT")]
    public void WhatTheDayWaitsForEndsAndStaysWhateverCameBefore(string trigger, int style, string awaited)
    {
        // Each earlier trigger is tried twice: in the same frame as the awaited one, and 0.2
        // seconds ahead of it. Angry follows the same switch, so both moods are covered without a
        // third loop.
        foreach (var earlier in PassengerTriggers)
        {
            foreach (var sameFrame in (bool[])[false, true])
            {
                var figure = _studio.Place("Figures/Passenger");
                var animator = figure.First<Animator>();
                animator.SetBool("Angry", sameFrame);
                animator.SetInteger("Thrown", style);
                animator.SetTrigger(earlier);
                if (!sameFrame)
                    _studio.Run(0.2f);
                animator.SetTrigger(trigger);
                // A surprise arriving in the same frame must not displace the action the day is
                // waiting for.
                animator.SetTrigger("Surprised");
                _studio.Run(3);
                Assert.True(animator.HasFinished(awaited), $"after {earlier}: {animator.State}");

                // The end state holds by itself, but Idle must still lead out of it.
                animator.SetTrigger("Idle");
                _studio.Run(0.1f);
                Assert.Equal("IDLE", animator.State.Tag);
                figure.Destroy();
            }
        }
    }

    [Theory]
    [InlineData("Angry", "front", Expression.Cross)]
    [InlineData("Angry", "left", Expression.Cross)]
    [InlineData("Happy", "front", Expression.Happy)]
    public void AMoodSetDuringASurpriseShowsAfterIt(string mood, string view, Expression face)
    {
        var rig = _studio.Place("Figures/Passenger").Find("passenger_anims");
        rig.Get<Animator>().SetTrigger("Surprised");
        // At 0.3 seconds the surprise is still showing, as the next line proves. The mood is set
        // in the middle of it and is looked for one second later.
        _studio.Run(0.3f);
        Assert.Equal($"ctrl_{view}_head{(int)Expression.Shocked}", Highest());

        rig.Get<Animator>().SetBool(mood, true);
        _studio.Run(1);
        Assert.Equal($"ctrl_{view}_head{(int)face}", Highest());

        // The heads lie on top of each other in the tree, and the one in use is raised, so the
        // highest control names the face shown. The pose offset has to be added, because the
        // animation moves the control through it and not through LocalPosition.
        string Highest() => rig.Find(view).Children.Where(child => child.Name.StartsWith("ctrl", StringComparison.Ordinal))
            .MaxBy(control => control.LocalPosition.Y + control.Pose.Offset.Y)!.Name;
    }

    [Theory]
    [InlineData("ItemFound", false, "rejectbag", "throw 0")]
    [InlineData("ItemNotFound", false, "clearbag", "send on")]
    [InlineData("ItemNotFound", true, "clearbag", "send on")]
    public void AgentsActOutASearchOnceEvenThroughABreach(string verdict, bool breach, string sweep, string farewell)
    {
        Animator[] agents = [Agent(1), Agent(2)];
        var (searcher, thrower) = (agents[0], agents[1]);
        Array.ForEach(agents, agent => agent.SetTrigger("BagSuspected"));
        _studio.Run(1);
        searcher.SetTrigger("CatchBag");
        searcher.SetTrigger("EmitBagDebri");
        // After 0.45 seconds the catch is more than 0.7 through, so the verdict arrives while it
        // is still being acted out and must wait for its end.
        _studio.Run(0.45f);
        Assert.True(searcher.State is { Name: "Catch Bag", Time: > 0.7f });

        searcher.SetBool(verdict, true);
        _studio.Run(0.3f);
        // Without a breach the loop runs over an empty array. With one, both agents lose the
        // verdict and get the alarm in the middle of the act, and the expected states below stay
        // the same.
        foreach (var agent in breach ? agents : [])
        {
            agent.SetBool(verdict, false);
            agent.SetTrigger("SecurityBreach");
        }

        _studio.Run(2.7f);
        // The thrower hears the verdict just as the searcher's is cleared, so the farewell starts
        // within 0.1 seconds and the sweep of the bag follows later.
        thrower.SetBool(verdict, true);
        searcher.SetTrigger("ClearItemPresentation");
        searcher.SetBool(verdict, false);
        _studio.Run(0.1f);
        Assert.Equal(farewell, thrower.State.Name);

        // A bad bag stays on the belt until its owner is in the air.
        Assert.NotEqual("rejectbag", searcher.State.Name);
        _studio.Run(0.5f);
        Assert.Equal(sweep, searcher.State.Name);

        // Both must come to rest and stay there; a trigger left over from the search would start
        // the act again.
        _studio.Run(4);
        Assert.Equal(("idle scanner", "idle end"), (searcher.State.Name, thrower.State.Name));

        Animator Agent(int mode) => _studio.Agent("agent_rookie_", "agent_0", mode).First<Animator>();
    }

    [Fact]
    public void ABagThatIsRejectedOnEveryFrameStillLeaves()
    {
        var bag = _studio.BeltBag("carryon_00");
        // The trigger is set again before each of the 60 frames, so an animation that restarted on
        // it would stay at its beginning.
        for (var frame = 0; frame < 60; frame++)
        {
            bag.Get<Animator>().SetTrigger("ItemFound");
            _studio.Run(0);
        }

        // The bag's root stays where it is and the animation moves the child, so code that wants
        // to know where the bag is seen must look at the child.
        Assert.Equal(0, bag.Position.X);
        Assert.True(bag.Find("Closed").Position.X > 15);
    }

    [Fact]
    public void AUniformChangesTheClothesAndLeavesTheFace()
    {
        var agent = _studio.Agent("agent_rookie_", "agent_4");
        var face = agent.Find<MeshRenderer>("agent_new/body_null/headnull2/agent00_head0").Mesh;
        var hat = agent.Find<MeshRenderer>("agent_new/body_null/headnull2/uniform").Mesh;

        // The textures are read from the list of things drawn and not from the figure, as that is
        // where the choice between the face's and the uniform's texture shows. Single also demands
        // that each mesh is drawn exactly once.
        var drawn = new DrawList().Build(Scene.Current.Cameras[0]).ToArray();

        Assert.Equal("agent_rookie_", drawn.Single(item => item.Mesh == face).Texture!.Name);
        Assert.Equal("agent_4", drawn.Single(item => item.Mesh == hat).Texture!.Name);
    }

    [Fact]
    public void ASignThrobsFromTheFrameItShowsAndIsPutAwayWithIt()
    {
        var rig = _studio.Place("Figures/Passenger").Find("passenger_anims");
        var (sign, alarm) = (rig.Find("marks/shown/sign"), rig.Find("marks/shown/sign/alarm"));
        _studio.Run(0.5f);
        Assert.False(alarm.ActiveInHierarchy);

        rig.Get<Animator>().SetTrigger("Surprised");
        // A run of 0 seconds still applies the trigger, so this is the first frame with the sign.
        // Its scale must already differ from one, or the sign would be seen at rest before it
        // starts to throb.
        _studio.Run(0);
        Assert.True(alarm.ActiveInHierarchy);
        var first = sign.Pose;
        Assert.NotEqual(Vector3.One, first.Scale);
        _studio.Run(0.1f);
        Assert.NotEqual(first, sign.Pose);

        rig.Get<Animator>().SetTrigger("Idle");
        _studio.Run(0.5f);
        Assert.False(sign.ActiveInHierarchy);
    }
}
