/*
 * Puts the real bag and item models into a bare physics scene, without a running game, and checks
 * where they end up. The constructor loads the shipped catalogues, begins a new scene with its own
 * gravity and registers the item models; the tests then clone models into that scene and step it
 * by hand.
 */
using ClearToBoard.Dev;
using ClearToBoard.Stage;

namespace ClearToBoard.Game.Tests;

public sealed class ItemModelTests
{
    public ItemModelTests()
    {
        // A null result means that loading reported no problem.
        Assert.Null(CatalogueCheck.LoadShipped());
        Scene.Begin().Physics.Gravity = new Vector3(0, -2, 0);
        ItemModels.Register();
    }

    private static IEnumerable<Item> Ordinary => Item.s_Items.Where(item => item.m_eCategory != eItemCategory.COLLECTABLE);

    /// <summary>A hurried bag reaches the scanner after a third of a second, when its items are still falling.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(120)]
    public void NoItemLeavesACrammedBag(int frames)
    {
        // Packs 14 items to a bag and goes round the three bag models by index: 0, 1, 2, 0 and so
        // on.
        foreach (var (index, load) in Ordinary.Chunk(14).Index())
        {
            var holder = new SceneObject("holder") { LocalPosition = new Vector3(90, 0, 0) };
            holder.SetParent(Scene.Current.Root);
            var bag = Resources.Load<SceneObject>($"Bags/{index % 3}").Clone(holder);
            bag.Get<Animator>().SetTrigger("closebag");
            var items = Array.ConvertAll(load, item => item.GetPreFab()!.Clone(holder));
            foreach (var item in items)
            {
                item.LocalPosition = new Vector3(Rng.Range(-0.4f, 0.4f), Rng.Range(0.2f, 0.4f), Rng.Range(-0.25f, 0.25f));
                (item.LocalEuler, item.Get<RigidBody>().SpreadsOut) = (new Vector3(0, Rng.Range(0, 360), 0), true);
            }

            // At the rate in the summary, 20 frames are a third of a second and 120 are two
            // seconds.
            for (var frame = 0; frame < frames; frame++)
                Scene.Current.Step();

            var box = bag.Get<BoxCollider>().Bounds;
            // A solid part may stick out of the bag, but it must still overlap the bag's box.
            Assert.All(items.SelectMany(item => item.All<Collider>()).Where(collider => !collider.IsTrigger),
                solid => Assert.True(solid.Bounds.Intersects(box), $"{solid.Owner} is at {solid.Owner.LocalPosition}"));
            // Takes the finished bag out of the way, since the next one is placed at the same
            // spot.
            holder.Active = false;
        }
    }

    [Fact]
    public void ATrickyItemIsASliverFromAboveAndWholeFromTheSideAndCanStillBeClicked()
    {
        for (var variant = 1; variant <= 8; variant++)
        {
            var pistol = Resources.Load<SceneObject>("Items/pistol").Clone(Scene.Current.Root);
            // Keeps gravity and collisions from moving the pistol, so that only the animation
            // changes its bounds.
            pistol.Get<RigidBody>().IsKinematic = true;
            var flat = pistol.First<MeshRenderer>().Bounds;
            pistol.Get<Animator>().SetInteger("Tricky", variant);
            Scene.Current.Step();

            var standing = pistol.First<MeshRenderer>().Bounds;
            // Something 1.0 deep when flat must now be under 0.4 deep and over 0.95 high, which
            // means it was turned on edge and not shrunk.
            Assert.True(standing.Size.Z < flat.Size.Z * 0.4f && standing.Size.Y > flat.Size.Z * 0.95f);
            Assert.Equal(flat.Min.Y, standing.Min.Y, 0.01f);
            // Shoots a ray straight down, slightly off the centre line. The sliver alone is hard
            // to hit, so a trigger collider must catch it.
            Assert.Contains(pistol.All<Collider>(),
                each => each.IsTrigger && each.Raycast(new Ray(new Vector3(0, 5, 0.03f), -Vector3.UnitY), 10));
        }
    }

    [Fact]
    public void ANameFromACatalogueCannotReachAnotherFolder() =>
        Assert.Null(Resources.TryLoad<SceneObject>("Items/../models/pistol"));
}
